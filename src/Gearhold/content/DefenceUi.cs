using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Widgets of the build menu and the upgrade panel.</summary>
public static class DefenceUi
{
    public static SceneObject Panel(World world, Transform parent, string name, Vector2 size, Vector2 pivot, ColorRgba color)
    {
        var panel = world.CreateObject(name, parent);
        var widget = panel.AddComponent<Widget>();
        widget.Size = size;
        widget.Pivot = pivot;
        panel.AddComponent<UiImage>().Sprite = new Sprite(name, SpriteShape.RoundedRectangle, color);
        return panel;
    }

    /// <summary>A button at (x, y) from its parent's pivot, calling <paramref name="onClick"/>.</summary>
    public static SceneObject Button(World world, Transform parent, string name, Vector2 at, Vector2 size, ColorRgba color, Action onClick)
    {
        var button = world.CreateObject(name, parent);
        button.Transform.LocalPosition = new Vector3(at, 0f);
        button.AddComponent<Widget>().Size = size;
        button.AddComponent<UiImage>().Sprite = new Sprite(name, SpriteShape.RoundedRectangle, color);
        button.AddComponent<UiButton>().OnClick(onClick);
        return button;
    }

    /// <summary>A picture that lets touches through to the button under it.</summary>
    public static SceneObject Icon(World world, Transform parent, string name, Vector2 at, float size, SpriteShape shape, ColorRgba color)
    {
        var icon = world.CreateObject(name, parent);
        icon.Transform.LocalPosition = new Vector3(at, 0f);
        var widget = icon.AddComponent<Widget>();
        widget.Size = new Vector2(size);
        widget.BlocksTouches = false;
        icon.AddComponent<UiImage>().Sprite = new Sprite(name, shape, color);
        return icon;
    }

    /// <summary>A text that lets touches through to what is under it.</summary>
    public static UiText Label(World world, Transform parent, string name, Vector2 at, Vector2 size, float fontSize, string text = "")
    {
        var label = world.CreateObject(name, parent);
        label.Transform.LocalPosition = new Vector3(at, 0f);
        var widget = label.AddComponent<Widget>();
        widget.Size = size;
        widget.BlocksTouches = false;
        var uiText = label.AddComponent<UiText>();
        uiText.Text = text;
        uiText.FontSize = fontSize;
        uiText.Outline = true;
        return uiText;
    }

    /// <summary>
    /// The open and close of a menu: the state <see cref="ScreenTouch.OpenState"/> grows it from scale 0,
    /// and <paramref name="closeTrigger"/> shrinks it back well within the second before it is hidden.
    /// </summary>
    public static Animator GrowAndShrink(SceneObject menu, string closeTrigger)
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
        return animator;
    }
}
