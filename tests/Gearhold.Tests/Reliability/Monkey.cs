using System.Globalization;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// A seeded stream of random player actions over whatever is on screen: presses of the buttons a finger reaches,
/// taps and drags anywhere, key presses, dropdown choices, touches of the objects on the battlefield and
/// waits, each played as a script line. Quitting relaunches the game on the same saved data. After every
/// action the invariants are checked, among them that something still answers a tap and that a key or a
/// drag over a covered battlefield changed nothing there; the first broken one ends the run with the seed, the action's
/// number and the last actions, which replay as a script.
/// </summary>
public sealed class Monkey : IDisposable
{
    private static readonly string[] Tags = { "Empty", "Gun", "Cannon", "Rocket", "Barrack", "Castle", "Fly", "Enemy" };

    private const string QuitButton = "ExitGameButton";
    private const string NewGameButton = "NewGameButton";
    private const int SettleFrames = 100;

    private readonly int seed;
    private readonly Random random;
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "gearhold-monkey", Guid.NewGuid().ToString("N"));
    private readonly Queue<string> recent = new();
    private GameDriver driver;

    public Monkey(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        LeaveAnEarlierSession();
        driver = new GameDriver(seed: (ulong)seed, dataDirectory: dataFolder);
    }

    public int Relaunches { get; private set; }

    /// <summary>Lines the game refused as a player's action would be (a touch of an object off screen).</summary>
    public int Refused { get; private set; }

    public double GameSeconds { get; private set; }

    /// <summary>Actions taken while a level was being played (neither the menu nor the map showing).</summary>
    public int ActionsInLevels { get; private set; }

    /// <summary>Distinct buttons pressed, to see how far the play reached.</summary>
    public SortedSet<string> Pressed { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays <paramref name="actions"/> actions; what broke, with how to replay it, or null.</summary>
    public string? Run(int actions)
    {
        for (int n = 1; n <= actions; n++)
        {
            var line = NextAction();
            Remember(line);
            ActionsInLevels += InLevel() ? 1 : 0;
            double before = driver.World.Clock.Time;
            var (action, frames) = (line[..line.IndexOf('\n')], line[(line.IndexOf('\n') + 1)..]);
            string? broken = Play(action) ?? Play(frames);
            GameSeconds += driver.World.Clock.Time - before;
            if (driver.World.QuitRequested)
            {
                Relaunch();
            }
            broken ??= GameInvariants.Broken(driver.Game) ?? Responds();
            if (broken is not null)
            {
                return $"seed {seed}, action {n}: {broken}; the last actions:\n{string.Join('\n', recent)}";
            }
        }
        return null;
    }

    /// <summary>
    /// Plays one line; a key or a drag played over a covered battlefield must leave the level's controls as
    /// they were: no key or finger acts on what a panel, its dimming or the map covers.
    /// </summary>
    private string? Play(string line)
    {
        bool keyOrDrag = line.StartsWith("key ", StringComparison.Ordinal) || line.StartsWith("drag ", StringComparison.Ordinal);
        bool covered = keyOrDrag && LevelControls.Covered(driver.Game);
        var before = LevelControls.Of(driver.Game);
        try
        {
            driver.Run(line);
        }
        catch (ScriptException)
        {
            Refused++;
        }
        return covered && !driver.World.QuitRequested && before.ChangedUnder(LevelControls.Of(driver.Game)) is { } changed
            ? $"'{line}' over a covered battlefield: {changed}"
            : null;
    }

    /// <summary>
    /// Something must answer a tap: a button just shown may still be growing from nothing, so the screen
    /// gets two seconds of frames to settle before it counts as a player left stuck.
    /// </summary>
    private string? Responds()
    {
        string? stuck = GameInvariants.NothingResponds(driver.Game);
        for (int frame = 0; stuck is not null && frame < SettleFrames; frame++)
        {
            driver.World.RunFrame();
            stuck = GameInvariants.NothingResponds(driver.Game);
        }
        return stuck;
    }

    private string NextAction()
    {
        int roll = random.Next(100);
        string action = roll switch
        {
            < 40 => PressAButton(),
            < 52 => Tap(),
            < 64 => TouchAnObject(),
            < 72 => $"key {KeyNames.All[random.Next(KeyNames.All.Count)]}",
            < 76 => Drag(),
            < 80 => ChooseAnOption(),
            _ => $"wait {Number(0.2, 6)}",
        };
        return $"{action}\nframes {random.Next(1, 8)}";
    }

    private string PressAButton()
    {
        // Only what a finger could press: a button under a panel or its dimming is out of reach, as the
        // game's own keys treat it; a press through a cover would reach states no player can.
        var front = driver.Game.Behaviour<ScreenFront>();
        var buttons = new List<string>();
        foreach (var o in driver.World.Objects)
        {
            if (o.Exists && front.TakesTap(o))
            {
                buttons.Add(o.Name);
            }
        }
        if (buttons.Count == 0)
        {
            return Tap();
        }
        var name = buttons[random.Next(buttons.Count)];
        // Quitting or starting anew ends the session; now and then is enough to play them.
        if (name is QuitButton or NewGameButton && random.Next(10) != 0)
        {
            return Tap();
        }
        Pressed.Add(name);
        return $"press \"{name}\"";
    }

    private bool InLevel() =>
        !driver.Game.Behaviour<MenuScript>().panelMenu.ActiveSelf && !driver.Game.Behaviour<RayCastCanvas>().Map.ActiveInHierarchy;

    private string ChooseAnOption()
    {
        foreach (var o in driver.World.Objects)
        {
            if (o.Exists && o.ActiveInHierarchy && o.GetComponent<UiDropdown>() is { } dropdown)
            {
                return $"select \"{o.Name}\" {random.Next(dropdown.Options.Count)}";
            }
        }
        return Tap();
    }

    private string TouchAnObject()
    {
        var tag = Tags[random.Next(Tags.Length)];
        int count = driver.World.FindAllWithTag(tag).Count;
        return count == 0 ? Tap() : $"touch-tag {tag} {random.Next(count)}";
    }

    private string Tap() => $"tap {Number(0, driver.World.Screen.Width)} {Number(0, driver.World.Screen.Height)}";

    private string Drag() =>
        $"drag {Number(0, driver.World.Screen.Width)} {Number(0, driver.World.Screen.Height)} "
        + $"{Number(0, driver.World.Screen.Width)} {Number(0, driver.World.Screen.Height)} {Number(0.05, 1.5)}";

    private string Number(double min, double max) => (min + (random.NextDouble() * (max - min))).ToString("0.##", CultureInfo.InvariantCulture);

    private void Remember(string line)
    {
        recent.Enqueue(line);
        if (recent.Count > 30)
        {
            recent.Dequeue();
        }
    }

    /// <summary>A saved game with every level open and gears to spend, so Continue leads to all ten levels and the upgrade panels.</summary>
    private void LeaveAnEarlierSession()
    {
        var store = PreferencesStore.Open(dataFolder);
        foreach (var (key, value) in new[] { ("numScene", 10), ("numberGear", 40), ("levelCastle", 1), ("fog", 1), ("flash", 1), ("frozen", 1), ("point", 1) })
        {
            store.SetInt(key, value);
        }
        store.SetFloat("difficulty", 1f);
    }

    /// <summary>The player quit: the next launch finds the saved game as the last one left it.</summary>
    private void Relaunch()
    {
        driver.Dispose();
        driver = new GameDriver(seed: (ulong)seed, dataDirectory: dataFolder);
        Relaunches++;
        Remember("# the game was launched again");
    }

    public void Dispose()
    {
        driver.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
