namespace Gearhold;

/// <summary>How one level's enemies come: chains per wave, the timings with their spreads, and the enemy mix.</summary>
public sealed class WavesData
{
    public int numberScene;
    public int numberOfChains;
    public float chainTime;
    public float timeOneUnit;
    public float delayChain;
    public int numberMaxWave;
    public float timeSpreadUnit;
    public float timeSpreadChain;
    public float timeSpreadDelayChain;

    /// <summary>The share of the enemies of each kind, in percent, by the kind's level (index 0 for level 1), as the file's <c>persent_N_Level</c> fields give them.</summary>
    public int[] percents = [];

    public int NumberScene => numberScene;

    public int NumberOfChains => numberOfChains;

    public float ChainTime => chainTime;

    public float TimeOneUnit => timeOneUnit;

    public float DelayChain => delayChain;

    public int NumberMaxWave => numberMaxWave;

    public float TimeSpreadUnit => timeSpreadUnit;

    public float TimeSpreadChain => timeSpreadChain;

    public float TimeSpreadDelayChain => timeSpreadDelayChain;

    public int Persent_1_Level => percents[0];

    public int Persent_2_Level => percents[1];

    public int Persent_3_Level => percents[2];

    public int Persent_4_Level => percents[3];

    public int Persent_5_Level => percents[4];
}
