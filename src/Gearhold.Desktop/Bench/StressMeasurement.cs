using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The stress battle with one crowd size, measured in several runs of fixed steps after a warm-up, and the
/// hand-written floor set up from it, the two taking turns of a few hundred steps so that load from elsewhere
/// falls on both alike.
/// </summary>
public sealed record StressMeasurement(int Enemies, BattleWarmUp WarmUp, IReadOnlyList<StepSample> Battle, IReadOnlyList<StepSample> Floor, StepWork BattleWork, StepWork FloorWork)
{
    /// <summary>
    /// Steps played before measuring, at the least two and a half minutes: the crowd settles, the JIT has
    /// compiled the hot paths and every reused kind has come back (tanks every minute).
    /// </summary>
    public const int WarmUpSteps = 7500;

    /// <summary>
    /// Game time for which no pool may have built anything before the battle is measured: as long again as the
    /// least warm-up. A pool that has held the deaths of a whole crowd so long holds its peaks; a pool that ran
    /// dry two minutes in (a burst of the biggest wrecks at once) has built its spares by then.
    /// </summary>
    private const double QuietSeconds = WarmUpSteps * (double)GameClock.FixedDelta;

    /// <summary>The longest warm-up: four times the least.</summary>
    private const double MostWarmUpSeconds = 4 * QuietSeconds;

    public const int StepsPerRun = 500;

    /// <summary>Steps of one side before the other takes its turn.</summary>
    public const int TurnSteps = 250;

    public Spread Median => Spread.Of(Battle.Select(s => s.MedianMs));

    public Spread P99 => Spread.Of(Battle.Select(s => s.P99Ms));

    public Spread Worst => Spread.Of(Battle.Select(s => s.WorstMs));

    public Spread Bytes => Spread.Of(Battle.Select(s => s.BytesPerStep));

    public int Collections => Battle.Sum(s => s.Gen0Collections);

    public Spread FloorMedian => Spread.Of(Floor.Select(s => s.MedianMs));

    /// <summary>Each run's battle median over the floor's median of the same run.</summary>
    public Spread RatioToFloor => Spread.Of(Battle.Zip(Floor, (b, f) => b.MedianMs / f.MedianMs));

    /// <summary>The battle's live particles on average over a few seconds more of play.</summary>
    private static double LiveParticles(StressBattle battle)
    {
        const int looks = 100;
        double sum = 0;
        for (int look = 0; look < looks; look++)
        {
            for (int i = 0; i < 25; i++)
            {
                battle.Step();
            }
            sum += battle.Counts.Particles;
        }
        return sum / looks;
    }

    public static StressMeasurement Run(int enemies, int runs)
    {
        var battle = new StressBattle(enemies);
        var warmUp = BattleWarmUp.Play(battle.World, () =>
        {
            battle.Step();
            return true;
        }, () => battle.World.ReusableInstancesBuilt, QuietSeconds, QuietSeconds, MostWarmUpSeconds);
        var floor = new StepFloor(FloorSetup.Of(battle, (int)LiveParticles(battle)));
        for (int i = 0; i < WarmUpSteps; i++)
        {
            floor.Run();
        }
        var battleFirst = battle.Counts;
        var floorFirst = floor.Counts;
        var battleEnds = new List<StepCounts>();
        var floorEnds = new List<StepCounts>();
        var samples = new List<StepSample>();
        var floorSamples = new List<StepSample>();
        for (int run = 0; run < runs; run++)
        {
            var battleTimes = new double[StepsPerRun];
            var floorTimes = new double[StepsPerRun];
            long bytes = 0;
            int collections = GC.CollectionCount(0);
            for (int from = 0; from < StepsPerRun; from += TurnSteps)
            {
                int count = Math.Min(TurnSteps, StepsPerRun - from);
                bytes += StepSample.Time(battle.Step, battleTimes.AsSpan(from, count));
                battleEnds.Add(battle.Counts);
                StepSample.Time(floor.Run, floorTimes.AsSpan(from, count));
                floorEnds.Add(floor.Counts);
            }
            collections = GC.CollectionCount(0) - collections;
            samples.Add(StepSample.Of(battleTimes, bytes / (double)StepsPerRun, collections));
            floorSamples.Add(StepSample.Of(floorTimes, 0, 0));
        }
        int steps = runs * StepsPerRun;
        return new StressMeasurement(enemies, warmUp, samples, floorSamples, StepWork.Of(battleFirst, battleEnds, steps), StepWork.Of(floorFirst, floorEnds, steps));
    }
}
