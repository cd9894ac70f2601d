using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Balance;

/// <summary>A level as a balance player meets it: the hands to act with, and what the screen shows.</summary>
public sealed class LevelSession
{
    // The parts of the towers of one kind, which carry its tag for touches: looked through for the towers themselves.
    private readonly List<SceneObject> tagged = new();

    public LevelSession(Game game, PlayerHands hands, int level)
    {
        Game = game;
        Hands = hands;
        Level = level;
    }

    public Game Game { get; }

    public PlayerHands Hands { get; }

    public int Level { get; }

    public World World => Game.World;

    /// <summary>The gold counter.</summary>
    public int Gold => MainScenario.currentSum;

    /// <summary>The road, waypoint by waypoint.</summary>
    public IReadOnlyList<System.Numerics.Vector3> Road => Game.Behaviour<CreateWay>().mapPoint;

    /// <summary>The empty building spots, in the order they were laid out.</summary>
    public List<SceneObject> EmptySpots() => World.FindAllWithTag(Tags.Spot);

    /// <summary>Every tower standing, in the order it was built.</summary>
    public List<UpgradableTower> Towers()
    {
        // By tag, kind after kind: walking the whole scene for them would cost more than the frames between looks.
        var towers = new List<UpgradableTower>();
        foreach (var kind in TowerKinds.All)
        {
            World.FindAllWithTag(kind.Tag, tagged);
            foreach (var o in tagged)
            {
                if (o.GetComponent<UpgradableTower>() is { } tower)
                {
                    towers.Add(tower);
                }
            }
        }
        towers.Sort(static (a, b) => a.SceneObject.CreationIndex.CompareTo(b.SceneObject.CreationIndex));
        return towers;
    }

    /// <summary>The number a shown text widget reads, or null when it is not shown or holds no number.</summary>
    public int? NumberShown(string textName) =>
        Hands.FindVisible<UiText>(textName) is { } text && int.TryParse(text.Text, out int value) ? value : null;
}
