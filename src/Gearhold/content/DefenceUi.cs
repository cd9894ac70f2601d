using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The widgets the build menu and the upgrade panel are made of, beyond the common ones.</summary>
public static class DefenceUi
{
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 pivot, ColorRgba color)
    {
        var panel = UiParts.Image(parent, name, Vector2.Zero, size, new Sprite(name, SpriteShape.RoundedRectangle, color));
        var widget = panel.RequireComponent<Widget>();
        widget.Pivot = pivot;
        // It opens at the touched point and must stay there whatever the UI scale.
        widget.Scaling = UiScaling.InPlace;
        return panel;
    }

    /// <summary>A button without a caption, at (x, y) from its parent's pivot; its picture is tinted to show whether it can be used.</summary>
    public static SceneObject Button(SceneObject parent, string name, Vector2 at, Vector2 size, ColorRgba color, Action onClick)
    {
        var button = UiParts.Image(parent, name, at, size, new Sprite(name, SpriteShape.RoundedRectangle, color));
        button.AddComponent<UiButton>().OnClick(onClick);
        return button;
    }

    /// <summary>A picture on a button that lets touches through to it.</summary>
    public static SceneObject Icon(SceneObject parent, string name, Vector2 at, float size, SpriteShape shape, ColorRgba color) =>
        UiParts.Image(parent, name, at, new Vector2(size), new Sprite(name, shape, color), blocksTouches: false);

    /// <summary>
    /// The open and close of a menu: the state <see cref="ScreenTouch.OpenState"/> grows it from scale 0,
    /// and <paramref name="closeTrigger"/> shrinks it back well within the second before it is hidden.
    /// Returns the animator and its closing clip.
    /// </summary>
    public static (Animator Animator, AnimationClip Close) GrowAndShrink(SceneObject menu, string closeTrigger)
    {
        var animator = menu.AddComponent<Animator>();
        var open = new AnimationClip(ScreenTouch.OpenState, 0.25f, WrapMode.Once, new AnimationCurve(
            AnimatedProperty.LocalScale, new[] { new Keyframe(0f, Vector3.Zero), new Keyframe(0.2f, new Vector3(1.08f)), new Keyframe(0.25f, Vector3.One) }));
        var close = new AnimationClip("Close", 0.3f, WrapMode.Once, new AnimationCurve(
            AnimatedProperty.LocalScale, new[] { new Keyframe(0f, Vector3.One), new Keyframe(0.3f, Vector3.Zero) }));
        animator.AddState(new AnimatorState("Shown", null), isDefault: true);
        animator.AddState(new AnimatorState(ScreenTouch.OpenState, open, "Shown"));
        animator.AddState(new AnimatorState("Close", close));
        animator.AddTransition(null, closeTrigger, "Close");
        return (animator, close);
    }
}
