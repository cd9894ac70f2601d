using System.Numerics;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Content;

/// <summary>The level's screen furniture: the row of hearts, the wave counter, and the end panel over its dimming panel.</summary>
public static class BattlefieldHud
{
    public static readonly Sprite HeartSprite = UiParts.Sprite("Heart", Icons.Heart, 230, 50, 60);
    public static readonly Sprite EmptyGearSprite = UiParts.Sprite("GearEmpty", Icons.Gear, 90, 90, 100);
    public static readonly Sprite FullGearSprite = UiParts.Sprite("GearFull", Icons.Gear, 240, 190, 50);

    private static readonly Sprite Dim = UiParts.Sprite("Dim", SpriteShape.Rectangle, 0, 0, 0, 150);
    private static readonly Sprite Board = UiParts.Sprite("Board", SpriteShape.RoundedRectangle, 52, 60, 78, 240);
    private static readonly Sprite ButtonFace = UiParts.Sprite("ButtonFace", SpriteShape.RoundedRectangle, 70, 150, 80);
    private static readonly Sprite ReplayFace = UiParts.Sprite("ReplayFace", SpriteShape.RoundedRectangle, 60, 96, 150);
    private static readonly Sprite BrokenHeart = UiParts.Sprite("BrokenHeart", Icons.CrackedHeart, 236, 56, 64);
    private static readonly Sprite LostHeart = UiParts.Sprite("LostHeart", Icons.Heart, 150, 36, 48);
    private static readonly Sprite EnemyIcon = UiParts.Sprite("EndEnemyIcon", Icons.Tank, 150, 150, 96);

    /// <summary>Heights on the end panel: the gears (or the loss's heart) under the title, the record under them, the buttons at the bottom.</summary>
    private const float GearRowHeight = 85f;
    private const float RecordRowHeight = -15f;
    private const float ButtonRowHeight = -175f;

    public static SceneObject HeartsPanel(SceneObject canvas) =>
        UiParts.Widget(canvas, "panelHearth", new Vector2(500f, 320f), new Vector2(260f, 50f), blocksTouches: false);

    public static Template Heart() => new(Scenario.HeartName, world =>
    {
        var heart = world.CreateObject(Scenario.HeartName);
        heart.Layer = GameLayers.Ui;
        heart.AddComponent<Widget>().Size = new Vector2(40f, 40f);
        heart.AddComponent<UiImage>().Sprite = HeartSprite;
        return heart;
    })
    { Reusable = true };

    /// <summary>The heart that goes: it pops, cracks in two and tips over as it shrinks away, where it stood in the row.</summary>
    public static Template LifeLost() => new("zero", world =>
    {
        var flash = world.CreateObject("zero");
        flash.Layer = GameLayers.Ui;
        var widget = flash.AddComponent<Widget>();
        widget.Size = new Vector2(40f, 40f);
        widget.BlocksTouches = false;
        flash.AddComponent<UiImage>().Sprite = BrokenHeart;
        var swell = flash.AddComponent<ClipPlayer>();
        swell.AddClip(new AnimationClip("Swell", 0.7f, WrapMode.Once,
            new AnimationCurve(AnimatedProperty.LocalScale, new[]
            {
                new Keyframe(0f, new Vector3(1f, 1f, 1f)), new Keyframe(0.12f, new Vector3(1.7f, 1.7f, 1f)),
                new Keyframe(0.3f, new Vector3(1.3f, 1.3f, 1f)), new Keyframe(0.7f, new Vector3(0f, 0f, 1f)),
            }),
            new AnimationCurve(AnimatedProperty.LocalEulerAngles, new[]
            {
                new Keyframe(0f, Vector3.Zero), new Keyframe(0.2f, Vector3.Zero), new Keyframe(0.7f, new Vector3(0f, 0f, -50f)),
            })));
        swell.Play();
        return flash;
    })
    { Reusable = true };

    /// <summary>The alarm that sounds when an enemy reaches the castle.</summary>
    public static Template CastleHit() => new("soundEnd", world =>
    {
        var alarm = world.CreateObject("soundEnd");
        BattlefieldSound.On(alarm).Clip = BattleSounds.CastleHit;
        return alarm;
    })
    { Reusable = true };

