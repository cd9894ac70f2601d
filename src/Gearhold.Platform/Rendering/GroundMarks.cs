using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// Pictures lying flat on the ground that belong to no scene object: a blast's flash of light, a scorch
/// that lies on after its blast has gone. They only show, so a world that is not drawn keeps none; they
/// live in a fixed ring, the oldest giving way, and leaving one allocates nothing.
/// </summary>
public sealed class GroundMarks
{
    /// <summary>How many marks can lie at once.</summary>
    public const int Kept = 256;

    private readonly GroundMark[] marks = new GroundMark[Kept];
    private readonly GameClock clock;
    private readonly bool drawn;
    private int next;

    public GroundMarks(GameClock clock, bool drawn)
    {
        this.clock = clock;
        this.drawn = drawn;
    }

    /// <summary>Every mark kept, gone ones included: <see cref="AlphaOf"/> says how much of each still shows.</summary>
    public ReadOnlySpan<GroundMark> All => marks;

    /// <summary>
    /// Lays <paramref name="picture"/> at <paramref name="at"/>, turned by <paramref name="rotation"/> from lying
    /// in the x-z plane, for <paramref name="seconds"/> from now, fading out over the last <paramref name="fadeSeconds"/>.
    /// </summary>
    public void Leave(Sprite picture, Vector3 at, Quaternion rotation, Vector2 size, ColorRgba color, float seconds, float fadeSeconds)
    {
        if (!drawn || seconds <= 0f)
        {
            return;
        }
        marks[next] = new GroundMark(picture, at, rotation, size, color, clock.Time + seconds, MathF.Max(fadeSeconds, 1e-3f));
        next = (next + 1) % Kept;
    }

    /// <summary>How much of a mark shows now, 0 (gone, or never laid) to 1.</summary>
    public float AlphaOf(in GroundMark mark) =>
        mark.Picture is null ? 0f : Math.Clamp((float)(mark.EndsAt - clock.Time) / mark.FadeSeconds, 0f, 1f);

    /// <summary>Takes up every mark: what a stretch of play left on its ground goes with it.</summary>
    public void Clear()
    {
        Array.Clear(marks);
        next = 0;
    }
}
