using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>
/// A behaviour whose frame hook only changes looks: it runs while a sphere round its object is in the picture,
/// writing its name into a shared log, and sleeps once its work is done until it is given more.
/// </summary>
internal sealed class Lookout : Behaviour
{
    public List<string> Log { get; set; } = new();

    /// <summary>Frames of work left; at none the hook goes to sleep.</summary>
    public int Work { get; set; } = int.MaxValue;

    public override void Start() => FrameUpdateOnlyWhileSeen(Transform, 1f);

    public override void FrameUpdate()
    {
        Log.Add(SceneObject.Name);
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
