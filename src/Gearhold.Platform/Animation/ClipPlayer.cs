namespace Gearhold.Platform;

/// <summary>
/// Plays named clips on its object: the default clip or one by name, looping or once.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private readonly Dictionary<string, WrapMode> wrapModes = new();
    private AnimationClip? current;
    // The current clip's wrap mode, looked up once when it starts playing.
    private WrapMode currentWrap;
    private double startedAt;

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>
    /// How far round the top of the object's tree a looping clip's motion may show; while the camera sees
    /// none of that sphere the loop is left unposed, and the player is not even visited. Zero poses it always.
    /// Set before the player starts.
    /// </summary>
    public float SeenRadius { get; set; }

    /// <summary>Advance with real time, so the animation moves while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    public string? CurrentClip => current?.Name;

    public bool IsPlaying => current is not null;

    public void AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        wrapModes[clip.Name] = clip.WrapMode;
        if (current?.Name == clip.Name)
        {
            currentWrap = clip.WrapMode;
        }
        DefaultClip ??= clip.Name;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public float ClipLength(string name) =>
        clips.TryGetValue(name, out var clip) ? clip.Length : throw new KeyNotFoundException($"'{SceneObject.Name}' has no clip '{name}'.");

    /// <summary>Sets how every clip of this player wraps.</summary>
    public WrapMode WrapMode
    {
        set
        {
            foreach (var name in clips.Keys)
            {
                wrapModes[name] = value;
            }
            currentWrap = value;
            FollowSight();
        }
    }

    public bool IsPlayingClip(string name) => current?.Name == name;

    public void Play()
    {
        if (DefaultClip is not null)
        {
            Play(DefaultClip);
        }
    }

    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            throw new KeyNotFoundException($"'{SceneObject.Name}' has no clip '{name}'.");
        }
        current = clip;
        currentWrap = wrapModes[name];
        startedAt = Now;
        FollowSight();
        ResumeFrameUpdate();
        clip.Apply(Transform, 0f);
    }

    public void Stop() => current = null;

    public override void Start() => FollowSight();

    public override void FrameUpdate()
    {
        if (current is null)
        {
            // Stopped, or played once to its end: nothing to pose until the next play.
            RestFrameUpdate();
            return;
        }
        float elapsed = (float)(Now - startedAt);
        if (currentWrap == WrapMode.Loop)
        {
            current.Apply(Transform, Remainder.Of(elapsed, current.Length));
            return;
        }
        current.Apply(Transform, Math.Min(elapsed, current.Length));
        if (elapsed >= current.Length)
        {
            current = null;
        }
    }

    /// <summary>
    /// A loop poses by the clock alone, so one with a seen radius can wait out of the picture and shows at the
    /// right pose: it is left to the world's sight gate. A clip played once runs to its end wherever it is.
    /// </summary>
    private void FollowSight()
    {
        if (SeenRadius > 0f && currentWrap == WrapMode.Loop && Started)
        {
            FrameUpdateOnlyWhileSeen(TopOfTree(), SeenRadius);
        }
        else if (SightSlot >= 0)
        {
            World.Sights.Remove(this);
        }
    }

    /// <summary>
    /// The object's topmost ancestor, whose place in the world is its own: reading it works out no matrix,
    /// which would leave the parts in between to be marked moved again at every move of the whole.
    /// </summary>
    private Transform TopOfTree()
    {
        var top = Transform;
        while (top.Parent is { } parent)
        {
            top = parent;
        }
        return top;
    }

    private double Now => UsesRealTime ? World.Clock.RealTime : World.Clock.Time;
}
