using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// Keyframes of one transform value of the animated object or of a descendant (a path of names
/// separated by '/', empty for the object itself), eased between keys.
/// </summary>
public sealed class AnimationCurve
{
    public AnimationCurve(AnimatedProperty property, IEnumerable<Keyframe> keys, string path = "", bool smooth = true)
    {
        Property = property;
        Path = path;
        Smooth = smooth;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
    }

    public AnimatedProperty Property { get; }

    public string Path { get; }

    public bool Smooth { get; }

    public Keyframe[] Keys { get; }

    public float Duration => Keys[^1].Time;

    public Vector3 Evaluate(float time)
    {
        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }
        for (int i = 1; i < Keys.Length; i++)
        {
            if (time <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                float span = b.Time - a.Time;
                float t = span <= 0f ? 1f : (time - a.Time) / span;
                if (Smooth)
                {
                    t = t * t * (3f - (2f * t));
                }
                return Vector3.Lerp(a.Value, b.Value, t);
            }
        }
        return Keys[^1].Value;
    }
}
