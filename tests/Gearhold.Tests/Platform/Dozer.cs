using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>
/// A behaviour whose frame hook sleeps once its work is done and wakes when given more, writing its name
/// into a shared log each time the hook runs; it can also wake or destroy others from its hook.
/// </summary>
internal sealed class Dozer : Behaviour
{
    public List<string> Log { get; set; } = new();

    /// <summary>Frames of work left; at none the hook goes to sleep.</summary>
    public int Work { get; set; } = 1;

    public int Starts { get; private set; }

    /// <summary>Runs once from the next frame hook, then is forgotten.</summary>
    public Action? OnNextHook { get; set; }

    public override void Start() => Starts++;

    public override void FrameUpdate()
    {
        Log.Add(SceneObject.Name);
        var once = OnNextHook;
        OnNextHook = null;
        once?.Invoke();
        if (--Work <= 0)
        {
            RestFrameUpdate();
        }
    }

    public void GiveWork(int frames)
    {
        Work = frames;
        ResumeFrameUpdate();
    }
}
