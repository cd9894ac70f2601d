using System.Text.Json;

namespace Gearhold;

/// <summary>Reads an authored asset's JSON the way the content folder writes it: comments and trailing commas allowed.</summary>
public static class ContentJson
{
    /// <summary>The parsed document; JSON that does not parse is a <see cref="ContentException"/> naming the file.</summary>
    public static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException(file, $"not valid JSON: {e.Message}");
        }
    }
}
