using Gearhold.Platform;

namespace Gearhold.Tests.Replays;

/// <summary>
/// A replay that plays moves its world on beside the live one every frame, the game's shared values swapped
/// in and out around it: once warm, those frames allocate nothing, or watching would stall on the collector.
/// </summary>
public class ReplayViewerAllocationTests(SavedReplay saved) : IClassFixture<SavedReplay>
{
    private static readonly int FramesPerSecond = (int)Math.Round(1 / GameClock.FixedDelta);

    [Fact]
    public void A_replay_playing_in_the_viewer_allocates_nothing_per_frame_once_warm()
    {
        using var map = SavedReplay.OnTheMap(("level1-1.txt", saved.Script));
        // Into the level's battle, where the replayed world settles into frames that allocate nothing of their own.
        map.Run("press ButtonReplays\npress replayWatch1\nframes 2\nwait 30\n");
        var viewer = map.Game.Behaviour<ReplayViewer>();
        Assert.True(viewer.Playing);
        // Measured within one second of the replay: the clock's text is made again only as its second turns.
        for (int i = 0; i < FramesPerSecond && viewer.Playback!.Frame % FramesPerSecond != 1; i++)
        {
            map.World.RunFrame();
        }
        int from = viewer.Playback!.Frame;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FramesPerSecond - 2; i++)
        {
            map.World.RunFrame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(from + FramesPerSecond - 2, viewer.Playback.Frame);
        Assert.Equal(0, allocated);
    }
}
