using Gearhold.Platform;

namespace Gearhold.Balance;

/// <summary>
/// The building and upgrading of the greedy plan through one level, with the prices it has read so far:
/// on the empty spot nearest the road, the dearest tower that leaves gold for the cheapest one on every
/// other empty spot; with nothing to build, the next upgrade of the least upgraded tower.
/// </summary>
public sealed class GreedyBuilder
{
    /// <summary>A menu takes a second to shrink away; until then it would catch the next touch.</summary>
    public const int MenuCloseFrames = 55;

    /// <summary>How often the player looks again when there is nothing to buy.</summary>
    public const int LookFrames = 25;

    /// <summary>The build menu's buttons and price tags, dearest tower first.</summary>
    private static readonly (string Button, string Price)[] Offers =
    {
        ("buttonRocket", "priceBildingRocket"),
        ("buttonCannon", "priceBildingCannon"),
        ("buttonBarrack", "priceBildingBarrack"),
        ("buttonRifle", "priceBildingRifle"),
    };

    /// <summary>What the player does when the gold covers nothing: looks again a little later.</summary>
    private static readonly int[] LookAround = { LookFrames };

    private readonly LevelSession level;
    private readonly List<SceneObject> spots;
    private readonly HashSet<SceneObject> unreachable = new();
    private readonly Dictionary<(UpgradableTower Tower, int Step), int> upgradePrices = new();
    // Towers stand where they were built: each one's distance from the road is worked out once.
    private readonly Dictionary<UpgradableTower, float> roadDistances = new();
    private int cheapestTower;

    public GreedyBuilder(LevelSession level)
    {
        this.level = level;
        spots = level.EmptySpots()
            .OrderBy(s => RoadGeometry.Distance(s.Transform.Position, level.Road))
            .ToList();
    }

    /// <summary>One purchase, or a look around when the gold covers none.</summary>
    public IEnumerable<int> NextPurchase()
    {
        var spot = spots.Find(s => s.Exists && !unreachable.Contains(s));
        if (spot is not null && level.Gold >= cheapestTower)
        {
            return Build(spot);
        }
        var tower = NextToUpgrade();
        if (tower is not null && level.Gold >= PriceOf(tower))
        {
            return Upgrade(tower);
        }
        return LookAround;
    }

    /// <summary>Of the towers with an upgrade left whose price is known, the least upgraded, nearest the road among those, the first built among equals.</summary>
    private UpgradableTower? NextToUpgrade()
    {
        UpgradableTower? best = null;
        float bestDistance = 0f;
        foreach (var tower in level.Towers())
        {
            if (tower.levelTower >= 4 || PriceOf(tower) == int.MaxValue)
            {
                continue;
            }
            if (!roadDistances.TryGetValue(tower, out float distance))
            {
                distance = RoadGeometry.Distance(tower.Transform.Position, level.Road);
                roadDistances.Add(tower, distance);
            }
            if (best is null || tower.levelTower < best.levelTower || (tower.levelTower == best.levelTower && distance < bestDistance))
            {
                best = tower;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The price last read for a tower's next upgrade; 0 while it has not been read.</summary>
    private int PriceOf(UpgradableTower tower) => upgradePrices.GetValueOrDefault((tower, tower.levelTower + 1));

    private IEnumerable<int> Build(SceneObject spot)
    {
        foreach (int frames in level.Hands.BringIntoView(spot))
        {
            yield return frames;
        }
        if (!level.Hands.Touch(spot))
        {
            unreachable.Add(spot);
            yield return 1;
            yield break;
        }
        yield return 2;
        if (level.Hands.FindVisible<UiButton>(Offers[0].Button) is null)
        {
            // Something on the screen lies over the spot: the touch never reached it.
            unreachable.Add(spot);
            yield break;
        }
        var prices = Offers.Select(o => level.NumberShown(o.Price) ?? int.MaxValue).ToArray();
        cheapestTower = prices.Min();
        // Gold is kept back for the cheapest tower on every other empty spot: cover the road first.
        int otherSpots = spots.Count(s => s.Exists && s != spot && !unreachable.Contains(s));
        long spare = level.Gold - ((long)cheapestTower * otherSpots);
        for (int i = 0; i < Offers.Length; i++)
        {
            if ((prices[i] <= spare || prices[i] == cheapestTower) && level.Hands.Press(Offers[i].Button))
            {
                yield return MenuCloseFrames;
                yield break;
            }
        }
        level.Hands.Press("closeNewBilding");
        yield return MenuCloseFrames;
    }

    private IEnumerable<int> Upgrade(UpgradableTower tower)
    {
        int step = tower.levelTower + 1;
        foreach (int frames in level.Hands.BringIntoView(tower.SceneObject))
        {
            yield return frames;
        }
        if (!level.Hands.Touch(tower.SceneObject))
        {
            upgradePrices[(tower, step)] = int.MaxValue;
            yield return 1;
            yield break;
        }
        yield return 2;
        upgradePrices[(tower, step)] = level.NumberShown("text_" + step) ?? int.MaxValue;
        if (level.Hands.Press("button_" + step))
        {
            yield return MenuCloseFrames;
            yield break;
        }
        level.Hands.Press("CloseUpgradeBilding");
        yield return MenuCloseFrames;
    }
}
