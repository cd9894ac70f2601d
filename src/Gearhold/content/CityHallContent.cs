/*
 * Builds the panel's widget tree under the canvas and stores its widgets in the fields of the
 * GrayPanel it is given, which also supplies the click handlers. The frame carries the background,
 * the opening clip and the close button, while a container of the same size inside it holds the
 * title, the value rows and the buy button. Texts for values start empty and show nothing until
 * they are set through those fields. Small helpers at the end place titles and values in matching
 * columns.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The city hall panel <c>MesagePanel</c>: the level in its title, the castle cannon's and gun's values with
/// the level's bonus, the aircraft's line, the gears owned and the button that buys the next level.
/// </summary>
public static class CityHallContent
{
    public static readonly Sprite GearIcon = UiParts.Sprite("CityHallGear", Icons.Gear, 240, 190, 50);

    private static readonly Sprite Frame = UiParts.Sprite("CityHallFrame", SpriteShape.RoundedRectangle, 52, 60, 78, 245);
    private static readonly Sprite Row = UiParts.Sprite("CityHallRow", SpriteShape.RoundedRectangle, 34, 40, 54, 230);
    private static readonly Sprite Shine = UiParts.Sprite("lineGold", SpriteShape.RoundedRectangle, 246, 204, 80);
    private static readonly Sprite BuyFace = UiParts.Sprite("buttonUp", SpriteShape.RoundedRectangle, 80, 160, 84);
    private static readonly Sprite CloseFace = UiParts.Sprite("OffPanelMessage", SpriteShape.RoundedRectangle, 190, 70, 60);
    private static readonly ColorRgba Label = new(200, 206, 220);
    private static readonly ColorRgba Value = new(255, 226, 120);

    public static void Build(SceneRefs scene, GrayPanel panel)
    {
        var frame = UiParts.Image(scene.Canvas, "MesagePanel", Vector2.Zero, new Vector2(640f, 480f), Frame);
        var opening = frame.AddComponent<ClipPlayer>();
        opening.UsesRealTime = true;
        // The scale overshoots before it settles: the 640 wide frame grows from nothing to about
        // 678 at 0.2, then drops back to 640 by 0.25.
        opening.AddClip(new AnimationClip("Open", 0.25f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.Zero), new Keyframe(0.2f, new Vector3(1.06f)), new Keyframe(0.25f, Vector3.One),
        })));
        // Centred on the frame with the same size, so the offsets below count from the panel's
        // centre. The close button is not in here, so hiding this container alone would leave it
        // on the frame.
        var contents = UiParts.Widget(frame, "CastlePanel", Vector2.Zero, new Vector2(640f, 480f), blocksTouches: false);

        panel.leveCastle = UiParts.Text(contents, "leveCastle", new Vector2(0f, 196f), new Vector2(560f, 50f), string.Empty, 36f);
        var line = UiParts.Image(contents, "lineGold", new Vector2(0f, 164f), new Vector2(420f, 6f), Shine, blocksTouches: false);
        var shine = line.AddComponent<ClipPlayer>();
        // Stretches the line from 420 by 6 to 588 by 18 at 0.2, then eases it back to its built
        // size by 0.6.
        shine.AddClip(new AnimationClip("Shine", 0.6f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One), new Keyframe(0.2f, new Vector3(1.4f, 3f, 1f)), new Keyframe(0.6f, Vector3.One),
        })));
        panel.lineGold = line;

        // The titles sit at 124 and the three rows at 84, 34 and -16. Rows are 42 high and 50
        // apart, which leaves a gap of 8 between them.
        ColumnTitles(contents, 124f);
        (panel.CannonDemage, panel.CannonDistance, panel.CannonTime) = GunRow(contents, "Cannon", 84f);
        (panel.GunDemage, panel.GunDistance, panel.GunTime) = GunRow(contents, "Guns", 34f);
        var bird = UiParts.Image(contents, "levelBirdRow", new Vector2(0f, -16f), new Vector2(580f, 42f), Row, blocksTouches: false);
        LabelText(bird, "levelBirdLabel", new Vector2(-150f, 0f), 260f, "Aircraft damage");
        panel.levelBird = ValueText(bird, "levelBird", new Vector2(150f, 0f), 200f);

        var gears = UiParts.Widget(contents, "numGearRow", new Vector2(0f, -76f), new Vector2(300f, 44f), blocksTouches: false);
        LabelText(gears, "numGearLabel", new Vector2(-60f, 0f), 160f, "Your gears");
        UiParts.Image(gears, "numGearIcon", new Vector2(44f, 0f), new Vector2(36f, 36f), GearIcon, blocksTouches: false);
        panel.numGear = ValueText(gears, "numGear", new Vector2(100f, 0f), 70f);

        var buy = UiParts.Image(contents, "buttonUp", new Vector2(0f, -160f), new Vector2(260f, 76f), BuyFace);
        buy.AddComponent<UiButton>().OnClick(panel.ButtonUpLevel);
        panel.textButtonUp = UiParts.Text(buy, "textButtonUp", new Vector2(-36f, 0f), new Vector2(150f, 50f), string.Empty, 28f);
        // Lets touches through, so a tap on the gear still reaches the button beneath it.
        UiParts.Image(buy, "buttonUpGear", new Vector2(62f, 0f), new Vector2(34f, 34f), GearIcon, blocksTouches: false);
        panel.textButtonUp2 = UiParts.Text(buy, "textButtonUp2", new Vector2(100f, 0f), new Vector2(44f, 50f), string.Empty, 30f);
        panel.textButtonUp2.Color = Value;
        panel.buttonUp = buy;

        // A child of the frame near its top right corner: 288 plus half of 44 is 310, which is 10
        // short of the frame's edge at 320.
        var close = UiParts.Image(frame, "OffPanelMessage", new Vector2(288f, 208f), new Vector2(44f, 44f), CloseFace);
        close.AddComponent<UiButton>().OnClick(panel.OffPanelMessage);
        UiParts.Image(close, "OffPanelMessageIcon", Vector2.Zero, new Vector2(26f, 26f), UiParts.Sprite("OffPanelMessageIcon", Icons.Cross, 255, 255, 255), blocksTouches: false);

        panel.MesagePanel = frame;
        panel.CastlePanel = contents;
    }

    /// <summary>
    /// These x offsets must match the ones in GunRow. Rows are centred at x 0 in the same parent,
    /// so -40, 100 and 230 mean the same column in both.
    /// </summary>
    private static void ColumnTitles(SceneObject parent, float y)
    {
        LabelText(parent, "castleDamageTitle", new Vector2(-40f, y), 150f, "Damage");
        LabelText(parent, "castleRangeTitle", new Vector2(100f, y), 150f, "Range");
        LabelText(parent, "castleIntervalTitle", new Vector2(230f, y), 150f, "Interval");
    }

    /// <summary>
    /// The caller unpacks the result by position and all three are the same type, so a changed
    /// order would compile and put values under the wrong titles.
    /// </summary>
    private static (UiText Damage, UiText Range, UiText Interval) GunRow(SceneObject parent, string caption, float y)
    {
        var row = UiParts.Image(parent, caption + "Row", new Vector2(0f, y), new Vector2(580f, 42f), Row, blocksTouches: false);
        LabelText(row, caption + "Label", new Vector2(-220f, 0f), 130f, caption);
        // The row and its label are named after the caption, but the value texts use the singular:
        // "Guns" gives "GunsRow" and "GunDemage".
        string prefix = caption == "Cannon" ? "Cannon" : "Gun";
        return (ValueText(row, prefix + "Demage", new Vector2(-40f, 0f), 140f),
            ValueText(row, prefix + "Distance", new Vector2(100f, 0f), 140f),
            ValueText(row, prefix + "Time", new Vector2(230f, 0f), 120f));
    }

    private static void LabelText(SceneObject parent, string name, Vector2 at, float width, string text)
    {
        var label = UiParts.Text(parent, name, at, new Vector2(width, 36f), text, 24f);
        label.Color = Label;
    }

    private static UiText ValueText(SceneObject parent, string name, Vector2 at, float width)
    {
        var value = UiParts.Text(parent, name, at, new Vector2(width, 36f), string.Empty, 24f);
        value.Color = Value;
        return value;
    }
}
