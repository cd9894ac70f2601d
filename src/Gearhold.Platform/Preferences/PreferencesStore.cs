using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Gearhold.Platform;

/// <summary>
/// The saved game: integers and floats under case-sensitive keys, absent keys reading 0. Kept as a small
/// JSON file; every set reaches the disk at once and atomically (a temporary file, flushed, renamed over
/// the old one), so a crash or power cut leaves either the old save or the new one, never half of one.
/// A file that cannot be read is moved aside, never overwritten, and the last good copy is used instead.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.good.json";

    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly string? path;

    private PreferencesStore(string? path)
    {
        this.path = path;
    }

    /// <summary>Where the store lives on disk, or null for a store kept in memory.</summary>
    public string? FilePath => path;

    /// <summary>What went wrong when the file was opened, for the player; null when all was well.</summary>
    public string? Problem { get; private set; }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Order(StringComparer.Ordinal);

    public static PreferencesStore InMemory() => new(null);

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder if needed.</summary>
    public static PreferencesStore Open(string directory, Action<string>? notice = null)
    {
        Directory.CreateDirectory(directory);
        var store = new PreferencesStore(Path.Combine(directory, FileName));
        store.Load(notice);
        return store;
    }

    /// <summary>The user's data folder: $XDG_DATA_HOME/gearhold, else ~/.local/share/gearhold.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "gearhold");
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key) => ints.GetValueOrDefault(key);

    public float GetFloat(string key) => floats.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"'{key}' must be a finite number to be saved.");
        }
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Every key with its value, ints as int and floats as float, in key order.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in ints)
        {
            all[k] = v;
        }
        foreach (var (k, v) in floats)
        {
            all[k] = v;
        }
        return all;
    }

    private void Load(Action<string>? notice)
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        if (TryRead(path, out var error))
        {
            TryKeepGoodCopy();
            return;
        }
        var aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        }
        File.Move(path, aside);
        ints.Clear();
        floats.Clear();
        var backup = Path.Combine(Path.GetDirectoryName(path)!, BackupName);
        bool restored = File.Exists(backup) && TryRead(backup, out _);
        if (!restored)
        {
            ints.Clear();
            floats.Clear();
        }
        Problem = $"The saved game could not be read ({error}); it was moved to {aside}. "
            + (restored ? "The last good copy was restored." : "Starting without a saved game.");
        notice?.Invoke(Problem);
        if (restored)
        {
            Save();
        }
    }

    private bool TryRead(string file, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file, Encoding.UTF8));
            var root = document.RootElement;
            ReadSection(root, "ints", e => e.GetInt32(), ints);
            ReadSection(root, "floats", e => e.GetSingle(), floats);
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            error = e.Message;
            return false;
        }
    }

    private static void ReadSection<T>(JsonElement root, string name, Func<JsonElement, T> read, SortedDictionary<string, T> into)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file does not hold a JSON object");
        }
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
            into[property.Name] = read(property.Value);
        }
    }

    private void TryKeepGoodCopy()
    {
        try
        {
            File.Copy(path!, Path.Combine(Path.GetDirectoryName(path!)!, BackupName), overwrite: true);
        }
        catch (IOException)
        {
            // A missing backup only matters if the save is later damaged; the save itself is fine.
        }
    }

    private void Save()
    {
        if (path is null)
        {
            return;
        }
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (var (k, v) in ints)
            {
                writer.WriteNumber(k, v);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var (k, v) in floats)
            {
                writer.WritePropertyName(k);
                writer.WriteRawValue(v.ToString("R", CultureInfo.InvariantCulture));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
