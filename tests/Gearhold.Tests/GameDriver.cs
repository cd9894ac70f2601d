using System.Text.Json.Nodes;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Tests;

/// <summary>
/// Plays the real game headless as a player would: press widgets by name, touch objects, let time pass.
/// Each driver has its own data folder, removed when it is disposed.
/// </summary>
public sealed class GameDriver : IDisposable
{
    private readonly bool ownsDirectory;

    public GameDriver(ulong seed = 1, string? dataDirectory = null, string? contentDirectory = null, bool adverts = true)
    {
        ownsDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "gearhold-tests", Guid.NewGuid().ToString("N"));
        Game = Game.Create(new GameOptions { Seed = seed, DataDirectory = DataDirectory, ContentDirectory = contentDirectory, Adverts = adverts, Notice = Console.Add });
    }

    /// <summary>What the game said on the console (the host prints these lines on standard error).</summary>
    public List<string> Console { get; } = new();

    /// <summary>The game played: after a rewind, the replayed one that took the first one's place.</summary>
    public Game Game { get; private set; }

    public World World => Game.World;

    public string DataDirectory { get; }

    /// <summary>Runs script lines (the scenario language) and returns the dumps they wrote.</summary>
    public List<JsonObject> Run(string script)
    {
        var output = new StringWriter();
        var runner = new ScenarioRunner(Game, ScriptParser.Parse(script), output);
        try
        {
            runner.RunHeadless(maxFrames: 1_000_000);
        }
        finally
        {
            Game = runner.Game;
        }
        return output.ToString()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => (JsonObject)JsonNode.Parse(line)!)
            .ToList();
    }

    /// <summary>The state dump right now.</summary>
    public JsonObject Dump() => StateDump.Build(Game, Array.Empty<string>());

    public void Wait(float seconds)
    {
        int frames = (int)MathF.Round(seconds / GameClock.FixedDelta);
        for (int i = 0; i < frames; i++)
        {
            World.RunFrame();
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame();
        }
    }

    public void Press(string name) => Run($"press {name}");

    public T Component<T>(string objectName)
        where T : class =>
        World.Objects.FirstOrDefault(o => o.Name == objectName && o.Exists)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"no object '{objectName}' with a {typeof(T).Name}");

    public void Dispose()
    {
        if (ownsDirectory && Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
