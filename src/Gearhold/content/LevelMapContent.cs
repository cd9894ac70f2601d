/*
 * Builds the level map and fills the fields of the RayCastCanvas component that runs it. Build
 * lays the frame, the parchment and the decoration, then BuildRoad dots the way between the Stops,
 * and LevelButton makes one button per stop with its action from LevelAction. Stops sets both the
 * road and the number of buttons, and its order is the order of the levels. The buttons start
 * locked, and showing progress is left to the component.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The level map: a framed parchment with the ten level buttons along a winding road, each with its
/// number and, above it, the gears won there.
/// </summary>
public static class LevelMapContent
{
    public const string MapName = "Map";
    public const string AttentionClip = "LevelAttention";

    public static readonly ColorRgba ColorNormal = new(255, 255, 255);
    public static readonly ColorRgba ColorBlack = new(70, 70, 78);

    public static readonly Sprite GearOne = UiParts.Sprite("Gear1", Icons.Gear, 205, 127, 50);
    public static readonly Sprite GearTwo = UiParts.Sprite("Gear2", Icons.Gear, 206, 212, 222);
    public static readonly Sprite GearThree = UiParts.Sprite("Gear3", Icons.Gear, 255, 204, 40);

    /// <summary>What a gear icon shows until the map first marks it.</summary>
    public static readonly Sprite GearNone = UiParts.Sprite("GearNone", Icons.Gear, 120, 112, 100);

    private static readonly Sprite Frame = UiParts.Sprite("MapFrame", SpriteShape.RoundedRectangle, 96, 62, 34);
    private static readonly Sprite Parchment = UiParts.Sprite("MapParchment", SpriteShape.RoundedRectangle, 236, 218, 176);
    private static readonly Sprite RoadDot = UiParts.Sprite("MapRoad", Icons.Circle, 150, 112, 72);
    private static readonly Sprite LevelFace = UiParts.Sprite("MapLevel", Icons.Circle, 214, 84, 56);
    private static readonly Sprite Compass = UiParts.Sprite("MapCompass", Icons.Star, 150, 92, 48);
    private static readonly Sprite Cloud = UiParts.Sprite("MapCloud", Icons.Cloud, 250, 246, 236, 200);
    private static readonly Sprite LevelRim = UiParts.Sprite("MapLevelRim", Icons.Ring, 250, 236, 200);

    /// <summary>Where the road passes the ten levels, from the bottom-left corner over to the top and back.</summary>
    private static readonly Vector2[] Stops =
    {
        new(-420f, -170f), new(-230f, -120f), new(-40f, -170f), new(150f, -115f), new(360f, -150f),
        new(400f, 40f), new(210f, 95f), new(20f, 45f), new(-170f, 100f), new(-380f, 60f),
    };

    public static void Build(SceneObject canvas, RayCastCanvas levelMap)
    {
        var map = UiParts.Image(canvas, MapName, new Vector2(0f, -20f), new Vector2(1120f, 560f), Frame);
        // The parchment is 30 units smaller than the frame each way, which leaves a rim of 15 on
        // each side. ReplaysContent looks this object up by the name "mapSheet" to place its own
        // button.
        var sheet = UiParts.Image(map, "mapSheet", Vector2.Zero, new Vector2(1090f, 530f), Parchment);
        var title = UiParts.Text(sheet, "mapTitle", new Vector2(0f, 220f), new Vector2(600f, 60f), "Choose a battle", 44f);
        title.Color = new ColorRgba(96, 58, 30);
        UiParts.Image(sheet, "mapCompass", new Vector2(480f, -130f), new Vector2(70f, 70f), Compass, blocksTouches: false);
        UiParts.Image(sheet, "mapCloud", new Vector2(-440f, 200f), new Vector2(130f, 70f), Cloud, blocksTouches: false);
        UiParts.Image(sheet, "mapCloud", new Vector2(-150f, -232f), new Vector2(110f, 52f), Cloud, blocksTouches: false);
        // The road goes down before the buttons, so that later siblings cover it. The order
        // matters because the dots nearest a stop reach under its button: between the first two
        // stops they are about 39 units from the centre, and the button's radius is 43.
        BuildRoad(sheet);

        levelMap.Map = map;
        levelMap.colorNormal = ColorNormal;
        levelMap.colorBlack = ColorBlack;
        levelMap.spriteGear_1 = GearOne;
        levelMap.spriteGear_2 = GearTwo;
        levelMap.spriteGear_3 = GearThree;
        levelMap.arrayButton = new SceneObject[Stops.Length];
        for (int i = 0; i < Stops.Length; i++)
        {
            // Array places count from zero and levels from one, so level 1 sits at index 0 and
            // level 10 at index 9.
            levelMap.arrayButton[i] = LevelButton(sheet, i + 1, Stops[i], LevelAction(levelMap, i + 1));
        }
    }

    private static void BuildRoad(SceneObject sheet)
    {
        const int dotsBetween = 4;
        for (int i = 1; i < Stops.Length; i++)
        {
            for (int d = 1; d <= dotsBetween; d++)
            {
                // Divides each leg into five equal steps and marks the four inner points, leaving
                // the ends to the buttons. From (-420, -170) to (-230, -120) the first dot is at
                // 0.2, which gives (-382, -160), and the last at 0.8, which gives (-268, -130).
                // Without the cast to float the division would give 0 for each dot and pile them
                // on the first stop.
                var at = Vector2.Lerp(Stops[i - 1], Stops[i], d / (float)(dotsBetween + 1));
                UiParts.Image(sheet, "mapRoad", at, new Vector2(14f, 14f), RoadDot, blocksTouches: false);
            }
        }
    }

    /// <summary>A locked level button: the map's first refresh unlocks what progress allows.</summary>
    private static SceneObject LevelButton(SceneObject sheet, int level, Vector2 at, Action onClick)
    {
        var name = "Level" + level;
        var button = UiParts.Image(sheet, name, at, new Vector2(86f, 86f), LevelFace);
        // Being locked shows in three places that have to agree: this dark tint, the button that
        // takes no clicks and the disabled clip player. The gear icon is hidden separately, by its
        // disabled image.
        button.RequireComponent<UiImage>().Color = ColorBlack;
        UiParts.Image(button, name + "Gears", new Vector2(0f, 62f), new Vector2(44f, 44f), GearNone, blocksTouches: false)
            .RequireComponent<UiImage>().Enabled = false;
        UiParts.Image(button, name + "Rim", Vector2.Zero, new Vector2(86f, 86f), LevelRim, blocksTouches: false);
        UiParts.Text(button, name + "Number", Vector2.Zero, new Vector2(86f, 86f), level.ToString(System.Globalization.CultureInfo.InvariantCulture), 40f);
        var click = button.AddComponent<UiButton>();
        click.Interactable = false;
        click.OnClick(onClick);
        var attention = button.AddComponent<ClipPlayer>();
        attention.AddClip(Attention());
        // The clip is ready but the player is off, so a button does not beckon until the player is
        // enabled for it.
        attention.Enabled = false;
        return button;
    }

    /// <summary>
    /// Picks the handler bound to this levelMap for a level counted from one. The last arm stands
    /// for level 10 but takes in higher numbers too, so an eleventh stop needs an arm of its own or
    /// it would start level 10's action.
    /// </summary>
    private static Action LevelAction(RayCastCanvas levelMap, int level) => level switch
    {
        1 => levelMap.button_1,
        2 => levelMap.button_2,
        3 => levelMap.button_3,
        4 => levelMap.button_4,
        5 => levelMap.button_5,
        6 => levelMap.button_6,
        7 => levelMap.button_7,
        8 => levelMap.button_8,
        9 => levelMap.button_9,
        _ => levelMap.button_10,
    };

    /// <summary>The newest unlocked level keeps beckoning: a slow swell and settle.</summary>
    private static AnimationClip Attention()
    {
        // The first and last keys are equal, so the loop starts over without a visible jump.
        var scale = new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One),
            new Keyframe(0.6f, new Vector3(1.16f, 1.16f, 1f)),
            new Keyframe(1.2f, Vector3.One),
        });
        return new AnimationClip(AttentionClip, 1.2f, WrapMode.Loop, scale);
    }
}
