using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// One running scene: its objects, their hooks and the frame loop that calls them.
/// </summary>
/// <remarks>
/// One frame runs, in this order:
/// (1) pointer input: the UI takes a touch first, topmost widget wins; what no widget takes goes to the battlefield;
/// (2) fixed steps of <see cref="GameClock.FixedDelta"/> seconds of scaled time, as many as the game time that
///     has built up allows (the real time of a frame is clamped, so a stall never turns into a burst of steps);
///     start hooks that are due run before each step;
/// (3) start hooks, frame updates (animation, particles), timed routines whose wait is over, due delayed calls,
///     due delayed destroys; then destroyed objects leave the scene;
/// (4) the host draws.
/// Game time stands still at time scale 0, so steps, waits and delayed calls stop while input, frame waits
/// and real-time animation go on. Headless runs and the window play frames of exactly one fixed step of real
/// time (<see cref="RunFrame()"/>; the window as many as real time owes, counted by a <see cref="StepPacer"/>),
/// which makes a script repeatable in both; the world's own pacer turns game time into fixed steps.
/// Instances of reusable templates are built, retired and brought back by its <see cref="InstanceReuse"/>.
/// </remarks>
public sealed class World
{
    /// <summary>The fewest destroyed objects worth a sweep of the hook passes.</summary>
    private const int SweepAtLeast = 256;

    /// <summary>Slots of the object list looked at per frame while its gaps are being closed.</summary>
    private const int ObjectSlotsPerFrame = 4096;

