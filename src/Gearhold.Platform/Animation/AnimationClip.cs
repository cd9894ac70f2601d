namespace Gearhold.Platform;

/// <summary>A named set of curves played together over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    // Walked as an array: every moving thing applies its clip every frame.
    private readonly AnimationCurve[] curves;

    public AnimationClip(string name, float length, WrapMode wrapMode, params AnimationCurve[] curves)
    {
        if (length <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length.");
        }
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        this.curves = curves;
    }

    public string Name { get; }

    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public IReadOnlyList<AnimationCurve> Curves => curves;

    /// <summary>Puts the animated objects in the pose at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(Transform root, float time)
    {
        foreach (var curve in curves)
        {
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is null)
            {
                continue;
            }
            var value = curve.Evaluate(time);
            switch (curve.Property)
            {
                case AnimatedProperty.LocalScale:
                    target.LocalScale = value;
                    break;
                case AnimatedProperty.LocalPosition:
                    target.LocalPosition = value;
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    target.LocalRotation = Rotations.Euler(value);
                    break;
            }
        }
    }
}
