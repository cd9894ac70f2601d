using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The gold the last kills paid, where and when, for the window to show each as a "+N" that rises and fades
/// over the wreck. Kept only in a drawn world, in a fixed ring: the oldest gives way, and nothing is allocated.
/// </summary>
public sealed class KillRewards : Behaviour
{
    /// <summary>Seconds a reward shows.</summary>
    public const float Seconds = 1.2f;

    /// <summary>How many rewards can show at once: more kills than this inside <see cref="Seconds"/> drop the oldest.</summary>
    private const int Kept = 32;

    private readonly KillReward[] rewards = new KillReward[Kept];
    private int next;

    /// <summary>Every reward kept, old and new: the window shows those younger than <see cref="Seconds"/>.</summary>
    public ReadOnlySpan<KillReward> All => rewards;

    public void Paid(Vector3 at, int gold)
    {
        if (!World.Options.Drawn || gold <= 0)
        {
            return;
        }
        rewards[next] = new KillReward(at, gold, World.Clock.Time);
        next = (next + 1) % Kept;
    }
}
