/*
 * Spoils one content file in a temporary content folder and checks that Game.Create throws a
 * ContentException with the file's path and a one-line reason. Each case names the file, the fault
 * and the words the message must contain.
 */
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Content;

/// <summary>The game's authored files as the game starts from them: one that cannot serve is told in one line naming it.</summary>
public class ContentFileTests
{
    [Theory]
    [InlineData(HelpData.FileName, "folder", "missing or unreadable: it is a folder, not a file")]
    [InlineData(WaveData.FileName, "folder", "missing or unreadable: it is a folder, not a file")]
    [InlineData(HelpData.FileName, "missing", "missing or unreadable: the file is missing")]
    [InlineData(WaveData.FileName, "missing", "missing or unreadable: the file is missing")]
    [InlineData(HelpData.FileName, "huge", "the file is larger than 1048576 bytes")]
    [InlineData(WaveData.FileName, "huge", "the file is larger than 1048576 bytes")]
    [InlineData(HelpData.FileName, "surrogate", "page 0: field 'up_Text' holds half of a character")]
    public void A_content_file_that_cannot_serve_stops_the_start_naming_it(string file, string fault, string told)
    {
        using var content = new ContentFolder(File.ReadAllText(Path.Combine(ContentAssets.DefaultDirectory(), WaveData.FileName)));
        var path = Path.Combine(content.Path, file);
        var shipped = File.ReadAllText(path);
        // Deleting comes first for every fault: it is all that the missing case needs, and it
        // frees the path for a folder of the same name.
        File.Delete(path);
        switch (fault)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            // The padding alone is 3 x 1048576 = 3145728 bytes, so the size limit is passed
            // whatever the shipped file's length.
            case "huge":
                // Valid JSON, padded past what an asset may hold.
                File.WriteAllText(path, shipped + new string(' ', 3 << 20));
                break;
            case "surrogate":
                // The doubled backslash writes the JSON escape itself into the file, so the lone
                // surrogate appears only once the JSON is parsed.
                File.WriteAllText(path, shipped.Replace("\"Towers\"", "\"Tow\\ud800ers\"", StringComparison.Ordinal));
                break;
        }

        var error = Assert.Throws<ContentException>(() => Game.Create(new GameOptions { ContentDirectory = content.Path }));

        Assert.Equal(path, error.File);
        Assert.Contains(told, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }
}
