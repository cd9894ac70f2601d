/*
 * Builds the replay list and the replay viewer on one canvas, and the map button that opens the
 * list. Build adds the ReplayViewer and ReplayList components first, because the buttons bind to
 * their methods, and then BuildList and BuildViewer lay out the widgets and store them in the
 * components' fields. It depends on earlier builders: the speed buttons' canvas must exist, or
 * Build throws, and the level map must already be set with its "mapSheet" child. Filling the texts
 * and moving the timeline is left to the two components.
 */
using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The level map's "Replays" button, the list it opens, and the viewer a replay plays in: the picture
/// under a bar with play and pause, the four speeds, the timeline and the way back, and a line over it that
/// says what the replayed game shows.
/// </summary>
public static class ReplaysContent
{
    public const string CanvasName = "ReplaysCanvas";
    public const string CloseListName = "closeReplays";

    private static readonly Sprite Dim = UiParts.Sprite("ReplaysDim", SpriteShape.Rectangle, 0, 0, 0, 150);
    private static readonly Sprite Board = UiParts.Sprite("ReplaysBoard", SpriteShape.RoundedRectangle, 46, 54, 72);
    private static readonly Sprite Face = UiParts.Sprite("ReplaysFace", SpriteShape.RoundedRectangle, 70, 110, 170);
    private static readonly Sprite DeleteFace = UiParts.Sprite("ReplaysDelete", SpriteShape.RoundedRectangle, 160, 70, 60);
    private static readonly Sprite Bar = UiParts.Sprite("ReplayBar", SpriteShape.Rectangle, 20, 24, 34, 210);
    private static readonly Sprite Track = UiParts.Sprite("ReplayTrack", SpriteShape.RoundedRectangle, 90, 96, 110);
    private static readonly Sprite Fill = UiParts.Sprite("ReplayFill", SpriteShape.RoundedRectangle, 255, 196, 70);
    private static readonly Sprite Knob = UiParts.Sprite("ReplayKnob", Icons.Circle, 250, 246, 236);

    public static void Build(SceneRefs scene)
    {
        var canvas = scene.World.CreateObject(CanvasName);
        canvas.Layer = GameLayers.Ui;
        // Over the map and its panels, under the settings.
        canvas.AddComponent<Canvas>().SortOrder = 110;
        var viewer = scene.ScriptObject.AddComponent<ReplayViewer>();
        viewer.made = scene.Options;
        var list = scene.ScriptObject.AddComponent<ReplayList>();
        BuildList(canvas, list);
        // Built after the list on the same canvas, so the viewer's panel is the later sibling and
        // lies over the list it is opened from.
        BuildViewer(canvas, viewer);
        // The replay's picture stands in the place of the map and the level's counters, which would read as the replay's own.
        viewer.covered = new[] { scene.Canvas, scene.World.Find(GameSpeedContent.CanvasName) ?? throw new InvalidOperationException("the viewer covers the speed buttons' canvas, which is not built yet") };
        // In the map's bottom-right corner, under the fifth level.
        var sheet = scene.ScriptObject.RequireComponent<RayCastCanvas>().Map.Transform.Find("mapSheet")!.SceneObject;
        UiParts.Button(sheet, ReplayList.MapButtonName, new Vector2(455f, -235f), new Vector2(150f, 44f), Face, "Replays", list.ButtonReplays);
    }

