using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The sound around the game's own cues: a calm loop on the title and the level map, a battle loop for the
/// level's group and a bed of wind for its ground while a level is played, and three small signals of a
/// battle, a coin for each kill's reward, a horn as each wave sets off and a chime as a booster becomes
/// ready. It only listens to the game, once a frame, and changes nothing in it.
/// </summary>
public sealed class Soundscape : Behaviour
{
    /// <summary>Game seconds after a level opens before its first wave's horn, so it follows the level's own fanfare.</summary>
    public const float FirstHornDelay = 2.5f;

    /// <summary>Real seconds between two coin ticks: kills that land closer together are heard as one.</summary>
    public const float CoinGap = 0.08f;

    public AudioSource musicSource = null!;
    public AudioSource ambienceSource = null!;
    public AudioSource signalSource = null!;

    /// <summary>The clips it plays, handed over by the builder with the sources: the title's music, a level's music and wind by its number, and the three signals.</summary>
    public AudioClip calmMusic = null!;
    public Func<int, AudioClip> battleMusic = null!;
    public Func<int, AudioClip> ambience = null!;
    public AudioClip horn = null!;
    public AudioClip coin = null!;
    public AudioClip chime = null!;

    private MenuScript menu = null!;
    private RayCastCanvas levelMap = null!;
    private WaveCreate waves = null!;
    private LevelRecord record = null!;
    private Booster boosters = null!;
    private bool inBattle;
    private int wavesHeard;
    private double firstHornAt;
    private int killsHeard;
    private double coinFreeAt;
    private int boostersReady;

    public override void Start()
    {
        menu = SceneObject.RequireComponent<MenuScript>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        waves = SceneObject.RequireComponent<WaveCreate>();
        record = SceneObject.RequireComponent<LevelRecord>();
        boosters = SceneObject.RequireComponent<Booster>();
    }

    public override void FrameUpdate()
    {
        bool battle = !menu.panelMenu.ActiveSelf && !levelMap.Map.ActiveSelf;
        if (battle != inBattle)
        {
            inBattle = battle;
            if (battle)
            {
                OpenLevel();
            }
        }
        int level = RayCastCanvas.currentScene;
        KeepLooping(musicSource, battle ? battleMusic(level) : calmMusic);
        KeepLooping(ambienceSource, battle ? ambience(level) : null);
        if (battle)
        {
            HearWaves();
            HearKills();
            HearBoosters();
        }
    }

    private void OpenLevel()
    {
        wavesHeard = 0;
        firstHornAt = World.Clock.Time + FirstHornDelay;
        killsHeard = record.enemiesDestroyed;
        boostersReady = ReadyBoosters();
    }

    /// <summary>Keeps <paramref name="clip"/> looping on a source, or the source quiet for none; a change gives way gently.</summary>
    private static void KeepLooping(AudioSource source, AudioClip? clip)
    {
        if (ReferenceEquals(source.Clip, clip))
        {
            return;
        }
        source.Stop();
        source.Clip = clip;
        if (clip is not null)
        {
            source.Play();
        }
    }

    private void HearWaves()
    {
        int wave = waves.currentWave;
        bool started = wave > wavesHeard && wave <= waves.numberMaxWave;
        if (started && (wavesHeard > 0 || World.Clock.Time >= firstHornAt))
        {
            wavesHeard = wave;
            signalSource.PlayOneShot(horn);
        }
    }

    private void HearKills()
    {
        int kills = record.enemiesDestroyed;
        if (kills < killsHeard)
        {
            killsHeard = kills;
        }
        double now = World.Clock.RealTime;
        if (kills > killsHeard && now >= coinFreeAt)
        {
            killsHeard = kills;
            coinFreeAt = now + CoinGap;
            signalSource.PlayOneShot(coin);
        }
    }

    private void HearBoosters()
    {
        int ready = ReadyBoosters();
        if ((ready & ~boostersReady) != 0)
        {
            signalSource.PlayOneShot(chime);
        }
        boostersReady = ready;
    }

    /// <summary>One bit for each booster whose button shows on the bar.</summary>
    private int ReadyBoosters() =>
        (boosters.boosterFog.ActiveSelf ? 1 : 0) | (boosters.boosterFlash.ActiveSelf ? 2 : 0)
        | (boosters.boosterFrozen.ActiveSelf ? 4 : 0) | (boosters.boosterPoint.ActiveSelf ? 8 : 0);
}
