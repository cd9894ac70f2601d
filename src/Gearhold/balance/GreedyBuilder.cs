using Gearhold.Platform;

namespace Gearhold.Balance;

/// <summary>
/// The building and upgrading of a plain plan through one level, with the prices it has read so far: on
/// the first empty spot in the plan's order, the tower the plan picks from the menu; with nothing to
/// build, the next upgrade of the least upgraded tower, the first in the plan's order among equals.
/// </summary>
public sealed class GreedyBuilder
{
    /// <summary>A menu takes a second to shrink away; until then it would catch the next touch.</summary>
    public const int MenuCloseFrames = 55;

    /// <summary>How often the player looks again when there is nothing to buy.</summary>
    public const int LookFrames = 25;

    /// <summary>The build menu's buttons and price tags, dearest tower first.</summary>
    private static readonly (string Button, string Price)[] Offers =
        TowerKinds.All.OrderByDescending(kind => kind.Price).Select(kind => (kind.ButtonName, kind.PriceName)).ToArray();

    /// <summary>What the player does when the gold covers nothing: looks again a little later.</summary>
    private static readonly int[] LookAround = { LookFrames };

    private readonly LevelSession level;
    private readonly ITowerChoices choices;
    private readonly List<SceneObject> spots;
    private readonly HashSet<SceneObject> unreachable = new();
    private readonly Dictionary<(UpgradableTower Tower, int Step), int> upgradePrices = new();
    // Towers stand where they were built: each one's place in the plan's order is worked out once.
    private readonly Dictionary<UpgradableTower, float> ranks = new();
    // The least gold the plan builds anything with, as the menu last read; nothing is known before the first look.
    private int leastToBuild;

    public GreedyBuilder(LevelSession level, ITowerChoices choices)
    {
        this.level = level;
        this.choices = choices;
        spots = level.EmptySpots()
            .OrderBy(s => choices.Rank(level, s.Transform.Position))
            .ToList();
    }

    /// <summary>One purchase, or a look around when the gold covers none.</summary>
    public IEnumerable<int> NextPurchase()
    {
        var spot = spots.Find(s => s.Exists && !unreachable.Contains(s));
        if (spot is not null && level.Gold >= leastToBuild)
        {
            return Build(spot);
        }
        if (spot is not null && !choices.UpgradesBeforeEverySpotIsBuilt)
        {
            return LookAround;
        }
        var tower = NextToUpgrade();
        if (tower is not null && level.Gold >= PriceOf(tower))
        {
            return Upgrade(tower);
        }
        return LookAround;
    }

    /// <summary>Of the towers with an upgrade left whose price is known, the least upgraded, first in the plan's order among those, the first built among equals.</summary>
    private UpgradableTower? NextToUpgrade()
    {
        UpgradableTower? best = null;
        float bestRank = 0f;
        foreach (var tower in level.Towers())
        {
            if (tower.levelTower >= 4 || PriceOf(tower) == int.MaxValue)
            {
                continue;
            }
            if (!ranks.TryGetValue(tower, out float rank))
            {
                rank = choices.Rank(level, tower.Transform.Position);
                ranks.Add(tower, rank);
            }
            if (best is null || tower.levelTower < best.levelTower || (tower.levelTower == best.levelTower && rank < bestRank))
            {
                best = tower;
                bestRank = rank;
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
        var offers = OffersShown();
        int otherSpots = spots.Count(s => s.Exists && s != spot && !unreachable.Contains(s));
        if (offers.Count > 0)
        {
            leastToBuild = LeastToBuild(offers, otherSpots);
            var choice = choices.Choose(offers, level.Gold, otherSpots);
            if (level.Gold >= choice.Price && level.Hands.Press(choice.Button))
            {
                yield return MenuCloseFrames;
                yield break;
            }
        }
        level.Hands.Press("closeNewBilding");
        yield return MenuCloseFrames;
    }

    /// <summary>The towers the open build menu shows with a price, dearest first.</summary>
    private List<TowerOffer> OffersShown()
    {
        var offers = new List<TowerOffer>();
        foreach (var (button, price) in Offers)
        {
            if (level.Hands.FindVisible<UiButton>(button) is { } shown && level.NumberShown(price) is { } value
                && shown.SceneObject.GetComponent<Widget>() is { } widget)
            {
                offers.Add(new TowerOffer(button, value, widget.CanvasRect.Min.X));
            }
        }
        return offers;
    }

    /// <summary>The least gold with which the plan would buy what it picks: no touch is spent on a spot before then.</summary>
    private int LeastToBuild(List<TowerOffer> offers, int otherSpots)
    {
        // What a plan picks changes only where the gold reaches a price, so those are the amounts to try.
        foreach (var offer in offers.OrderBy(o => o.Price))
        {
            if (choices.Choose(offers, offer.Price, otherSpots).Price <= offer.Price)
            {
                return offer.Price;
            }
        }
        return offers.Max(o => o.Price);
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
