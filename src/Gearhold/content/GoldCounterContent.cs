/*
 * Builds the gold counter as one plate that holds the rimmed coin and the number, with an Animator
 * that plays the swell. Build lays out the widgets and registers two states, and Pulse supplies
 * the clip for the second. The animator sits on the plate, so scaling it takes the coin and the
 * text along. Nothing here starts the swell; the code that changes the gold has to enter
 * AnimationState.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The gold counter in the top-left corner: a coin and the purse, swelling briefly at every change.</summary>
public static class GoldCounterContent
{
    public const string CounterName = "summaGo";
    public const string TextName = "goldText";
    public const string AnimationState = "GoldAnimation";

    private static readonly Sprite Plate = UiParts.Sprite("GoldPlate", SpriteShape.RoundedRectangle, 40, 34, 28, 210);
    public static readonly Sprite Coin = UiParts.Sprite("GoldCoin", Icons.Circle, 246, 196, 56);
    private static readonly Sprite CoinRim = UiParts.Sprite("GoldCoinRim", Icons.Ring, 196, 140, 30);

    /// <summary>The counter object, carrying the animator; its text child is <see cref="TextName"/>.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var counter = UiParts.Image(canvas, CounterName, new Vector2(-520f, 315f), new Vector2(200f, 64f), Plate, blocksTouches: false);
        var coin = UiParts.Image(counter, "goldCoin", new Vector2(-66f, 0f), new Vector2(46f, 46f), Coin, blocksTouches: false);
        UiParts.Image(coin, "goldCoinRim", Vector2.Zero, new Vector2(46f, 46f), CoinRim, blocksTouches: false);
        var text = UiParts.Text(counter, TextName, new Vector2(22f, 0f), new Vector2(130f, 56f), "0", 38f);
        text.Color = new ColorRgba(255, 226, 120);
        text.Alignment = TextAlignment.Left;

        var animator = counter.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Idle", null), isDefault: true);
        animator.AddState(new AnimatorState(AnimationState, Pulse(), NextState: "Idle"));
        return counter;
    }

    private static AnimationClip Pulse()
    {
        // Swells to 1.22 within 0.12 seconds and settles over the remaining 0.23. The last key
        // must equal the first, because Idle, the state that follows, has no clip to restore the
        // size.
        var scale = new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One),
            new Keyframe(0.12f, new Vector3(1.22f, 1.22f, 1f)),
            new Keyframe(0.35f, Vector3.One),
        });
        return new AnimationClip(AnimationState, 0.35f, WrapMode.Once, scale);
    }
}
