using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>A reusable template of one object with one behaviour, and the rest a retired instance of it takes before it serves again.</summary>
internal static class ReusableOnce
{
    /// <summary>A reusable template of one object named <paramref name="name"/> with a <typeparamref name="T"/> that <paramref name="setUp"/> prepares.</summary>
    public static Template Of<T>(string name, Action<T> setUp)
        where T : Behaviour, new() =>
        new(name, w =>
        {
            var root = w.CreateObject(name);
            setUp(root.AddComponent<T>());
            return root;
        })
        { Reusable = true };

    /// <summary>Plays the frames a retired instance rests, and a little more, so that the next instance asked for is that one.</summary>
    public static void Rest(World world)
    {
        for (int frames = (int)Math.Ceiling((InstancePool.RestSeconds + 0.1) / GameClock.FixedDelta); frames > 0; frames--)
        {
            world.RunFrame();
        }
    }
}
