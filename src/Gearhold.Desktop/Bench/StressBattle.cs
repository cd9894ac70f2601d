using System.Numerics;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The busiest battle the game can be asked to run: the last level with a fixed number of live enemies of
/// every level spread along the whole road, eight towers of each kind at the top level beside it (the
/// barracks' tanks among them), the castle guns firing, and a player who drops every booster on the road as
/// soon as it is ready and keeps sending the aircraft out over it (the city hall at its top level offers all
/// four). Enemies that die or reach the castle are replaced at once, somewhere along the road, so the crowd
/// stays the same size while it is measured; the castle takes their hits without the level ever ending.
/// </summary>
public sealed class StressBattle
{
    public const int Level = 10;
    public const int TowersPerKind = 8;
    public const int TowerLevel = 4;

    /// <summary>How far beside the road the towers stand, alternately left and right.</summary>
    private const float TowerOffset = 14f;

    /// <summary>Steps between the player's looks at the booster bar and the aircraft.</summary>
    private const int StepsBetweenActions = 25;

    /// <summary>Level 10 with a strong castle, seen from the close view its figures were made at.</summary>
    private const string OpenLevelScript =
        "pref numScene 10\npref levelCastle 5\npref settingsZoom 1.0\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 1.5\npress Level10\nwait 0.1\n";


    private readonly GameRandom placement = new(0xBE7C4);
    private readonly RoadCrowd crowd;
    private readonly Vector3[] road;
    private readonly PlayerHands hands;
    private readonly Booster boosters;
    private readonly UiButton[] boosterButtons;
    private readonly SceneObject aircraft;
    private readonly bool playerActs;
    private long steps;

    /// <param name="playerActs">False for a battle of the defences alone, without the boosters and the aircraft.</param>
    public StressBattle(int enemyCount, ulong seed = 1, bool playerActs = true)
    {
        this.playerActs = playerActs;
        EnemyCount = enemyCount;
        Game = Game.Create(new GameOptions { Seed = seed, Adverts = false });
        new ScenarioRunner(Game, ScriptParser.Parse(OpenLevelScript), TextWriter.Null).RunHeadless();
        // Before the defences are built, so that no wave comes in meanwhile.
        HeldCrowd.StopWaves(Game);
        road = Game.Behaviour<CreateWay>().mapPoint;
        hands = new PlayerHands(World);
        boosters = Game.Behaviour<Booster>();
        boosterButtons = new[] { boosters.boosterPoint, boosters.boosterFrozen, boosters.boosterFlash, boosters.boosterFog }
            .Select(b => b.RequireComponent<UiButton>()).ToArray();
        aircraft = World.FindAllWithTag(Tags.Aircraft).Single();
        BuildDefences();
        crowd = new RoadCrowd(Game, enemyCount, placement);
        Game.World.RunFrame();
        crowd.PlaceNewcomers();
    }

    public Game Game { get; }

    public World World => Game.World;

    public int EnemyCount { get; }

    /// <summary>The enemy in each place of the crowd now.</summary>
    public IReadOnlyList<EnemyMove?> Crowd => crowd.Enemies;

    /// <summary>What the battle holds now and has done so far; it walks the whole scene, so never while a step is timed.</summary>
    public StepCounts Counts
    {
        get
        {
            int wrecks = 0;
            int shots = 0;
            int particles = 0;
            int tanks = 0;
            foreach (var o in World.ExistingObjects)
            {
                var components = o.Components;
                for (int c = 0; c < components.Count; c++)
                {
                    switch (components[c])
                    {
                        case EnemyMove { aliveUnit: false }:
                            wrecks++;
                            break;
                        case MoveGun or MoveCannon or RocketMove:
                            shots++;
                            break;
                        case ParticleEffect effect:
                            particles += effect.AliveCount;
                            break;
                        case TankMove:
                            tanks++;
                            break;
                    }
                }
            }
            return new StepCounts(World.Physics.SphereQueryCount, Replaced, wrecks, shots, particles, tanks);
        }
    }

