namespace Gearhold;

/// <summary>The tags the game puts on scene objects: touches are dispatched by them and the victory check counts by one.</summary>
public static class Tags
{
    /// <summary>An empty building spot.</summary>
    public const string Spot = "Empty";
    public const string Rifle = "Gun";
    public const string Cannon = "Cannon";
    public const string Rocket = "Rocket";
    public const string Barrack = "Barrack";
    public const string Castle = "Castle";
    public const string Terrain = "Terrain";

    /// <summary>Every enemy, alive or a wreck.</summary>
    public const string Enemy = "Enemy";

    /// <summary>The support aircraft.</summary>
    public const string Aircraft = "Fly";

    /// <summary>The gear pictures of the end panel.</summary>
    public const string Gear = "Finish";

    /// <summary>Every tag the game uses: a script's touch of any other would find nothing, ever.</summary>
    public static readonly IReadOnlyList<string> All = [Spot, .. TowerKinds.All.Select(kind => kind.Tag), Castle, Terrain, Enemy, Aircraft, Gear];
}
