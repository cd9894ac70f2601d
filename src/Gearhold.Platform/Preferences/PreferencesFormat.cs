using System.Globalization;
using System.Text.Json;

namespace Gearhold.Platform;

/// <summary>
/// The saved game as text: a section of whole numbers, a section of floats and a checksum over both, so
/// a file damaged on disk or by hand is recognised as damaged rather than loaded with a wrong value.
/// Saves written before the checksum existed carry none and still load.
/// </summary>
internal static class PreferencesFormat
{
    /// <summary>A saved game is a few hundred bytes; anything past this is not one, and is not read into memory.</summary>
    public const long MaxFileBytes = 1 << 20;

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string ChecksumField = "checksum";

    public static byte[] Write(SortedDictionary<string, int> ints, SortedDictionary<string, float> floats)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSections(writer, ints, floats);
            writer.WriteString(ChecksumField, Checksum(ints, floats));
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Fills the two sections from a file's bytes; a <see cref="FormatException"/> says what is wrong with
    /// them, a value outside its key's range included.
    /// </summary>
    public static void Read(byte[] bytes, SortedDictionary<string, int> ints, SortedDictionary<string, float> floats, Func<string, ValueRange?> rangeOf)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the file does not hold a JSON object");
            }
            ReadSection(root, IntsSection, ints, ReadWhole);
            ReadSection(root, FloatsSection, floats, ReadFinite);
            if (root.TryGetProperty(ChecksumField, out var checksum)
                && (checksum.ValueKind != JsonValueKind.String || checksum.GetString() != Checksum(ints, floats)))
            {
                throw new FormatException("its checksum does not match its contents");
            }
        }
        RequireInRange(ints, rangeOf);
        RequireInRange(floats, rangeOf);
    }

    private static void RequireInRange<T>(SortedDictionary<string, T> section, Func<string, ValueRange?> rangeOf)
        where T : struct, IConvertible
    {
        foreach (var (key, value) in section)
        {
            double number = value.ToDouble(CultureInfo.InvariantCulture);
            if (rangeOf(key) is { } range && !range.Contains(number))
            {
                throw new FormatException($"\"{InputText.Shorten(key)}\" is {number.ToString(CultureInfo.InvariantCulture)}, outside {range}");
            }
        }
    }

    private static void WriteSections(Utf8JsonWriter writer, SortedDictionary<string, int> ints, SortedDictionary<string, float> floats)
    {
        writer.WriteStartObject(IntsSection);
        foreach (var (key, value) in ints)
        {
            writer.WriteNumber(key, value);
        }
        writer.WriteEndObject();
        writer.WriteStartObject(FloatsSection);
        foreach (var (key, value) in floats)
        {
            writer.WritePropertyName(key);
            writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
        }
        writer.WriteEndObject();
    }

    /// <summary>SHA-256 of the two sections written compactly, in key order: the same values always give the same sum.</summary>
    private static string Checksum(SortedDictionary<string, int> ints, SortedDictionary<string, float> floats)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteSections(writer, ints, floats);
            writer.WriteEndObject();
        }
        return "sha256:" + Convert.ToHexStringLower(Sha256.Hash(buffer.ToArray()));
    }

    private static void ReadSection<T>(JsonElement root, string name, SortedDictionary<string, T> into, Func<string, JsonElement, T> read)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"\"{name}\" is not an object");
        }
        foreach (var property in section.EnumerateObject())
        {
            into[property.Name] = read(property.Name, property.Value);
        }
    }

    private static int ReadWhole(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole)
            ? whole
            : throw new FormatException($"\"{InputText.Shorten(key)}\" is not a whole number from {int.MinValue} to {int.MaxValue}");

    /// <summary>A number past single precision reads as infinity, which no save ever wrote: the file is damaged.</summary>
    private static float ReadFinite(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{InputText.Shorten(key)}\" is not a finite number");
}
