using System.Numerics;

namespace Gearhold.Balance;

/// <summary>What sets one plain builder apart from another: the order of its spots and the towers it picks.</summary>
public interface ITowerChoices
{
    /// <summary>Whether upgrades are bought while empty spots wait for a tower.</summary>
    bool UpgradesBeforeEverySpotIsBuilt { get; }

    /// <summary>Where a spot or tower at <paramref name="position"/> comes in the player's order: the lowest first.</summary>
    float Rank(LevelSession level, Vector3 position);

    /// <summary>
    /// The tower the player wants from <paramref name="offers"/> (dearest first, never empty) with
    /// <paramref name="gold"/> in hand and <paramref name="otherSpots"/> more empty spots to fill; it is
    /// bought only when the gold covers it.
    /// </summary>
    TowerOffer Choose(IReadOnlyList<TowerOffer> offers, int gold, int otherSpots);
}
