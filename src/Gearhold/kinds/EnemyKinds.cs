using System.Numerics;
using Gearhold.Content;

namespace Gearhold;

/// <summary>
/// Every enemy kind, by level: a new kind is one line here, its look in <see cref="BattlefieldEnemies"/>
/// and its share of the waves in the wave asset.
/// </summary>
public static class EnemyKinds
{
    /// <summary>Travel height of the vehicles that drive on the ground.</summary>
    public const float GroundHeight = 0.5f;

    /// <summary>Travel height of the airship.</summary>
    public const float AirshipHeight = 8f;

    public static readonly IReadOnlyList<EnemyKind> All = new EnemyKind[]
    {
        new(1, "Enemy1", 40f, 5, 8f, GroundHeight, EnemyWreck.TipsOverAndSinks, new(new Vector3(0f, 0.8f, 0f), 1.8f, 3f), BattlefieldEnemies.ScoutCar),
        new(2, "Enemy2", 80f, 10, 10f, GroundHeight, EnemyWreck.TipsOverAndSinks, new(new Vector3(0f, 1f, 0f), 2.2f, 3.4f), BattlefieldEnemies.Carrier),
        new(3, "Enemy3", 130f, 15, 6f, GroundHeight, EnemyWreck.TipsOverAndSinks, new(new Vector3(0f, 1f, 0f), 2.4f, 3.6f), BattlefieldEnemies.Tank, burns: true),
        new(4, "Enemy4", 200f, 18, 5f, AirshipHeight, EnemyWreck.Falls, new(Vector3.Zero, 3f, 4.2f), BattlefieldEnemies.Airship, shake: 0.45f),
        new(5, "Enemy5", 400f, 25, 4f, 3.35f, EnemyWreck.Sinks, new(new Vector3(0f, -0.6f, 0f), 4f, 3.6f), BattlefieldEnemies.HeavyTank, burns: true, shake: 0.6f),
    };

    /// <summary>The kind the waves draw by this level, or null for a level no kind has (an empty wave slot).</summary>
    public static EnemyKind? OfLevel(int level) => level >= 1 && level <= All.Count ? All[level - 1] : null;
}