    private static void BuildList(SceneObject canvas, ReplayList list)
    {
        var panel = UiParts.Image(canvas, ReplayList.PanelName, Vector2.Zero, new Vector2(1280f, 720f), Dim);
        var board = UiParts.Image(panel, "replaysBoard", Vector2.Zero, new Vector2(1060f, 620f), Board);
        UiParts.Text(board, "replaysTitle", new Vector2(0f, 262f), new Vector2(600f, 56f), "Replays", 40f);
        list.pageText = UiParts.Text(board, "replaysPage", new Vector2(0f, 218f), new Vector2(900f, 30f), string.Empty, 20f);
        // These four arrays run in parallel: the same index gives the text, the two buttons and
        // the delete caption of one row. Both click handlers pass that index, which is a place on
        // the visible page and not a replay's number in the whole list.
        list.rowTexts = new UiText[ReplayList.RowsPerPage];
        list.watchButtons = new SceneObject[ReplayList.RowsPerPage];
        list.deleteButtons = new SceneObject[ReplayList.RowsPerPage];
        list.deleteTexts = new UiText[ReplayList.RowsPerPage];
        for (int row = 0; row < ReplayList.RowsPerPage; row++)
        {
            // A for loop has a single variable that its lambdas would share, so without this copy
            // each button would pass the value left after the loop, RowsPerPage, instead of its
            // own row.
            int r = row;
            var number = (row + 1).ToString(CultureInfo.InvariantCulture);
            // Rows are 64 apart, so the first stands at 160, the second at 96 and a sixth at -160,
            // where its buttons end at -185. The line for the reason begins at -190, so a seventh
            // row, at -224, would run into it. Raising RowsPerPage beyond six needs a new layout.
            float y = 160f - (row * 64f);
            var text = UiParts.Text(board, "replayRow" + number, new Vector2(-140f, y), new Vector2(700f, 40f), string.Empty, 22f);
            text.Alignment = TextAlignment.Left;
            list.rowTexts[row] = text;
            list.watchButtons[row] = UiParts.Button(board, "replayWatch" + number, new Vector2(300f, y), new Vector2(120f, 50f), Face, "Watch", () => list.Watch(r)).SceneObject;
            var delete = UiParts.Button(board, "replayDelete" + number, new Vector2(435f, y), new Vector2(120f, 50f), DeleteFace, "Delete", () => list.Delete(r));
            list.deleteButtons[row] = delete.SceneObject;
            // The caption is kept apart from its button so that the list can change the wording
            // row by row. It is found by the name UiParts.Button is expected to give the label,
            // here "replayDelete1Text" for the first row.
            list.deleteTexts[row] = delete.SceneObject.Transform.Find("replayDelete" + number + "Text")!.SceneObject.RequireComponent<UiText>();
        }
        list.reasonText = UiParts.Text(board, "replaysReason", new Vector2(0f, -205f), new Vector2(900f, 30f), string.Empty, 20f);
        list.reasonText.Color = new ColorRgba(255, 200, 170);
        list.buttonNewer = UiParts.Button(board, "replaysNewer", new Vector2(-330f, -260f), new Vector2(150f, 52f), Face, "Newer", list.ButtonNewer).SceneObject;
        list.buttonOlder = UiParts.Button(board, "replaysOlder", new Vector2(330f, -260f), new Vector2(150f, 52f), Face, "Older", list.ButtonOlder).SceneObject;
        UiParts.Button(board, CloseListName, new Vector2(0f, -260f), new Vector2(200f, 56f), Face, "Close", list.CloseReplays);
        list.panelReplays = panel;
    }

