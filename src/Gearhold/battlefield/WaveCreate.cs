/*
 * StartWave copies the level's record into fields, fills the ten-slot enemy mix and starts two
 * routines that run side by side. CreateChain releases one enemy per interval, while ChainDelay
 * stops and restarts it through the shared create1 handle and counts chains and waves. The wave
 * number feeds back into CreateChain, because RealTimeCreateUnit works out each interval from it.
 * Start has to run before StartWave, which uses the components found there.
 */
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Starts a level and releases its enemies in waves of chains: during a chain enemies come one after
/// another at an interval that shrinks from wave to wave, then a pause, then the next chain. When the
/// last wave is over it arms the spawner's victory check.
/// </summary>
public sealed class WaveCreate : Behaviour
{
    public WaveData _waveData = null!;
    public int numberScene;
    public int numberOfChains;
    public float chainTime;
    public float timeOneUnit;
    public float delayChain;
    public int currentChains;
    /// <summary>
    /// Runs from 1 to numberMaxWave while waves come; ChainDelay sets it to 0 once they are over.
    /// </summary>
    public int currentWave;
    public int numberMaxWave;
    public float stepMin;
    /// <summary>
    /// Kept so that ChainDelay can stop this very routine and later resume it.
    /// </summary>
    public Routine? create1;
    public Routine? create2;
    public float timeSpreadUnit;
    public float timeSpreadChain;
    public float timeSpreadDelayChain;
    public float realTimeUnit;
    public float realTimeChain;
    public float realTimeDelay;
    public float minimalTimeUnit = 0.4f;
    public float spreadUnitCurrent;

    /// <summary>The level's share of the enemies of each kind, in percent, by the kind's level (index 0 for level 1).</summary>
    public int[] percents = [];

    /// <summary>
    /// Throws until GetDataWave has filled percents, which starts out empty.
    /// </summary>
    public int persent_1_Level => percents[0];
    public int persent_2_Level => percents[1];
    public int persent_3_Level => percents[2];
    public int persent_4_Level => percents[3];
    public int persent_5_Level => percents[4];
    public CreateEnemy CreateScript = null!;
    public UiText textWave = null!;
    public ClipPlayer? animWave;
    /// <summary>
    /// Divides the shrinking of the interval: at 2 the last wave's interval is half of timeOneUnit
    /// before the spread, at 4 three quarters.
    /// </summary>
    public float Difficulty = 2f;
    public int[] ArrayProbabilities = Array.Empty<int>();

    private CreateWay way = null!;
    private ScreenTouch touch = null!;
    private Booster boosters = null!;
    private LevelRecord record = null!;
    private LevelRewind rewind = null!;

    public override void Start()
    {
        animWave = textWave.GetComponent<ClipPlayer>();
        ArrayProbabilities = new int[10];
        way = SceneObject.RequireComponent<CreateWay>();
        touch = SceneObject.RequireComponent<ScreenTouch>();
        boosters = SceneObject.RequireComponent<Booster>();
        record = SceneObject.RequireComponent<LevelRecord>();
        rewind = SceneObject.RequireComponent<LevelRewind>();
    }

    /// <summary>Starts the level <see cref="RayCastCanvas.currentScene"/>: its lay-out, then its waves.</summary>
    public void StartWave()
    {
        way.PointMap(RayCastCanvas.currentScene);
        record.Begin();
        touch.Sound2Effect();
        boosters.StartBoosters();
        currentChains = 0;
        currentWave = 1;
        GetDataWave();
        CreatingArrayProbabilities();
        // Needs the record copied by GetDataWave; WaveDataFile refuses a level with fewer than one
        // wave, which keeps the divisor above zero.
        stepMin = timeOneUnit / numberMaxWave;
        realTimeUnit = timeOneUnit;
        ShowWave();
        create1 = StartRoutine(CreateChain());
        create2 = StartRoutine(ChainDelay());
    }

