using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Sound sources of things in the battlefield: heard from where they show on screen.</summary>
public static class BattlefieldSound
{
    public static AudioSource On(SceneObject thing)
    {
        var source = thing.AddComponent<AudioSource>();
        source.Placed = true;
        return source;
    }
}
