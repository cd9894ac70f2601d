/*
 * Checks the colour-safe look in the stored setting, in an enemy's renderers and on the health
 * bars of a running battle. Scripts work the panels, and the assertions read the world's
 * ColourSafe flag, the renderers marked OnlyColourSafe and the dumped state. The last test plays
 * two runs that differ in a single button press, so their enemies and gold can be compared as
 * text.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

/// <summary>
/// The colour-blind-safe look from the settings: saved under its own key, read back at the next start,
/// and it gives every enemy kind a symbol of its own and the health bars notches and safe colours,
/// without changing what happens.
/// </summary>
public class ColourSafeTests
{
    /// <summary>
    /// Leads from the title screen to the open settings panel, and ends in a line break so that
    /// more commands can be appended.
    /// </summary>
    private const string ToSettings = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress ButtonSettings\n";

    [Fact]
    public void The_switch_is_saved_and_the_next_start_shows_the_same_look()
    {
        using var first = new GameDriver();
        first.Run(ToSettings + "expect texts.buttonPaletteText == \"Colour-blind safe: off\"\npress buttonPalette\n"
            + "expect prefs.settingsColourSafe == 1\nexpect texts.buttonPaletteText == \"Colour-blind safe: on\"");
        Assert.True(first.World.ColourSafe);

        // The first driver is still open, so the second can see the setting only if it was stored
        // at the press, not on closing.
        using var second = new GameDriver(dataDirectory: first.DataDirectory);
        second.Run("frames 1");
        Assert.True(second.World.ColourSafe);
        second.Run("press ButtonSettings\npress buttonPalette\nexpect prefs.settingsColourSafe == 0");
        Assert.False(second.World.ColourSafe);
    }

    [Fact]
    public void Each_kind_has_its_own_symbol_and_only_the_safe_look_draws_it()
    {
        var symbols = EnemyKinds.All.Select(kind => kind.Symbol).ToList();
        // Shape and colour are counted apart, so two kinds that share a shape fail even when their
        // colours differ.
        Assert.Equal(symbols.Count, symbols.Select(s => s.Shape).Distinct().Count());
        Assert.Equal(symbols.Count, symbols.Select(s => s.Color).Distinct().Count());

        using var driver = new GameDriver();
        var enemy = driver.World.Instantiate(EnemyKinds.All[2].Template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var sprites = new List<SpriteRenderer>();
        enemy.GetComponentsInChildren(sprites);
        var meshes = new List<MeshRenderer>();
        enemy.GetComponentsInChildren(meshes);
        Assert.Contains(sprites, s => s.OnlyColourSafe && s.Sprite == EnemyKinds.All[2].Symbol);
        Assert.Equal(3, meshes.Count(m => m.OnlyColourSafe));
        // Besides the kind's own symbol, only the shared backing may be a sprite reserved for the
        // safe look.
        Assert.DoesNotContain(sprites, s => s.OnlyColourSafe && s.Sprite != EnemyKinds.All[2].Symbol && s.Sprite != ColourSafePalette.SymbolBacking);
    }

    [Fact]
    public void The_bars_on_the_road_turn_to_the_safe_colours_and_the_game_plays_the_same()
    {
        const string battle = "wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress Level1\nwait 1\ntouch-tag Empty 0\npress buttonRifle\nwait 25\n";
        using var plain = new GameDriver();
        const string settings = "key Escape\nwait 1\npress exitSettings\n";
        const string back = "press settingsClose\npress ReturnGame\nwait 10";
        // The plain run opens and closes the settings too, so both games pass through the same
        // waits.
        plain.Run(battle + settings + back);
        using var safe = new GameDriver();
        safe.Run(battle + settings + "press buttonPalette\n" + back);

        var enemies = safe.World.FindAllWithTag(Tags.Enemy).Select(e => e.RequireComponent<EnemyMove>()).Where(e => e.aliveUnit).ToList();
        // Assert.All passes on an empty list, so living enemies must be shown to exist first.
        Assert.NotEmpty(enemies);
        Assert.All(enemies, e => Assert.Equal(DamageLook.HealthColour(e.vitality / e.vitalityAll, colourSafe: true), e.damageLook!.healthFill.Tint));
        var plainDump = plain.Dump();
        var safeDump = safe.Dump();
        Assert.Equal(plainDump["enemies"]!.ToJsonString(), safeDump["enemies"]!.ToJsonString());
        Assert.Equal(plainDump["gold"]!.ToJsonString(), safeDump["gold"]!.ToJsonString());
    }
}