    /// <summary>The longest real time one frame may account for.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly SceneObjectList objects = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> pendingCreates = new();
    private readonly DestroyQueue destroyQueue;
    private readonly StepPacer fixedSteps = new();
    private readonly InstanceReuse reuse;
    private long nextCreationIndex;
    private int buildDepth;
    // Objects destroyed since the hook passes were last swept; their behaviours are skipped until enough have gathered.
    private int destroyedInLists;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Clock = new GameClock();
        Random = new GameRandom(options.Seed);
        EffectsRandom = new GameRandom(options.Seed ^ 0x5EED_EFFEC7UL);
        Routines = new RoutineScheduler(Clock);
        DelayedCalls = new DelayedCallQueue(Clock);
        destroyQueue = new DestroyQueue(this);
        reuse = new InstanceReuse(this, destroyQueue);
        Screen = new ScreenSize(options.ScreenWidth, options.ScreenHeight);
        Physics = new PhysicsWorld();
        Tags = new TagIndex();
        Input = new PointerInput(this);
        Ui = new UiSystem();
        Audio = new AudioSystem(Clock);
        GroundMarks = new GroundMarks(Clock, options.Drawn);
        Resources = new ResourceRegistry();
        Preferences = options.Preferences is { } given ? given
            : options.DataDirectory is { } folder ? PreferencesStore.Open(folder, options.Notice, options.StoredRanges)
            : options.NoDataDirectoryReason is { } reason ? PreferencesStore.Unsaved(reason, options.Notice, options.StoredRanges)
            : PreferencesStore.InMemory(options.StoredRanges);
    }

    public WorldOptions Options { get; }

    public GameClock Clock { get; }

    /// <summary>The source of every random draw of the game.</summary>
    public GameRandom Random { get; }

    /// <summary>Draws for looks only (particles), kept apart so effects never shift the game's draws.</summary>
    public GameRandom EffectsRandom { get; }

    public ScreenSize Screen { get; }

    public PhysicsWorld Physics { get; }

    public PointerInput Input { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>Pictures on the ground that outlive what left them; looks only, no scene objects.</summary>
    public GroundMarks GroundMarks { get; }

    public ResourceRegistry Resources { get; }

    public PreferencesStore Preferences { get; private set; }

    /// <summary>Takes over the store of the world this one replaces, so the save stays the one the player had.</summary>
    public void AdoptPreferences(World replaced) => Preferences = replaced.Preferences;

    public Camera? MainCamera { get; set; }

    public IAdvertService? Adverts { get; set; }

    /// <summary>
    /// Whether the scene shows its colour-blind-safe look: renderers meant only for it are drawn, and the
    /// game picks its safe colours. It changes how things look, never what happens.
    /// </summary>
    public bool ColourSafe { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Every scene object that exists, in creation order, as a list (the gaps the destroyed left are closed first).</summary>
    public IReadOnlyList<SceneObject> Objects => objects.WithoutGaps();

    /// <summary>Every scene object that exists, in creation order, walked as it stands: what a frame's drawing reads.</summary>
    public SceneObjectList ExistingObjects => objects;

    public int ObjectCount => objects.Count;

    internal TagIndex Tags { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCallQueue DelayedCalls { get; }

    /// <summary>The behaviours with a fixed-step hook of their own, in the order they joined the world.</summary>
    internal HookPass FixedSteps { get; } = new(fixedStep: true);

    /// <summary>The behaviours with a frame hook of their own, in the order they joined the world.</summary>
    internal HookPass FrameHooks { get; } = new(fixedStep: false);

    /// <summary>The frame hooks that only change looks, asleep while out of the picture.</summary>
    internal SightGate Sights { get; } = new();

    public void Quit() => QuitRequested = true;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(this, name, nextCreationIndex++);
        objects.Add(sceneObject);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        return sceneObject;
    }

    /// <summary>
    /// While a build scope is open, creation hooks wait until it closes, so that fields the content sets
    /// right after adding a behaviour are in place when its hook runs.
    /// </summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject root;
        buildDepth++;
        try
        {
            root = reuse.BuildOrReuse(template);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorldPlacement: false);
            }
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            EndBuild();
        }
        return root;
    }

    public SceneObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Lets go of every retired instance waiting to serve again: when a stretch of play is over (a level
    /// left for the map) what it retired need not be kept for the next.
    /// </summary>
    public void ForgetRetired()
    {
        SweepDestroyed();
        GroundMarks.Clear();
        reuse.Forget();
        // The lists grew to the battle's crowd; the map needs a fraction of that.
        objects.TrimExcess();
        FixedSteps.TrimExcess();
        FrameHooks.TrimExcess();
        Tags.TrimExcess();
        Physics.TrimExcess();
    }

    /// <summary>
    /// Instances of reusable templates built since the level began, spares included: once a battle's pools
    /// hold its peaks this stops growing, and the battle builds (and allocates) nothing more.
    /// </summary>
    public int ReusableInstancesBuilt => reuse.Built;

    /// <summary>Retired instances of <paramref name="template"/> waiting to be used again.</summary>
    public int RetiredCount(Template template) => reuse.RetiredCount(template);

    /// <summary>Destroys the object and its descendants now, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (delay > 0f)
        {
            if (reuse.NoteTimedDestroy(target, delay))
            {
                destroyQueue.Add(target, Clock.Time + delay);
            }
            return;
        }
        DestroyNow(target);
    }

    /// <summary>The first active object with this name, in creation order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.ActiveInHierarchy && o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The component of this type on the first active object with this name that has one, in creation order.</summary>
    public T? FindComponent<T>(string name)
        where T : class
    {
        // The destroyed are never active: no need to sweep them out first.
        foreach (var o in objects)
        {
            if (o.Name == name && o.ActiveInHierarchy && o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every active object with this tag, in creation order.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results) => Tags.FindAll(tag, results);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> with every active object, in creation order.</summary>
    public void AllActive(List<SceneObject> results)
    {
        results.Clear();
        foreach (var o in objects)
        {
            if (o.ActiveInHierarchy)
            {
                results.Add(o);
            }
        }
    }

    /// <summary>One frame of <paramref name="realSeconds"/> of real time; see the remarks of this class.</summary>
    public void RunFrame(float realSeconds) => RunFrameClamped(Math.Clamp(realSeconds, 0f, MaxFrameSeconds));

    /// <summary>A frame of exactly one fixed step of real time: the frame headless runs and the window play.</summary>
    public void RunFrame() => RunFrameClamped(GameClock.FixedDelta);

    internal void Register(Behaviour behaviour)
    {
        reuse.Joined(behaviour);
        var (fixedStep, frameUpdate) = BehaviourHooks.Of(behaviour.GetType());
        if (fixedStep)
        {
            FixedSteps.Add(behaviour);
        }
        if (frameUpdate)
        {
            FrameHooks.Add(behaviour);
        }
        pendingStarts.Add(behaviour);
        if (buildDepth > 0)
        {
            pendingCreates.Add(behaviour);
        }
        else
        {
            RunCreate(behaviour);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Collider collider)
        {
            Physics.Add(collider);
        }
        else if (component is Camera camera && MainCamera is null)
        {
            MainCamera = camera;
        }
    }

    internal long NextCreationIndex() => nextCreationIndex++;

    internal void AddRevived(SceneObject sceneObject) => objects.Add(sceneObject);

    internal void EndBuild()
    {
        buildDepth--;
        if (buildDepth > 0)
        {
            return;
        }
        // Hooks may create more instances; those get their own hooks as they come.
        for (int i = 0; i < pendingCreates.Count; i++)
        {
            RunCreate(pendingCreates[i]);
        }
        pendingCreates.Clear();
    }

    /// <summary>
    /// Builds the spares that pools which ran dry owe, and retires them before any hook of theirs runs; the
    /// sweep that follows hands them to their pools.
    /// </summary>
    private void BuildOwedSpares()
    {
        if (!reuse.OwesSpares)
        {
            return;
        }
        buildDepth++;
        try
        {
            reuse.BuildOwedSpares();
        }
        finally
        {
            EndBuild();
        }
        // A spare may serve in the next frame: its behaviours must not wait to start from this life too.
        pendingStarts.RemoveAll(static b => !b.Exists);
        SweepDestroyed();
    }

    private static void RunCreate(Behaviour behaviour)
    {
        if (behaviour.Created || !behaviour.Exists)
        {
            return;
        }
        behaviour.Created = true;
        behaviour.OnCreate();
    }

    private void RunFrameClamped(float real)
    {
        Clock.FrameCount++;
        Clock.RealDeltaTime = real;
        Clock.RealTime += real;
        float scaled = Clock.Paused ? 0f : real * Clock.Scale;
        Clock.DeltaTime = scaled;

        Input.ProcessFrame();

        double target = Clock.Time + scaled;
        for (int due = fixedSteps.StepsFor(scaled); due > 0; due--)
        {
            // Objects made since the last step start at that step's time, before the clock moves on.
            RunPendingStarts();
            Clock.FixedStepCount++;
            Clock.Time = Clock.FixedStepCount * (double)GameClock.FixedDelta;
            RunFixedStep();
        }
        Clock.Time = target;
        Clock.DeltaTime = scaled;

        RunPendingStarts();
        RunFrameUpdates();
        Routines.RunDue();
        DelayedCalls.RunDue();
        destroyQueue.RunDue(Clock.Time);
        BuildOwedSpares();
        objects.CloseSomeGaps(ObjectSlotsPerFrame);
        // Also before retired instances have rested long enough to serve, however few have gathered.
        if (destroyedInLists > Math.Max(SweepAtLeast, objects.Count / 4)
            || reuse.RetiredNeedSweep(Clock.Time))
        {
            SweepDestroyed();
        }
    }

    private void RunFixedStep()
    {
        Clock.InFixedStep = true;
        Clock.DeltaTime = GameClock.FixedDelta;
        FixedSteps.Run();
        Clock.InFixedStep = false;
    }

    private void RunFrameUpdates()
    {
        Sights.Look(MainCamera, FrameHooks);
        FrameHooks.Run();
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }
        // A start hook may create instances whose own start hooks join the list and run in this pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (!b.Exists)
            {
                continue;
            }
            if (!b.Created || !b.Enabled || !b.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            b.Started = true;
            b.Start();
        }
        pendingStarts.RemoveAll(static b => b.Started || !b.Exists);
    }

    private void DestroyNow(SceneObject target, bool leaveParent = true)
    {
        if (!target.Exists)
        {
            return;
        }
        destroyedInLists++;
        objects.Remove(target);
        var transform = target.Transform;
        // The tree stays whole below the object destroyed, so a reusable instance can serve again as it is.
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(transform.GetChild(i).SceneObject, leaveParent: false);
        }
        target.MarkDestroyed();
        if (leaveParent)
        {
            transform.DetachFromParent();
        }
        if (target.Reuse is { } record)
        {
            target.Reuse = null;
            reuse.Retire(record);
        }
        var components = target.Components;
        for (int c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is Behaviour behaviour)
            {
                // Never active again in this life: the passes need not reach it until it serves again.
                FixedSteps.Sleep(behaviour);
                FrameHooks.Sleep(behaviour);
                Sights.Remove(behaviour);
                behaviour.StopAllRoutines();
                DelayedCalls.DropOwner(behaviour);
                behaviour.OnDestroyed();
            }
            else if (component is Collider collider)
            {
                Physics.Remove(collider);
            }
        }
        if (MainCamera is not null && MainCamera.SceneObject == target)
        {
            MainCamera = null;
        }
    }

    /// <summary>
    /// Takes destroyed behaviours out of the hook passes, keeping their order. A crowd loses a few objects
    /// every step, and one pass over tens of thousands costs more than the step itself, so the sweep waits
    /// until a quarter as many objects as exist have died; the passes let the dead sleep meanwhile (the
    /// object list closes its own gaps a slice per frame). Retired instances wait for the sweep: they join
    /// their template's pool here, so none can stand in a pass twice, and at the latest half their rest after
    /// retiring.
    /// </summary>
    private void SweepDestroyed()
    {
        if (destroyedInLists == 0)
        {
            return;
        }
        destroyedInLists = 0;
        // The physics world's list of moved colliders may still hold destroyed ones until its next query.
        Physics.ApplyMoves();
        FixedSteps.SweepDestroyed();
        FrameHooks.SweepDestroyed();
        Tags.CompactAll();
        reuse.PoolRetired();
    }

    private sealed class BuildScope : IDisposable
    {
        private World? world;

        public BuildScope(World world)
        {
            this.world = world;
        }

        public void Dispose()
        {
            world?.EndBuild();
            world = null;
        }
    }
}
