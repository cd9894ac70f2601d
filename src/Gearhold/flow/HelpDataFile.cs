/*
 * Turns the help JSON into a HelpData whose pages HelpScript can show without checks of its own.
 * Load reads the file's text and hands it to Parse, which checks the list and passes each record
 * to Page; Page takes every text through ReadText and every picture name through the lookup given
 * by the caller. The first bad value throws a ContentException naming the file, so no partly
 * filled HelpData is returned.
 */
using System.Text.Json;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Reads the help pages and refuses a file that cannot fill the panel: fewer pages than the ring turns
/// through, a missing or empty heading or text, or a picture the game does not have.
/// </summary>
public static class HelpDataFile
{
    /// <summary>The help panel turns through this many pages.</summary>
    public const int PageCount = 4;

    public static HelpData Load(ContentAssets content, Func<string, Sprite?> pictures) =>
        Parse(content.PathOf(HelpData.FileName), content.ReadText(HelpData.FileName), pictures);

    public static HelpData Parse(string file, string json, Func<string, Sprite?> pictures)
    {
        // The pages keep strings and sprites, not JSON elements, so they stay usable after the
        // document is disposed here.
        using (var document = ContentJson.Parse(file, json))
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws its own exception on a root
            // that is not an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("_helpList", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new ContentException(file, "field '_helpList' must be a list of help pages");
            }
            // HelpScript starts at index 3 and wraps at 4, so a shorter list would fail on its
            // first page. Further pages are accepted and checked too.
            if (list.GetArrayLength() < PageCount)
            {
                throw new ContentException(file, $"the help panel turns through {PageCount} pages, but the list has {list.GetArrayLength()}");
            }
            var data = new HelpData();
            int index = 0;
            foreach (var record in list.EnumerateArray())
            {
                // Messages count pages from 0, so the second record's errors say "page 1".
                data.DataList.Add(Page(file, index++, record, pictures));
            }
            return data;
        }
    }

    private static Data_Help Page(string file, int index, JsonElement record, Func<string, Sprite?> pictures)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, $"page {index}: the page must be an object of fields");
        }
        string Text(string field) => ReadText(file, index, record, field);
        Sprite Picture(string field)
        {
            var name = Text(field);
            // A null from the lookup means an unknown picture and ends the load.
            return pictures(name) ?? throw new ContentException(file, $"page {index}: field '{field}' names a picture the game does not have: '{InputText.Shorten(name)}'");
        }
        // A number past a whole number's range, or a text, is refused rather than read as something else.
        if (!record.TryGetProperty("numberPage", out var number) || number.ValueKind != JsonValueKind.Number || !number.TryGetInt32(out int numberPage))
        {
            throw new ContentException(file, $"page {index}: field 'numberPage' must be a whole number");
        }
        return new Data_Help
        {
            numberPage = numberPage,
            up_Text = Text("up_Text"),
            spriteObject1 = Picture("spriteObject1"),
            spriteObject2 = Picture("spriteObject2"),
            spriteObject3 = Picture("spriteObject3"),
            spriteObject4 = Picture("spriteObject4"),
            textObject1 = Text("textObject1"),
            textObject2 = Text("textObject2"),
            textObject3 = Text("textObject3"),
            textObject4 = Text("textObject4"),
        };
    }

    private static string ReadText(string file, int index, JsonElement record, string field)
    {
        // A missing field, null, a number or only spaces all fail here; accepted text is returned
        // untrimmed.
        if (!record.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw new ContentException(file, $"page {index}: field '{field}' must be a text that is not empty");
        }
        return value.GetString()!;
    }
}
