using System.Globalization;
using System.Text.Json;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Reads the wave configuration and refuses one that cannot serve every level: a level without its
/// record, a missing field or one of the wrong type, a wave without chains or a level without waves,
/// a number past what a level can use (a time that is not a finite number of seconds up to
/// <see cref="MaxSeconds"/>, more than <see cref="MaxCount"/> chains or waves), or an enemy mix whose
/// tens do not fill the ten slots the scheduler draws from (an empty slot would ask for an enemy of no level).
/// </summary>
public static class WaveDataFile
{
    public const int LevelCount = 10;

    /// <summary>Ten minutes: longer than any chain, pause or interval a player would sit through.</summary>
    public const float MaxSeconds = 600f;

    /// <summary>Chains per wave and waves per level.</summary>
    public const int MaxCount = 100;

    private static readonly string[] WholeFields = { "numberScene", "numberOfChains", "numberMaxWave" };
    private static readonly string[] TimeFields = { "chainTime", "timeOneUnit", "delayChain", "timeSpreadUnit", "timeSpreadChain", "timeSpreadDelayChain" };
    /// <summary>The share of each enemy kind, one field per kind named by its level.</summary>
    private static readonly string[] PercentFields = EnemyKinds.All.Select(kind => "persent_" + kind.Level.ToString(CultureInfo.InvariantCulture) + "_Level").ToArray();

    public static WaveData Load(ContentAssets content) =>
        Parse(content.PathOf(WaveData.FileName), content.ReadText(WaveData.FileName));

    public static WaveData Parse(string file, string json)
    {
        using (var document = ContentJson.Parse(file, json))
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("_waveList", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new ContentException(file, "field '_waveList' must be a list with one record per level");
            }
            var data = new WaveData();
            for (int level = 1; level <= LevelCount; level++)
            {
                if (level > list.GetArrayLength())
                {
                    throw new ContentException(file, $"level {level}: there is no record for this level");
                }
                data.DataList.Add(Record(file, level, list[level - 1]));
            }
            return data;
        }
    }

    private static WavesData Record(string file, int level, JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, $"level {level}: the record must be an object of fields");
        }
        int Whole(string field) => ReadWhole(file, level, record, field);
        float Time(string field) => ReadTime(file, level, record, field);
        var waves = new WavesData
        {
            numberScene = Whole(WholeFields[0]),
            numberOfChains = Whole(WholeFields[1]),
            numberMaxWave = Whole(WholeFields[2]),
            chainTime = Time(TimeFields[0]),
            timeOneUnit = Time(TimeFields[1]),
            delayChain = Time(TimeFields[2]),
            timeSpreadUnit = Time(TimeFields[3]),
            timeSpreadChain = Time(TimeFields[4]),
            timeSpreadDelayChain = Time(TimeFields[5]),
            percents = PercentFields.Select(Whole).ToArray(),
        };
        RequireCount(file, level, WholeFields[1], waves.numberOfChains);
        RequireCount(file, level, WholeFields[2], waves.numberMaxWave);
        var percents = waves.percents;
        int tens = 0;
        for (int k = 0; k < percents.Length; k++)
        {
            if (percents[k] is < 0 or > 100)
            {
                throw new ContentException(file, $"level {level}: field '{PercentFields[k]}' must be a percentage from 0 to 100, not {percents[k]}");
            }
            tens += percents[k] / 10;
        }
        if (tens != 10)
        {
            throw new ContentException(file, $"level {level}: fields '{PercentFields[0]}' to '{PercentFields[^1]}': their tens add up to {tens} slots, not 10");
        }
        return waves;
    }

    private static JsonElement Field(string file, int level, JsonElement record, string field)
    {
        if (!record.TryGetProperty(field, out var value))
        {
            throw new ContentException(file, $"level {level}: field '{field}' is missing");
        }
        return value;
    }

    private static int ReadWhole(string file, int level, JsonElement record, string field)
    {
        var value = Field(file, level, record, field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int whole))
        {
            throw new ContentException(file, $"level {level}: field '{field}' must be a whole number, not {Shown(value)}");
        }
        return whole;
    }

    private static float ReadTime(string file, int level, JsonElement record, string field)
    {
        var value = Field(file, level, record, field);
        // A number past single precision reads as infinity: that is out of range, not a very long time.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float seconds) || !float.IsFinite(seconds)
            || seconds < 0f || seconds > MaxSeconds)
        {
            throw new ContentException(file, $"level {level}: field '{field}' must be a number of seconds from 0 to {MaxSeconds}, not {Shown(value)}");
        }
        return seconds;
    }

    private static void RequireCount(string file, int level, string field, int value)
    {
        if (value < 1)
        {
            throw new ContentException(file, $"level {level}: field '{field}' must be at least 1, not {value}");
        }
        if (value > MaxCount)
        {
            throw new ContentException(file, $"level {level}: field '{field}' must be at most {MaxCount}, not {value}");
        }
    }

    private static string Shown(JsonElement value) => InputText.Shorten(value.GetRawText());
}
