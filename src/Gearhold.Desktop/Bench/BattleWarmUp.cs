using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The play that comes before a battle is measured. While a battle's crowd swells past its peaks, or meets
/// something for the first time (the castle's cannon firing, a new kind of wreck), its pools build
/// instances, which allocates, and so does the renderer when a frame holds more copies of a shape than its
/// chunks have room for; that is warm-up, not what a step or a frame of the battle costs. So a battle is
/// played on until nothing has been built for a stretch of game time, and the bench reports how long that took.
/// </summary>
/// <param name="Seconds">Game time played.</param>
/// <param name="Settled">False when it stopped at its limit, or when the frames could not go on, with the pools still growing.</param>
public readonly record struct BattleWarmUp(double Seconds, bool Settled)
{
    /// <summary>
    /// Plays <paramref name="frame"/> for at least <paramref name="fewestSeconds"/> of game time, then on until
    /// <paramref name="built"/> (what the pools, and whatever else grows with the battle, have built so far) has
    /// not changed for <paramref name="quietSeconds"/>, at most <paramref name="mostSeconds"/> in all or until
    /// <paramref name="frame"/> returns false. A battle standing still (paused) builds nothing: it is settled.
    /// </summary>
    public static BattleWarmUp Play(World world, Func<bool> frame, Func<int> built, double fewestSeconds, double quietSeconds, double mostSeconds)
    {
        var clock = world.Clock;
        double start = clock.Time;
        double lastBuilt = start;
        int builtSoFar = built();
        while (!clock.Frozen)
        {
            double played = clock.Time - start;
            if (played >= fewestSeconds && clock.Time - lastBuilt >= quietSeconds)
            {
                return new BattleWarmUp(played, Settled: true);
            }
            if (played >= mostSeconds || !frame())
            {
                return new BattleWarmUp(clock.Time - start, Settled: false);
            }
            if (built() != builtSoFar)
            {
                builtSoFar = built();
                lastBuilt = clock.Time;
            }
        }
        return new BattleWarmUp(clock.Time - start, Settled: true);
    }

    /// <summary>"152.5 s" or, with the pools still growing at the end, "600.0 s, still growing".</summary>
    public string Text => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Seconds:0.0} s{(Settled ? string.Empty : ", still growing")}");
}