    public static UiText WaveCounter(SceneObject canvas)
    {
        var text = UiParts.Text(canvas, "textWave", new Vector2(0f, 320f), new Vector2(300f, 50f), string.Empty, 32f);
        var pulse = text.SceneObject.AddComponent<ClipPlayer>();
        pulse.AddClip(new AnimationClip("WavePulse", 0.8f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One), new Keyframe(0.3f, new Vector3(1.6f, 1.6f, 1f)), new Keyframe(0.8f, Vector3.One),
        })));
        return text;
    }

    public static SceneObject DimmingPanel(SceneObject canvas) =>
        UiParts.Image(canvas, "grayPanel", Vector2.Zero, new Vector2(1280f, 720f), Dim);

    /// <summary>The end panel: its title, the row the gears go into, its sound and the button back to the map.</summary>
    public static (SceneObject Panel, UiText Title, SceneObject GearRow, UiButton Restart) EndPanel(SceneObject canvas, Action restart)
    {
        var panel = UiParts.Image(canvas, "finPanel", Vector2.Zero, new Vector2(640f, 470f), Board);
        var title = UiParts.Text(panel, "victoryText", new Vector2(0f, 180f), new Vector2(560f, 60f), string.Empty, 44f);
        var row = UiParts.Widget(panel, "panelGear", new Vector2(0f, GearRowHeight), new Vector2(380f, 110f), blocksTouches: false);
        var button = UiParts.Button(panel, "RestartScenario", new Vector2(0f, ButtonRowHeight), new Vector2(170f, 64f), ButtonFace, "Back to map", restart);
        panel.AddComponent<AudioSource>();
        var opening = panel.AddComponent<ClipPlayer>();
        opening.UsesRealTime = true;
        opening.AddClip(Grow("Open", 0.35f, 0f, 1f, WrapMode.Once));
        return (panel, title, row, button);
    }

    /// <summary>Either side of the way back to the map: the same level again, and saving the replay, with a line that says where it went.</summary>
    public static void EndPanelChoices(SceneObject panel, EndPanelChoices choices)
    {
        UiParts.Button(panel, Gearhold.EndPanelChoices.RetryName, new Vector2(-185f, ButtonRowHeight), new Vector2(170f, 64f), ButtonFace, "Play again", choices.ButtonRetry);
        UiParts.Button(panel, ReplayRecorder.SaveButtonName, new Vector2(185f, ButtonRowHeight), new Vector2(170f, 64f), ReplayFace, "Save replay", choices.ButtonSaveReplay);
        choices.replayText = UiParts.Text(panel, Gearhold.EndPanelChoices.ReplayTextName, new Vector2(0f, -110f), new Vector2(560f, 28f), string.Empty, 20f);
    }

    /// <summary>
    /// The level's record in three columns, each an icon and a figure over what it counts, and the heart a
    /// lost level shows where a won one shows its gears.
    /// </summary>
    public static void EndPanelRecord(SceneObject panel, LevelRecord record)
    {
        record.endEnemies = RecordColumn(panel, "endEnemies", -205f, EnemyIcon, "Enemies destroyed");
        record.endGold = RecordColumn(panel, "endGold", 0f, GoldCounterContent.Coin, "Gold earned");
        record.endGold.Color = new ColorRgba(255, 226, 120);
        record.endLives = RecordColumn(panel, "endLives", 205f, HeartSprite, "Lives kept");
        record.lostPicture = UiParts.Image(panel, "lostHeart", new Vector2(0f, GearRowHeight), new Vector2(100f, 100f), LostHeart, blocksTouches: false);
    }

    private static UiText RecordColumn(SceneObject panel, string name, float x, Sprite icon, string label)
    {
        UiParts.Image(panel, name + "Icon", new Vector2(x - 52f, RecordRowHeight), new Vector2(40f, 40f), icon, blocksTouches: false);
        var figure = UiParts.Text(panel, name, new Vector2(x + 30f, RecordRowHeight), new Vector2(100f, 44f), "0", 34f);
        figure.Alignment = TextAlignment.Left;
        UiParts.Text(panel, name + "Label", new Vector2(x, RecordRowHeight - 52f), new Vector2(196f, 56f), label, 24f);
        return figure;
    }

    /// <summary>One gear of the end panel's row, unearned until the panel gives it the full picture.</summary>
    public static Template Gear() => new("Gear", world =>
    {
        var gear = world.CreateObject("Gear");
        gear.Layer = GameLayers.Ui;
        gear.Tag = Tags.Gear;
        gear.AddComponent<Widget>().Size = new Vector2(20f, 20f);
        gear.AddComponent<UiImage>().Sprite = EmptyGearSprite;
        return gear;
    });

    private static AnimationClip Grow(string name, float length, float from, float to, WrapMode wrap) =>
        new(name, length, wrap, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, new Vector3(from, from, 1f)), new Keyframe(length, new Vector3(to, to, 1f)),
        }));
}