    /// <summary>Copies the record of the level being played.</summary>
    public void GetDataWave()
    {
        // Scenes count from 1 and the list from 0. The percents array is shared with the record,
        // so writing to it would change the configuration.
        var record = _waveData.DataList[RayCastCanvas.currentScene - 1];
        numberScene = record.NumberScene;
        numberOfChains = record.NumberOfChains;
        chainTime = record.ChainTime;
        timeOneUnit = record.TimeOneUnit;
        delayChain = record.DelayChain;
        numberMaxWave = record.NumberMaxWave;
        timeSpreadUnit = record.TimeSpreadUnit;
        timeSpreadChain = record.TimeSpreadChain;
        timeSpreadDelayChain = record.TimeSpreadDelayChain;
        percents = record.percents;
    }

    /// <summary>Ends spawning at once and disarms the victory check.</summary>
    public void StopCreateUnit()
    {
        // ChainDelay ends the waves only while this is false, and StartWave does not clear it;
        // left true, enemies would keep coming after the last wave.
        CreateEnemy.premCount = false;
        currentWave = 1;
        StopAllRoutines();
    }

    private IEnumerator<Wait> CreateChain()
    {
        while (true)
        {
            yield return Wait.Seconds(realTimeUnit);
            // Sets the wait before the next enemy; the first wait of a level is plain timeOneUnit.
            RealTimeCreateUnit();
            CreateEnemy.currentLevel = ArrayProbabilities[Random.Range(0, 9)];
            CreateScript.DataEnemyCreate();
        }
    }

    private IEnumerator<Wait> ChainDelay()
    {
        while (true)
        {
            yield return Wait.Seconds(chainTime + realTimeChain);
            // Drawn after the wait, so it varies the next chain: with chainTime 20 and a spread of
            // 3, that one lasts about 17 to 23 seconds.
            realTimeChain = Random.Range(-timeSpreadChain, timeSpreadChain);
            StopRoutine(create1);
            yield return Wait.Seconds(delayChain + realTimeDelay);
            realTimeDelay = Random.Range(-timeSpreadDelayChain, timeSpreadDelayChain);
            // The chain resumes where it stopped: its first enemy comes at once.
            StartRoutine(create1!);
            currentChains++;
            if (currentChains == numberOfChains)
            {
                currentChains = 0;
                currentWave++;
                if (currentWave <= numberMaxWave)
                {
                    animWave?.Play();
                    ShowWave();
                }
                if (currentWave == numberMaxWave + 1 && !CreateEnemy.premCount)
                {
                    CreateEnemy.premCount = true;
                    currentWave = 0;
                    // Stops the chain resumed above as well as this routine.
                    StopAllRoutines();
                }
            }
        }
    }

    private void RealTimeCreateUnit()
    {
        spreadUnitCurrent = Random.Range(-timeSpreadUnit, timeSpreadUnit);
        // With timeOneUnit 4 and 10 waves stepMin is 0.4, so at Difficulty 2 wave 1 gives 3.8
        // seconds and wave 10 gives 2, before the spread.
        float t = timeOneUnit - (stepMin * currentWave / Difficulty) + spreadUnitCurrent;
        realTimeUnit = t < minimalTimeUnit ? minimalTimeUnit : t;
    }

    private void CreatingArrayProbabilities()
    {
        ArrayProbabilities = new int[10];
        // Whole tens only: 50, 30, 20, 0, 0 gives five slots of level 1, three of level 2 and two
        // of level 3, while 35 counts as 3.
        int[] slots = percents.Select(percent => percent / 10).ToArray();
        if (slots.Sum() > ArrayProbabilities.Length)
        {
            return;
        }
        int next = 0;
        for (int level = 1; level <= slots.Length; level++)
        {
            for (int n = 0; n < slots[level - 1]; n++)
            {
                ArrayProbabilities[next++] = level;
            }
        }
    }

    private void ShowWave()
    {
        textWave.Text = "Wave " + currentWave + " (" + numberMaxWave + ")";
        rewind.WaveBegan(currentWave);
    }
}
