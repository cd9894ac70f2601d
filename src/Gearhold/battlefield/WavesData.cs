/*
 * Plain holder for one level's wave numbers: WaveDataFile fills and checks the fields, and
 * WaveCreate copies them through the read-only properties when a level starts.
 */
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
    /// <summary>
    /// Each spread is the largest shift either way: 0.5 draws from -0.5 to 0.5 seconds.
    /// </summary>
    public float timeSpreadUnit;
    public float timeSpreadChain;
    public float timeSpreadDelayChain;
    /// <summary>
    /// Only whole tens of these five count, and WaveDataFile requires the tens to add up to 10.
    /// </summary>
    public int persent_1_Level;
    public int persent_2_Level;
    public int persent_3_Level;
    public int persent_4_Level;
    public int persent_5_Level;

    public int NumberScene => numberScene;

    public int NumberOfChains => numberOfChains;

    public float ChainTime => chainTime;

    public float TimeOneUnit => timeOneUnit;

    public float DelayChain => delayChain;

    public int NumberMaxWave => numberMaxWave;

    public float TimeSpreadUnit => timeSpreadUnit;

    public float TimeSpreadChain => timeSpreadChain;

    public float TimeSpreadDelayChain => timeSpreadDelayChain;

    public int Persent_1_Level => persent_1_Level;

    public int Persent_2_Level => persent_2_Level;

    public int Persent_3_Level => persent_3_Level;

    public int Persent_4_Level => persent_4_Level;

    public int Persent_5_Level => persent_5_Level;
}
