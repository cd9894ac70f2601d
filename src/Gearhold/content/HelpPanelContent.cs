/*
 * Builds the help panel and hands its widgets to a HelpScript component, which does the work once
 * the game runs. Build loads the help data, lays out the rows, the page of controls and the
 * buttons, and adds the two scaling clips. The texts are left empty here for the script to fill.
 * One button goes on the level map, reached through RayCastCanvas.Map, so LevelMapContent.Build
 * has to run first.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The help panel over the dimming panel: a heading, four pictures with their texts, the page buttons,
/// the controls button with the page of controls it shows in place of the rows, and the close button,
/// grown open by "HelpPanel" and shrunk closed by "HelpPanelClose".
/// </summary>
public static class HelpPanelContent
{
    public const string PanelName = "panelHelp";
    public const string CloseName = "ButtonClose";
    public const string ControlsButtonName = "helpKeys";
    public const string MapButtonName = "ButtonHelp";

    private static readonly Sprite Board = UiParts.Sprite("HelpBoard", SpriteShape.RoundedRectangle, 44, 52, 70);
    private static readonly Sprite Slot = UiParts.Sprite("HelpSlot", SpriteShape.RoundedRectangle, 64, 74, 96);
    private static readonly Sprite PageFace = UiParts.Sprite("HelpPage", SpriteShape.RoundedRectangle, 70, 130, 196);
    private static readonly Sprite CloseFace = UiParts.Sprite("HelpClose", SpriteShape.RoundedRectangle, 190, 70, 60);
    private static readonly Sprite CloseMark = UiParts.Sprite("HelpCloseMark", Icons.Cross, 255, 255, 255);

    private static readonly Sprite ControlsFace = UiParts.Sprite("HelpControls", SpriteShape.RoundedRectangle, 60, 96, 150);

    /// <summary>
    /// Heights of the row centres, 90 apart, which leaves 6 units between slots 84 high. The count
    /// is fixed at four by HelpScript's fields image1 to image4 and text1 to text4: with fewer
    /// entries the assignment after the loop would run past the arrays, and a fifth row would be
    /// drawn but never handed over.
    /// </summary>
    private static readonly float[] Rows = { 140f, 50f, -40f, -130f };

    public static void Build(SceneRefs scene)
    {
        var help = scene.ScriptObject.AddComponent<HelpScript>();
        help.helpData = HelpDataFile.Load(scene.Content, GameIcons.Find);

        var panel = UiParts.Image(scene.Canvas, PanelName, new Vector2(0f, -10f), new Vector2(900f, 580f), Board);
        help.panelHelp = panel;
        help.upText = UiParts.Text(panel, "upText", new Vector2(0f, 236f), new Vector2(760f, 56f), string.Empty, 40f);
        help.upText.Color = new ColorRgba(255, 222, 130);
        // The rows share one parent without a picture of its own, so they can be switched off
        // together when the page of controls takes their place.
        var rows = UiParts.Widget(panel, "helpRows", Vector2.Zero, new Vector2(900f, 580f), blocksTouches: false);
        help.helpRows = rows;
        var images = new UiImage[Rows.Length];
        var texts = new UiText[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            var slot = UiParts.Image(rows, "helpSlot" + (i + 1), new Vector2(-360f, Rows[i]), new Vector2(84f, 84f), Slot, blocksTouches: false);
            // The picture starts with the slot's own sprite, so it blends into the slot until a
            // help page supplies a real one.
            images[i] = UiParts.Image(slot, "image" + (i + 1), Vector2.Zero, new Vector2(64f, 64f), Slot, blocksTouches: false).RequireComponent<UiImage>();
            texts[i] = UiParts.Text(rows, "text" + (i + 1), new Vector2(50f, Rows[i]), new Vector2(700f, 84f), string.Empty, 22f);
            texts[i].Alignment = TextAlignment.Left;
        }
        (help.image1, help.image2, help.image3, help.image4) = (images[0], images[1], images[2], images[3]);
        (help.text1, help.text2, help.text3, help.text4) = (texts[0], texts[1], texts[2], texts[3]);

        help.helpControls = Controls(panel);
        var controls = UiParts.Button(panel, ControlsButtonName, new Vector2(350f, -236f), new Vector2(150f, 60f), ControlsFace, HelpScript.ControlsCaption, help.ButtonControls);
        // Kept because the caption changes with what the button would show next. The child is
        // found by the name UiParts.Button is expected to give its label, "helpKeys" plus "Text".
        help.controlsText = controls.SceneObject.Transform.Find(ControlsButtonName + "Text")!.SceneObject.RequireComponent<UiText>();
        // Beside the map's Settings button, so the help is there after it first closed.
        UiParts.Button(scene.ScriptObject.RequireComponent<RayCastCanvas>().Map, MapButtonName, new Vector2(-300f, 243f), new Vector2(130f, 48f), ControlsFace, "Help", help.ButtonHelp);
        UiParts.Button(panel, "ButtonLeft", new Vector2(-140f, -236f), new Vector2(200f, 60f), PageFace, "Back", help.ButtonLeft);
        UiParts.Button(panel, "ButtonRight", new Vector2(140f, -236f), new Vector2(200f, 60f), PageFace, "Next", help.ButtonRight);
        var close = UiParts.Button(panel, CloseName, new Vector2(410f, 250f), new Vector2(52f, 52f), CloseFace, string.Empty, help.ButtonClose);
        UiParts.Image(close.SceneObject, "ButtonCloseMark", Vector2.Zero, new Vector2(28f, 28f), CloseMark, blocksTouches: false);

        var animation = panel.AddComponent<ClipPlayer>();
        // Grows from nothing to 1.05 in 0.22 seconds and settles back to full size by 0.3. The
        // clip takes its name from HelpScript, so the script and the player agree on it. Depth
        // stays at 1, since only width and height need to grow.
        animation.AddClip(new AnimationClip(HelpScript.OpenClip, 0.3f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, new Vector3(0f, 0f, 1f)), new Keyframe(0.22f, new Vector3(1.05f, 1.05f, 1f)), new Keyframe(0.3f, Vector3.One),
        })));
        // Ends at the same zero width and height from which the opening clip starts, so the panel
        // can be opened again without a jump.
        animation.AddClip(new AnimationClip(HelpScript.CloseClip, 0.25f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One), new Keyframe(0.25f, new Vector3(0f, 0f, 1f)),
        })));
    }

    /// <summary>Every key and mouse control, a line each, where the four rows stand.</summary>
    private static SceneObject Controls(SceneObject panel)
    {
        var page = UiParts.Widget(panel, "helpControls", Vector2.Zero, new Vector2(900f, 580f), blocksTouches: false);
        ControlsList.Lay(page, "helpControl", 160f, (-250f, 220f), (140f, 520f), 20f, TextAlignment.Left);
        // Starts hidden, so the panel first shows the rows; both fill the same 900 by 580 area and
        // would overlap if they were active together.
        page.SetActive(false);
        return page;
    }
}
