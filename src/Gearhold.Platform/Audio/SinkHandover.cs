namespace Gearhold.Platform;

/// <summary>
/// Moves where sounds are heard from one world to another that takes its place: what the first one played
/// stops, and the loops the second one has running (its music, its ambience) are heard from then on, though
/// they were started while nobody listened.
/// </summary>
public static class SinkHandover
{
    public static void Move(World from, World to)
    {
        if (from.Audio.Sink is not { } sink)
        {
            return;
        }
        foreach (var source in Sources(from))
        {
            sink.Stop(source);
        }
        from.Audio.Sink = null;
        to.Audio.Sink = sink;
        foreach (var source in Sources(to))
        {
            if (source is { Loop: true, IsPlaying: true, Clip: { } clip })
            {
                sink.Play(source, clip, loop: true, to.Audio.VolumeOf(source));
            }
        }
    }

    private static IEnumerable<AudioSource> Sources(World world) =>
        world.Objects.SelectMany(o => o.Components).OfType<AudioSource>();
}
