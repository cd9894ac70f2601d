/*
 * Plays five times as many one-shots as the audio log may hold with nobody taking them, then
 * checks that the log stayed bounded, ends with the newest name and is emptied by taking it.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public sealed class AudioLogTests
{
    [Fact]
    public void A_log_nobody_takes_keeps_only_the_newest_clips()
    {
        var world = new World();
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        var clips = Enumerable.Range(0, 3).Select(i => new AudioClip("clip" + i, _ => Array.Empty<float>())).ToArray();

        for (int i = 0; i < AudioSystem.LogLimit * 5; i++)
        {
            source.PlayOneShot(clips[i % clips.Length]);
        }

        // Anything from half the limit up passes, so old names may be dropped in batches.
        Assert.InRange(world.Audio.Log.Count, AudioSystem.LogLimit / 2, AudioSystem.LogLimit);
        Assert.Equal(clips[((AudioSystem.LogLimit * 5) - 1) % clips.Length].Name, world.Audio.Log[^1]);
        Assert.Equal(world.Audio.Log.Count, world.Audio.TakeLog().Count);
        Assert.Empty(world.Audio.Log);
    }
}
