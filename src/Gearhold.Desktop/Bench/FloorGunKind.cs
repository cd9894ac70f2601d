namespace Gearhold.Desktop.Bench;

/// <summary>What a gun of the floor fires, or whether it sends out tanks instead.</summary>
public enum FloorGunKind
{
    /// <summary>A bullet, and its hit a quarter of a second later (rifle towers, the castle's guns).</summary>
    Rifle,

    /// <summary>A shell that bursts where it drops under the ground (cannon towers, the castle's cannon).</summary>
    Cannon,

    Rocket,

    /// <summary>No shot: a tank at intervals, which shoots as a rifle does.</summary>
    Barracks,
}
