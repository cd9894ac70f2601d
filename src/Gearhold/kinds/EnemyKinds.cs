using System.Numerics;
using Gearhold.Content;

namespace Gearhold;

/// <summary>
/// Every enemy kind, by level: a new kind is one record here, its look in <see cref="BattlefieldEnemies"/>
/// and its share of the waves in the wave asset (a field of its own in every level's record).
/// </summary>
public static class EnemyKinds
{
    /// <summary>Travel height of the vehicles that drive on the ground.</summary>
    public const float GroundHeight = 0.5f;

    /// <summary>Travel height of the airship.</summary>
    public const float AirshipHeight = 8f;

    public static readonly IReadOnlyList<EnemyKind> All = new EnemyKind[]
    {
        new(
            level: 1, name: "Enemy1", health: 40f, price: 5, baseSpeed: 8f, altitude: GroundHeight, EnemyWreck.TipsOverAndSinks,
            new(new Vector3(0f, 0.8f, 0f), 1.8f, 3f), Icons.Circle, ColourSafePalette.SkyBlue, BattlefieldEnemies.ScoutCar),
        new(
            level: 2, name: "Enemy2", health: 80f, price: 10, baseSpeed: 10f, altitude: GroundHeight, EnemyWreck.TipsOverAndSinks,
            new(new Vector3(0f, 1f, 0f), 2.2f, 3.4f), Icons.Triangle, ColourSafePalette.Orange, BattlefieldEnemies.Carrier),
        new(
            level: 3, name: "Enemy3", health: 130f, price: 15, baseSpeed: 6f, altitude: GroundHeight, EnemyWreck.TipsOverAndSinks,
            new(new Vector3(0f, 1f, 0f), 2.4f, 3.6f), Icons.Square, ColourSafePalette.ReddishPurple, BattlefieldEnemies.Tank, burns: true),
        new(
            level: 4, name: "Enemy4", health: 200f, price: 18, baseSpeed: 5f, altitude: AirshipHeight, EnemyWreck.Falls,
            new(Vector3.Zero, 3f, 4.2f), Icons.Diamond, ColourSafePalette.Yellow, BattlefieldEnemies.Airship, shake: 0.45f),
        new(
            level: 5, name: "Enemy5", health: 400f, price: 25, baseSpeed: 4f, altitude: 3.35f, EnemyWreck.Sinks,
            new(new Vector3(0f, -0.6f, 0f), 4f, 3.6f), Icons.Star, ColourSafePalette.Vermillion, BattlefieldEnemies.HeavyTank, burns: true, shake: 0.6f),
    };

    /// <summary>The kind the waves draw by this level, or null for a level no kind has (an empty wave slot).</summary>
    public static EnemyKind? OfLevel(int level) => level >= 1 && level <= All.Count ? All[level - 1] : null;
}
