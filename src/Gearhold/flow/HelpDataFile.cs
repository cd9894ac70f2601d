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

    /// <summary>The heading's row holds this many characters at its size.</summary>
    public const int MaxHeadingLength = 36;

    /// <summary>The room beside a picture holds three lines of this many characters in all.</summary>
    public const int MaxTextLength = 200;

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
        string Shown(string field, int most)
        {
            var text = Text(field);
            return text.Length <= most
                ? text
                : throw new ContentException(file, $"page {index}: field '{field}' has {text.Length} characters, more than the {most} its place on the panel holds");
        }
        Sprite Picture(string field)
        {
            var name = Text(field);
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
            up_Text = Shown("up_Text", MaxHeadingLength),
            spriteObject1 = Picture("spriteObject1"),
            spriteObject2 = Picture("spriteObject2"),
            spriteObject3 = Picture("spriteObject3"),
            spriteObject4 = Picture("spriteObject4"),
            textObject1 = Shown("textObject1", MaxTextLength),
            textObject2 = Shown("textObject2", MaxTextLength),
            textObject3 = Shown("textObject3", MaxTextLength),
            textObject4 = Shown("textObject4", MaxTextLength),
        };
    }

    private static string ReadText(string file, int index, JsonElement record, string field)
    {
        if (!record.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw new ContentException(file, $"page {index}: field '{field}' must be a text that is not empty");
        }
        string text;
        try
        {
            text = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(file, $"page {index}: field '{field}' holds half of a character (a lone surrogate escape)");
        }
        return string.IsNullOrWhiteSpace(text)
            ? throw new ContentException(file, $"page {index}: field '{field}' must be a text that is not empty")
            : text;
    }
}