    /// <summary>Enemies made since the battle was set up: the ones killed or arrived, replaced.</summary>
    public int Replaced => crowd.Made - EnemyCount;

    /// <summary>One fixed step, after replacing the enemies that died or arrived in the last one.</summary>
    public void Step()
    {
        crowd.Refill();
        if (playerActs && ++steps % StepsBetweenActions == 0)
        {
            UseBoostersAndAircraft();
        }
        World.RunFrame();
        crowd.PlaceNewcomers();
    }

    /// <summary>What the player does at each look: drop the armed booster or arm a ready one, and keep the aircraft flying.</summary>
    private void UseBoostersAndAircraft()
    {
        if (hands.Busy)
        {
            return;
        }
        if (boosters.premBooster)
        {
            TouchTheRoad();
            return;
        }
        // A press as the hands make it, on buttons looked up once: a look-up by name walks the whole scene.
        foreach (var button in boosterButtons)
        {
            if (button.SceneObject.ActiveInHierarchy && button.Interactable)
            {
                button.Click();
                return;
            }
        }
        if (FlyObject.statusFly == 0)
        {
            hands.Touch(aircraft);
        }
        else if (FlyObject.statusFly == 1)
        {
            TouchTheRoad();
        }
    }

    /// <summary>Taps a random stretch of road that shows on the screen.</summary>
    private void TouchTheRoad()
    {
        for (int tries = 0; tries < 8; tries++)
        {
            int segment = placement.Range(0, road.Length - 2);
            if (hands.Touch(Vector3.Lerp(road[segment], road[segment + 1], placement.Range(0f, 1f))))
            {
                return;
            }
        }
    }

    private void BuildDefences()
    {
        var way = Game.Behaviour<CreateWay>();
        var touch = Game.Behaviour<ScreenTouch>();
        var kinds = TowerKinds.All;
        int towers = kinds.Count * TowersPerKind;
        for (int t = 0; t < towers; t++)
        {
            // Evenly along the road, each kind spread over all of it.
            var (point, across) = AlongRoad((t + 0.5f) / towers);
            var at = point + (across * (t % 2 == 0 ? TowerOffset : -TowerOffset));
            var spot = World.Instantiate(way.prefEmtyObject, new Vector3(at.X, LevelLayouts.SpotHeight, at.Z), Quaternion.Identity);
            MainScenario.currentSum = 100_000;
            touch.clickObject = spot;
            ScreenTouch.posTransform = spot.Transform.Position;
            touch.Build(kinds[t % kinds.Count]);
        }
        World.RunFrame();
        var built = new List<UpgradableTower>();
        foreach (var o in World.Objects)
        {
            if (o.Exists && o.GetComponent<UpgradableTower>() is { } tower)
            {
                built.Add(tower);
            }
        }
        foreach (var tower in built)
        {
            for (int level = 1; level <= TowerLevel; level++)
            {
                tower.AddLevel(level);
            }
        }
    }

    /// <summary>The point at <paramref name="fraction"/> of the road's length, and the flat direction across the road there.</summary>
    private (Vector3 Point, Vector3 Across) AlongRoad(float fraction)
    {
        float total = 0f;
        for (int i = 1; i < road.Length; i++)
        {
            total += Vector3.Distance(road[i - 1], road[i]);
        }
        float wanted = fraction * total;
        for (int i = 1; i < road.Length; i++)
        {
            float length = Vector3.Distance(road[i - 1], road[i]);
            if (wanted <= length || i == road.Length - 1)
            {
                var along = Vector3.Normalize(road[i] - road[i - 1]);
                return (Vector3.Lerp(road[i - 1], road[i], Math.Clamp(wanted / length, 0f, 1f)), new Vector3(-along.Z, 0f, along.X));
            }
            wanted -= length;
        }
        return (road[^1], Vector3.UnitX);
    }
}
