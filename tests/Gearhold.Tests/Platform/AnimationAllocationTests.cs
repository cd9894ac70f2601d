/*
 * Measures the bytes this thread allocates over 100 direct FrameUpdate calls on a looping
 * ClipPlayer and expects none, after one world frame and one direct call have warmed it up.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class AnimationAllocationTests
{
    [Fact]
    public void A_looping_clip_allocates_nothing_per_frame_once_warm()
    {
        var world = new World();
        var player = world.CreateObject("body").AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Rock", 0.6f, WrapMode.Loop, new AnimationCurve(AnimatedProperty.LocalPosition, new[]
        {
            new Keyframe(0f, Vector3.Zero), new Keyframe(0.6f, Vector3.UnitY),
        })));
        player.Play();
        world.RunFrame();
        player.FrameUpdate();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Called directly, so that the count covers the clip player and not the rest of a
            // world frame.
            player.FrameUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
