using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A running game: the world with the scene built from the content, and its central object.</summary>
public sealed class Game
{
    private Game(World world, SceneObject scriptObject)
    {
        World = world;
        ScriptObject = scriptObject;
    }

    /// <summary>The folder under the user's data folder where the game keeps its save.</summary>
    public const string DataFolderName = "gearhold";

    public World World { get; }

    /// <summary>What the game was made with, so a replay of it can be made alike.</summary>
    public GameOptions Options { get; private init; } = new();

    /// <summary>The scene object that carries the menu, map, gold, lives, input, wave and booster behaviours.</summary>
    public SceneObject ScriptObject { get; }

    public static Game Create(GameOptions? options = null)
    {
        options ??= new GameOptions();
        SharedValues.ResetAll();
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            DataDirectory = options.DataDirectory,
            NoDataDirectoryReason = options.NoDataDirectoryReason,
            StoredRanges = SavedKeys.RangeOf,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Notice = options.Notice,
            Drawn = options.Drawn,
            Preferences = options.Preferences,
            Replayed = options.Replayed,
        });
        var content = ContentAssets.Load(options.ContentDirectory ?? ContentAssets.DefaultDirectory());
        var scriptObject = SceneContent.Build(world, content, options);
        return new Game(world, scriptObject) { Options = options };
    }

    public T Behaviour<T>()
        where T : class => ScriptObject.RequireComponent<T>();
}