    private static void BuildViewer(SceneObject canvas, ReplayViewer viewer)
    {
        // The whole picture takes the finger, to pan the viewer's camera; the bars' controls stand over it.
        var panel = UiParts.Widget(canvas, ReplayViewer.PanelName, Vector2.Zero, new Vector2(1280f, 720f));
        // Lies on the panel itself, beneath the bars, so a drag pans only where no bar or button
        // takes the touch first.
        panel.AddComponent<UiTouchArea>();
        // Until a replay plays, and when it cannot, the viewer stands on a plain board instead of the map's picture.
        viewer.backdrop = UiParts.Image(panel, "replayBackdrop", Vector2.Zero, new Vector2(1280f, 720f), Board, blocksTouches: false);
        var top = UiParts.Image(panel, "replayTop", new Vector2(0f, 336f), new Vector2(1280f, 48f), Bar);
        viewer.infoText = UiParts.Text(top, "replayInfo", new Vector2(-60f, 0f), new Vector2(1100f, 40f), string.Empty, 22f);
        viewer.buttonFollow = UiParts.Button(top, ReplayViewer.FollowName, new Vector2(575f, 0f), new Vector2(110f, 40f), Face, "Follow", viewer.ButtonFollow).SceneObject;
        // Hangs on the panel and not on the controls bar, so a message can still be read while the
        // controls are hidden.
        viewer.messageText = UiParts.Text(panel, "replayMessage", new Vector2(0f, 40f), new Vector2(1000f, 60f), string.Empty, 30f);

        var controls = UiParts.Image(panel, "replayControls", new Vector2(0f, -326f), new Vector2(1280f, 68f), Bar);
        var play = UiParts.Button(controls, ReplayViewer.PlayName, new Vector2(-575f, 0f), new Vector2(110f, 50f), Face, "Pause", viewer.ButtonPlay);
        viewer.playText = play.SceneObject.Transform.Find(ReplayViewer.PlayName + "Text")!.SceneObject.RequireComponent<UiText>();
        viewer.speedButtons = new SceneObject[ReplayViewer.Speeds.Count];
        for (int i = 0; i < ReplayViewer.Speeds.Count; i++)
        {
            // Declared inside the loop, so each button's lambda keeps its own speed; using
            // Speeds[i] in the lambda would read i after the loop has ended.
            int speed = ReplayViewer.Speeds[i];
            var name = "replaySpeed" + speed.ToString(CultureInfo.InvariantCulture);
            // Buttons 56 wide stand 62 apart, at -480, -418, -356 and -294, so the fourth ends at
            // -266. The timeline begins at -210, and a fifth button would reach -204 and overlap
            // it, so adding a speed means moving the timeline.
            viewer.speedButtons[i] = UiParts.Button(controls, name, new Vector2(-480f + (i * 62f), 0f), new Vector2(56f, 50f), Face,
                speed.ToString(CultureInfo.InvariantCulture) + "×", () => viewer.ChooseSpeed(speed)).SceneObject;
        }
        // The touch area is 44 high although the visible track is only 12, which makes it easier
        // to hit. The track, fill and knob let touches through, so a drag that starts on the knob
        // still reaches the timeline.
        var timeline = UiParts.Image(controls, ReplayViewer.TimelineName, new Vector2(70f, 0f), new Vector2(560f, 44f), Bar);
        timeline.AddComponent<UiTouchArea>();
        UiParts.Image(timeline, "replayTrack", Vector2.Zero, new Vector2(560f, 12f), Track, blocksTouches: false);
        // Starts with no width, as nothing has been played. Positions count from the timeline's
        // centre, so its left end is -280, where the knob starts. A fill of width w that begins
        // there has its centre at -280 + w / 2: halfway through, it is 280 wide and centred at
        // -140. Width and position therefore have to change together.
        viewer.timelineFill = UiParts.Image(timeline, "replayFill", Vector2.Zero, new Vector2(0f, 12f), Fill, blocksTouches: false);
        viewer.timelineKnob = UiParts.Image(timeline, "replayKnob", new Vector2(-280f, 0f), new Vector2(24f, 24f), Knob, blocksTouches: false);
        viewer.timeline = timeline;
        viewer.timeText = UiParts.Text(controls, "replayTime", new Vector2(450f, 0f), new Vector2(170f, 40f), string.Empty, 22f);
        // Not among the controls: a replay that cannot be played is closed too.
        UiParts.Button(panel, ReplayViewer.CloseName, new Vector2(580f, -326f), new Vector2(100f, 50f), Face, "Close", viewer.CloseViewer);
        // Given as one object so that the whole bar can be hidden at once; the Close button hangs
        // on the panel and stays.
        viewer.controls = controls;
        viewer.panelReplayViewer = panel;
    }
}
