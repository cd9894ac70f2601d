/*
 * Gives a test its own temporary content folder, so it can play with waves of its choosing while
 * the other files stay as shipped. A test builds the JSON with SameForEveryLevel or Record, passes
 * it to the constructor, hands Path to the game, and disposes the folder once the game is done
 * with it.
 */
namespace Gearhold.Tests.Battlefield;

/// <summary>A copy of the shipped content folder whose wave configuration a test writes itself.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder(string waveDataJson)
    {
        Directory.CreateDirectory(Path);
        foreach (var file in Directory.GetFiles(ContentAssets.DefaultDirectory()))
        {
            File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
        }
        // Must follow the copying: File.Copy refuses to overwrite, so a wave file written first
        // would clash with the shipped one.
        File.WriteAllText(WaveFile, waveDataJson);
    }

    /// <summary>
    /// The random last part keeps folders of different tests apart.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gearhold-content", Guid.NewGuid().ToString("N"));

    public string WaveFile => System.IO.Path.Combine(Path, WaveData.FileName);

    /// <summary>The same record for all ten levels, with the fields given replacing those of a plain one-wave level.</summary>
    public static string SameForEveryLevel(string fields = "", int levels = 10)
    {
        var records = Enumerable.Range(1, levels).Select(level => Record(level, fields));
        return "{ \"_waveList\": [" + string.Join(",", records) + "] }";
    }

    public static string Record(int level, string fields = "")
    {
        var values = new Dictionary<string, string>
        {
            ["numberScene"] = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["numberOfChains"] = "1",
            ["chainTime"] = "4.8",
            ["timeOneUnit"] = "2",
            ["delayChain"] = "4",
            ["numberMaxWave"] = "1",
            ["timeSpreadUnit"] = "0",
            ["timeSpreadChain"] = "0",
            ["timeSpreadDelayChain"] = "0",
            ["persent_1_Level"] = "100",
            ["persent_2_Level"] = "0",
            ["persent_3_Level"] = "0",
            ["persent_4_Level"] = "0",
            ["persent_5_Level"] = "0",
        };
        // Each entry is name=value, and a dash removes the field: "chainTime=3, delayChain=-"
        // changes one and drops the other. An entry without an equals sign throws, and a value
        // cannot contain a comma.
        foreach (var pair in fields.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')].Trim(), pair[(pair.IndexOf('=') + 1)..].Trim());
            if (value == "-")
            {
                values.Remove(name);
            }
            else
            {
                values[name] = value;
            }
        }
        // Values go in unquoted, so a text value must bring its own quotes.
        return "{" + string.Join(",", values.Select(v => $"\"{v.Key}\": {v.Value}")) + "}";
    }

    public void Dispose()
    {
        Directory.Delete(Path, recursive: true);
    }
}
