using Gearhold.Platform;

namespace Gearhold.Balance;

/// <summary>
/// The greedy plan with everything else a player has: the gears won go on city hall levels (up to the one
/// that offers every booster) and then on booster levels; in a level every booster that is ready is
/// dropped on the thickest group of enemies, and the aircraft is sent at them whenever it is parked.
/// </summary>
public sealed class FullStrategy : GreedyStrategy
{
    /// <summary>The city hall level from which every booster is on the bar.</summary>
    public const int CastleGoal = 5;

    /// <summary>The bar's buttons, the one with the longest recharge first.</summary>
    private static readonly string[] BarButtons = { "boosterPoint", "boosterFrozen", "boosterFlash", "boosterFog" };

    /// <summary>The booster shop's buttons on the map, bought in turn.</summary>
    private static readonly string[] ShopButtons =
    {
        "UpgradeBoosters.PressButtonFrozen", "UpgradeBoosters.PressButtonFlash", "UpgradeBoosters.PressButtonPoint", "UpgradeBoosters.PressButtonFog",
    };

    private const int PanelFrames = 30;

    /// <summary>The aircraft is sent only at enemies farther away than it accepts a target.</summary>
    private const float AircraftReach = FlyObject.MinimumDistance + 15f;

    private int nextShop;

    public override string Name => FullName;

    public override bool PlaysCampaign => true;

    public override IEnumerable<int> OnMap(LevelSession map)
    {
        while (UpgradeTower.levelCastle >= CastleGoal && map.NumberShown("allGearFace") >= ShopPrice(map))
        {
            if (!map.Hands.Press(ShopButtons[nextShop]))
            {
                yield break;
            }
            yield return PanelFrames;
            bool bought = map.Hands.Press("buttonUpLife") || map.Hands.Press("buttonUpDemage");
            map.Hands.Press("closeButton");
            yield return 2 * PanelFrames;
            if (!bought)
            {
                yield break;
            }
            nextShop = (nextShop + 1) % ShopButtons.Length;
        }
    }

    public override IEnumerable<int> PlayLevel(LevelSession level)
    {
        foreach (int frames in BuyCityHallLevels(level))
        {
            yield return frames;
        }
        foreach (int frames in base.PlayLevel(level))
        {
            yield return frames;
        }
    }

    protected override IEnumerable<int> BeforeBuilding(LevelSession level)
    {
        // A touch meant for an enemy can still open a panel, as a player's can: close it again.
        if (level.Hands.FindVisible<UiImage>("MesagePanel") is not null && level.Hands.Press("OffPanelMessage"))
        {
            yield return PanelFrames;
        }
        var castle = level.World.FindAllWithTag(Tags.Castle).FirstOrDefault();
        if (castle is null)
        {
            yield break;
        }
        var home = castle.Transform.Position;
        var booster = level.Game.Behaviour<Booster>();
        if (!booster.premBooster && EnemyGroups.Densest(level.World, level.Hands, home) is not null)
        {
            foreach (var button in BarButtons)
            {
                if (level.Hands.Press(button))
                {
                    yield return 1;
                    break;
                }
            }
        }
        if (booster.premBooster && EnemyGroups.Densest(level.World, level.Hands, home) is { } group)
        {
            foreach (int frames in level.Hands.BringIntoView(group.SceneObject))
            {
                yield return frames;
            }
            if (level.Hands.Touch(group.SceneObject))
            {
                yield return 2;
            }
        }

        var aircraft = level.World.FindAllWithTag(Tags.Aircraft).FirstOrDefault();
        if (aircraft is null)
        {
            yield break;
        }
        var plane = aircraft.Transform.Position;
        if (FlyObject.statusFly == 0 && EnemyGroups.Densest(level.World, level.Hands, home, plane, AircraftReach) is not null)
        {
            foreach (int frames in level.Hands.BringIntoView(aircraft))
            {
                yield return frames;
            }
            if (level.Hands.Touch(aircraft))
            {
                yield return 2;
            }
        }
        if (FlyObject.statusFly == 1 && EnemyGroups.Densest(level.World, level.Hands, home, plane, AircraftReach) is { } target)
        {
            foreach (int frames in level.Hands.BringIntoView(target.SceneObject))
            {
                yield return frames;
            }
            if (level.Hands.Touch(target.SceneObject))
            {
                yield return 2;
            }
        }
    }

    /// <summary>Opens the city hall panel from the castle and buys levels while the gears pay for them.</summary>
    private static IEnumerable<int> BuyCityHallLevels(LevelSession level)
    {
        var castle = level.World.FindAllWithTag(Tags.Castle).FirstOrDefault();
        if (UpgradeTower.levelCastle >= CastleGoal || castle is null)
        {
            yield break;
        }
        foreach (int frames in level.Hands.BringIntoView(castle))
        {
            yield return frames;
        }
        if (!level.Hands.Touch(castle))
        {
            yield break;
        }
        // The panel grows open before its buttons take clicks, and it must be gone before anything
        // under it can be touched again.
        yield return PanelFrames;
        while (UpgradeTower.levelCastle < CastleGoal && level.Hands.Press("buttonUp"))
        {
            yield return 2;
        }
        for (int tries = 0; tries < 10 && level.Hands.FindVisible<UiImage>("MesagePanel") is not null; tries++)
        {
            level.Hands.Press("OffPanelMessage");
            yield return PanelFrames;
        }
    }

    /// <summary>The gears one booster level costs, as its buy button reads on the map's shop.</summary>
    private static int ShopPrice(LevelSession map) => map.Game.Behaviour<UpgradeBoosters>().priceUp;
}
