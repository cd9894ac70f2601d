using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The layers the game uses. Living enemies sit on the layer named "Enemy", which every damage query
/// asks for; everything a level creates that must not outlive it sits on the level layer.
/// </summary>
public static class GameLayers
{
    public const int Enemy = 3;
    public const int Ui = 5;
    public const int Level = 6;

    static GameLayers()
    {
        Layers.Name(Enemy, "Enemy");
        Layers.Name(Ui, "UI");
        Layers.Name(Level, "Level");
        EnemyMask = Layers.Mask("Enemy");
    }

    /// <summary>The mask of the layer named "Enemy"; reading it names the game's layers first.</summary>
    public static int EnemyMask { get; }
}
