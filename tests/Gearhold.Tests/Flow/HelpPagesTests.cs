/*
 * Parses the help asset with HelpDataFile.Parse and shows it in a running game. The shipped text
 * is both the valid case and the base that nearly all broken cases are edited from, so a refusal
 * points to the one fault put in. The last two tests open the help panel through a driver and
 * check the controls page and the page the panel returns to.
 */
using System.Text.Json.Nodes;
using Gearhold.Content;

namespace Gearhold.Tests.Flow;

/// <summary>The help asset shipped with the game, and what a broken one is told.</summary>
public class HelpPagesTests
{
    /// <summary>
    /// Kept as text and not as a parsed tree, so each case edits a tree of its own and cannot
    /// disturb the others.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(ContentAssets.DefaultDirectory(), HelpData.FileName));

    [Fact]
    public void The_shipped_pages_fill_the_ring_with_their_own_headings_and_the_game_icons()
    {
        var data = HelpDataFile.Parse("HelpData.json", Shipped, GameIcons.Find);

        Assert.True(data.DataList.Count >= HelpDataFile.PageCount);
        Assert.Equal(data.DataList.Count, data.DataList.Select(p => p.Up_Text).Distinct().Count());
        // Each page's four pictures must have been resolved through GameIcons.Find.
        Assert.All(data.DataList, page => Assert.All(new[] { page.Sprite1, page.Sprite2, page.Sprite3, page.Sprite4 }, Assert.NotNull));
    }

    /// <summary>
    /// Each row pairs a fault, made in the switch below, with a piece of the message it must raise.
    /// Messages count pages from 0, as the array does: "page 1" is pages[1], the second page.
    /// </summary>
    [Theory]
    [InlineData("drop-page", "turns through 4 pages, but the list has 3")]
    [InlineData("no-heading", "page 1: field 'up_Text' must be a text that is not empty")]
    [InlineData("unknown-picture", "page 2: field 'spriteObject3' names a picture the game does not have: 'Dragon'")]
    [InlineData("not-json", "not valid JSON")]
    [InlineData("number-as-text", "page 0: field 'numberPage' must be a whole number")]
    [InlineData("number-past-range", "page 3: field 'numberPage' must be a whole number")]
    [InlineData("long-picture-name", "names a picture the game does not have: 'DragonDragon")]
    [InlineData("lone-surrogate", "page 2: field 'textObject4' holds half of a character (a lone surrogate escape)")]
    [InlineData("long-text", "page 1: field 'textObject3' has 5000000 characters, more than the 200 its place on the panel holds")]
    [InlineData("long-heading", "page 3: field 'up_Text' has 37 characters, more than the 36")]
    public void A_broken_help_file_is_refused_naming_the_page_and_the_field(string fault, string message)
    {
        // JsonNode.Parse refuses comments by default, so they are skipped in case the shipped file
        // holds some.
        var root = JsonNode.Parse(Shipped, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var pages = root["_helpList"]!.AsArray();
        string json;
        switch (fault)
        {
            case "drop-page":
                // Taking the page at index 3 leaves three, one short of the four the panel turns
                // through.
                pages.RemoveAt(3);
                json = root.ToJsonString();
                break;
            case "no-heading":
                // A lone space is not an empty string, yet it must be refused as one.
                pages[1]!["up_Text"] = " ";
                json = root.ToJsonString();
                break;
            case "unknown-picture":
                pages[2]!["spriteObject3"] = "Dragon";
                json = root.ToJsonString();
                break;
            case "number-as-text":
                pages[0]!["numberPage"] = "zero";
                json = root.ToJsonString();
                break;
            case "number-past-range":
                // Written as valid JSON, but beyond the largest float, about 3.4e38, so the
                // number's size is at fault and not its syntax.
                pages[3]!["numberPage"] = JsonNode.Parse("1e39");
                json = root.ToJsonString();
                break;
            case "long-picture-name":
                // The name is 12,000 characters long. The expected piece has no closing quote, and
                // the length check below makes sure the name is not repeated in full.
                pages[1]!["spriteObject1"] = string.Concat(Enumerable.Repeat("Dragon", 2000));
                json = root.ToJsonString();
                break;
            case "lone-surrogate":
                pages[2]!["textObject4"] = "HALF";
                // The escape goes in after serialising, because a lone surrogate inside a C#
                // string would not be sure to come out of the serialiser as this escape.
                json = root.ToJsonString().Replace("HALF", "Fog \\ud800 hides", StringComparison.Ordinal);
                break;
            case "long-text":
                pages[1]!["textObject3"] = new string('w', 5_000_000);
                json = root.ToJsonString();
                break;
            case "long-heading":
                // One character past the limit of 36, to test the edge itself.
                pages[3]!["up_Text"] = new string('H', 37);
                json = root.ToJsonString();
                break;
            default:
                // Serves "not-json": the array and the object are never closed. A misspelt fault
                // name would land here too.
                json = "{ \"_helpList\": [";
                break;
        }

        var error = Assert.Throws<ContentException>(() => HelpDataFile.Parse("HelpData.json", json, GameIcons.Find));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        // The message must stay short even when the faulty text has five million characters.
        Assert.True(error.Message.Length < 300, error.Message);
    }

    [Fact]
    public void The_controls_page_lists_every_key_the_game_answers_and_the_mouse()
    {
        using var driver = new GameDriver();
        var dump = Assert.Single(driver.Run("wait 1\npress NewGameButton\nwait 0.6\npress helpKeys\ndump"));
        var texts = dump["texts"]!.AsObject();
        // All key cells are joined into one text, so a key may stand in any row of the page.
        var keys = string.Join(" | ", texts.Where(t => t.Key.StartsWith("helpControlKeys", StringComparison.Ordinal)).Select(t => (string)t.Value!));

        // Most names come from the game's own constants, so a changed binding must reach the page
        // as well. A pan key of one character is looked for as itself and a longer name as
        // "Arrows"; of the tower and booster keys only the first and last are looked for.
        var bound = new[] { "Mouse", GameSpeed.SpeedKey, GameSpeed.PauseKey, SettingsPanel.MuteKey, PauseExit.EscapeKey, KeyShortcuts.AircraftKey, "F11", "F12" }
            .Concat(KeyShortcuts.PanKeys.Select(p => p.Key.Length == 1 ? p.Key : "Arrows"))
            .Concat(new[] { TowerKinds.All[0].BuildKey, TowerKinds.All[^1].BuildKey, KeyShortcuts.BoosterKeys[0], KeyShortcuts.BoosterKeys[^1] });
        Assert.All(bound, key => Assert.Contains(key, keys, StringComparison.Ordinal));
        // One description for each line of ControlsList, so a row that was dropped or doubled
        // shows up.
        Assert.Equal(ControlsList.Lines.Length, texts.Count(t => t.Key.StartsWith("helpControlDoes", StringComparison.Ordinal)));
        Assert.DoesNotContain("text1", texts.Select(t => t.Key));
    }

    [Fact]
    public void The_panel_reopens_on_the_page_it_closed_on()
    {
        using var driver = new GameDriver();
        driver.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonLeft\npress ButtonClose\nwait 0.6");
        var help = driver.Game.Behaviour<HelpScript>();
        help.OpenPanelHelp();
        driver.Wait(0.6f);

        // Both the index and the heading on screen are checked, since the number could be kept
        // while the text shown belongs to another page.
        Assert.Equal(2, help.currentPage);
        Assert.Equal(help.helpData.DataList[2].Up_Text, help.upText.Text);
        Assert.True(help.premisionButton);
    }
}
