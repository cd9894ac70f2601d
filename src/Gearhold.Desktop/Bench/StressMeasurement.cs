using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The stress battle with one crowd size, measured in several runs of fixed steps after a warm-up, and the
/// hand-written floor doing the same moves and queries measured alongside.
/// </summary>
public sealed record StressMeasurement(int Enemies, BattleWarmUp WarmUp, IReadOnlyList<StepSample> Battle, IReadOnlyList<StepSample> Floor, double QueriesPerStep, double ReplacedPerStep)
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

    /// <summary>Radius of the floor's queries: about a top-level tower's reach.</summary>
    private const float FloorQueryRadius = 30f;

    public Spread Median => Spread.Of(Battle.Select(s => s.MedianMs));

    public Spread P99 => Spread.Of(Battle.Select(s => s.P99Ms));

    public Spread Worst => Spread.Of(Battle.Select(s => s.WorstMs));

    public Spread Bytes => Spread.Of(Battle.Select(s => s.BytesPerStep));

    public int Collections => Battle.Sum(s => s.Gen0Collections);

    public Spread FloorMedian => Spread.Of(Floor.Select(s => s.MedianMs));

    /// <summary>Each run's battle median over the floor's median of the same run.</summary>
    public Spread RatioToFloor => Spread.Of(Battle.Zip(Floor, (b, f) => b.MedianMs / f.MedianMs));

    public static StressMeasurement Run(int enemies, int runs)
    {
        var battle = new StressBattle(enemies);
        var warmUp = BattleWarmUp.Play(battle.World, () =>
        {
            battle.Step();
            return true;
        }, () => battle.World.ReusableInstancesBuilt, QuietSeconds, QuietSeconds, MostWarmUpSeconds);
        var physics = battle.World.Physics;
        long queriesBefore = physics.SphereQueryCount;
        int replacedBefore = battle.Replaced;
        var samples = new List<StepSample>();
        for (int run = 0; run < runs; run++)
        {
            samples.Add(StepSample.Measure(battle.Step, StepsPerRun));
        }
        int steps = runs * StepsPerRun;
        double queries = (physics.SphereQueryCount - queriesBefore) / (double)steps;
        double replaced = (battle.Replaced - replacedBefore) / (double)steps;

        var floor = new StepFloor(battle.Game.Behaviour<CreateWay>().mapPoint, enemies, TowerPositions(battle.World), FloorQueryRadius);
        double owed = 0;
        void FloorStep()
        {
            owed += queries;
            int now = (int)owed;
            owed -= now;
            floor.Run(now);
        }
        for (int i = 0; i < WarmUpSteps; i++)
        {
            FloorStep();
        }
        var floorSamples = new List<StepSample>();
        for (int run = 0; run < runs; run++)
        {
            floorSamples.Add(StepSample.Measure(FloorStep, StepsPerRun));
        }
        return new StressMeasurement(enemies, warmUp, samples, floorSamples, queries, replaced);
    }

    private static System.Numerics.Vector3[] TowerPositions(World world) =>
        world.Objects.Where(o => o.Exists && o.GetComponent<UpgradableTower>() is not null).Select(o => o.Transform.Position).ToArray();
}
