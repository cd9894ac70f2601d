namespace Gearhold;

/// <summary>The wave configuration of the game: record n - 1 belongs to level n.</summary>
public sealed class WaveData
{
    public const string FileName = "WaveData.json";

    public List<WavesData> _waveList = new();

    public List<WavesData> DataList
    {
        get => _waveList;
        set => _waveList = value;
    }
}
