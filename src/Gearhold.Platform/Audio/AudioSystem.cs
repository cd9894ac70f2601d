namespace Gearhold.Platform;

/// <summary>
/// Hands sounds to the host's sink and keeps a log of the clips played, for tests and state dumps. A window
/// played without a script never takes the log, so it keeps only the newest <see cref="LogLimit"/> clips:
/// a long session of sounds must not fill the memory with their names.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The most plays the log keeps; past it the older half goes, so a long battle does not grow it without end.</summary>
    public const int LogLimit = 4096;

    private readonly List<string> log = new(LogLimit);
    private readonly GameClock clock;

    internal AudioSystem(GameClock clock)
    {
        this.clock = clock;
    }

    public IAudioSink? Sink { get; set; }

    /// <summary>The player's mix, each 0 to 1: everything, the effects, the music; and whether all is muted.</summary>
    public float MasterVolume { get; set; } = 1f;

    public float EffectsVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public bool Muted { get; set; }

    /// <summary>Every clip played since the log was last taken (the latest few thousand), in order.</summary>
    public IReadOnlyList<string> Log => log;

    public double Now => clock.RealTime;

    public List<string> TakeLog()
    {
        var taken = new List<string>(log);
        log.Clear();
        return taken;
    }

    /// <summary>How loud the player's mix lets a source be heard now.</summary>
    public float VolumeOf(AudioSource source) =>
        Muted ? 0f : source.Volume * MasterVolume * (source.IsMusic ? MusicVolume : EffectsVolume);

    /// <summary>Where a source is heard from now: placed sounds by where they show through the main camera, the rest centred.</summary>
    public StereoGains PlacementOf(AudioSource source) =>
        source.Placed && source.World.MainCamera is { Exists: true } camera
            ? SoundPlacement.Of(camera, source.Transform.Position)
            : StereoGains.Centred;

    internal void Played(AudioSource source, AudioClip clip, bool loop)
    {
        if (!source.Soundscape)
        {
            if (log.Count == LogLimit)
            {
                log.RemoveRange(0, LogLimit / 2);
            }
            log.Add(clip.Name);
        }
        Sink?.Play(source, clip, loop, VolumeOf(source));
    }

    internal void Stopped(AudioSource source) => Sink?.Stop(source);
}
