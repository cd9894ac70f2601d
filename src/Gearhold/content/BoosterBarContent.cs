/*
 * Builds the booster controls on the canvas and hands the pieces to a Booster component, which
 * must exist beforehand because its own methods become the click handlers. Build makes four
 * buttons through one helper, copies the pictures to the component, then adds the indicator of the
 * armed booster. The gold popup is passed on as a template rather than put into the scene,
 * together with the layer meant for popups. No code here decides when a booster is ready, armed or
 * placed; it only creates objects, clips and references.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The booster bar along the bottom of the battlefield: a button per booster with its picture, name and
/// level, the indicator of the armed booster in the bottom-left corner, and the gold popup of a placed one.
/// </summary>
public static class BoosterBarContent
{
    private static readonly Sprite Face = UiParts.Sprite("BoosterFace", SpriteShape.RoundedRectangle, 34, 40, 52);
    private static readonly Sprite Badge = UiParts.Sprite("BoosterBadge", Icons.Circle, 240, 190, 50);
    private static readonly Sprite Halo = UiParts.Sprite("BoosterHalo", Icons.Ring, 255, 236, 140);
    private static readonly Sprite Coin = UiParts.Sprite("BoosterCoin", Icons.Circle, 246, 196, 56);
    private static readonly ColorRgba Gold = new(255, 226, 120);

    /// <summary>
    /// Each call fills a pair of fields on the bar, the button and its level text, so the name,
    /// picture and handler in one line must belong to the same booster. The x positions are 140
    /// apart and symmetric about 0; with buttons 132 wide that leaves a gap of 8.
    /// </summary>
    public static void Build(SceneRefs scene, Booster bar)
    {
        (bar.boosterFog, bar.lvlFog) = Button(scene.Canvas, "boosterFog", -210f, BoosterIcons.Fog, "Fog", bar.PressButtonFog);
        (bar.boosterFrozen, bar.lvlFrozen) = Button(scene.Canvas, "boosterFrozen", -70f, BoosterIcons.Frozen, "Ice", bar.PressButtonFrozen);
        (bar.boosterFlash, bar.lvlFlash) = Button(scene.Canvas, "boosterFlash", 70f, BoosterIcons.Flash, "Lightning", bar.PressButtonFlash);
        (bar.boosterPoint, bar.lvlPoint) = Button(scene.Canvas, "boosterPoint", 210f, BoosterIcons.Point, "Turret", bar.PressButtonPoint);
        // The same sprites as on the buttons, so that a picture the bar takes from these fields
        // matches the button pressed.
        bar.fogSprite = BoosterIcons.Fog;
        bar.flashSprite = BoosterIcons.Flash;
        bar.frozenSprite = BoosterIcons.Frozen;
        bar.pointSprite = BoosterIcons.Point;
        bar.ImageBoosterScreen = Indicator(scene.Canvas);
        bar.prefPlusBooster = GoldPopup;
        bar.canvas = scene.Canvas.RequireComponent<Canvas>();
        bar.popupLayer = scene.PopupLayer.Transform;
    }

    /// <summary>"+4" over a coin where the booster was placed, rising and fading out.</summary>
    public static readonly Template GoldPopup = new("prefPlusBooster", world =>
    {
        // Made from bare objects, so layer, widget size and touch behaviour are set by hand for
        // both the popup and its coin. Neither may block touches, since the popup appears over
        // ground the player may want to touch next.
        var popup = world.CreateObject("prefPlusBooster");
        popup.Layer = GameLayers.Ui;
        var widget = popup.AddComponent<Widget>();
        widget.Size = new Vector2(120f, 48f);
        widget.BlocksTouches = false;
        var coin = world.CreateObject("prefPlusBoosterCoin", popup.Transform);
        coin.Layer = GameLayers.Ui;
        coin.Transform.LocalPosition = new Vector3(-30f, 0f, 0f);
        coin.AddComponent<Widget>().Size = new Vector2(34f, 34f);
        coin.RequireComponent<Widget>().BlocksTouches = false;
        coin.AddComponent<UiImage>().Sprite = Coin;
        // The number comes from Booster.PlacementBonus, so the text follows when that constant
        // changes.
        var text = UiParts.Text(popup, "prefPlusBoosterText", new Vector2(18f, 0f), new Vector2(80f, 48f), "+" + Booster.PlacementBonus, 34f);
        text.Color = Gold;
        var rise = popup.AddComponent<ClipPlayer>();
        // The clip runs for the popup's whole lifetime, but its keys end at 0.4 s: the scale goes
        // from 0.4 to 1.2 at 0.2 s and settles at 1. A lifetime below 0.4 s would cut that short.
        rise.AddClip(new AnimationClip("Rise", Booster.PopupLifetime, WrapMode.Once,
            new AnimationCurve(AnimatedProperty.LocalScale, new[] { new Keyframe(0f, new Vector3(0.4f)), new Keyframe(0.2f, new Vector3(1.2f)), new Keyframe(0.4f, Vector3.One) })));
        rise.Play();
        return popup;
    })
    { Reusable = true };

    /// <summary>
    /// Makes one button with icon, caption and level badge, and returns the two parts the bar has
    /// to reach later.
    /// </summary>
    private static (SceneObject Button, UiText Level) Button(SceneObject canvas, string name, float x, Sprite icon, string caption, Action arm)
    {
        var button = UiParts.Image(canvas, name, new Vector2(x, -296f), new Vector2(132f, 100f), Face);
        button.AddComponent<UiButton>().OnClick(arm);
        // Lets touches through, so that a press on the picture still counts for the button under
        // it.
        UiParts.Image(button, name + "Icon", new Vector2(0f, 10f), new Vector2(58f, 58f), icon, blocksTouches: false);
        UiParts.Text(button, name + "Caption", new Vector2(0f, -33f), new Vector2(128f, 28f), caption, 24f);
        var badge = UiParts.Image(button, name + "Badge", new Vector2(54f, 38f), new Vector2(36f, 36f), Badge, blocksTouches: false);
        // Cuts the leading "booster" off the name: "boosterFog" gives "lvlFog". The name must
        // therefore start with that word; one shorter than its seven letters would throw.
        var level = UiParts.Text(badge, "lvl" + name["booster".Length..], Vector2.Zero, new Vector2(36f, 36f), "+1", 18f);
        level.Color = new ColorRgba(60, 40, 10);
        level.Outline = false;
        // A ready booster beckons.
        var pulse = button.AddComponent<ClipPlayer>();
        // Only added here, not played, unlike the indicator's clip below.
        pulse.AddClip(new AnimationClip("Ready", 0.4f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, new Vector3(0.6f)), new Keyframe(0.25f, new Vector3(1.12f)), new Keyframe(0.4f, Vector3.One),
        })));
        return (button, level);
    }

    /// <summary>The armed booster's picture in a glowing ring, with what to do next.</summary>
    private static SceneObject Indicator(SceneObject canvas)
    {
        // Fog is just the picture it starts with.
        var indicator = UiParts.Image(canvas, "ImageBoosterScreen", new Vector2(-516f, -246f), new Vector2(84f, 84f), BoosterIcons.Fog, blocksTouches: false);
        UiParts.Image(indicator, "ImageBoosterScreenHalo", Vector2.Zero, new Vector2(120f, 120f), Halo, blocksTouches: false);
        var hint = UiParts.Text(indicator, "ImageBoosterScreenHint", new Vector2(0f, -74f), new Vector2(190f, 28f), "Touch the ground", 20f);
        hint.Color = Gold;
        var glow = indicator.AddComponent<ClipPlayer>();
        // First and last key are both scale 1, so the loop repeats without a jump.
        glow.AddClip(new AnimationClip("Armed", 1f, WrapMode.Loop, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One), new Keyframe(0.5f, new Vector3(1.1f)), new Keyframe(1f, Vector3.One),
        })));
        glow.Play();
        return indicator;
    }
}
