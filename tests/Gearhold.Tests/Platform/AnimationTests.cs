/*
 * Tests clip players, animators and particle effects in small worlds built by hand, without the
 * game's content. Each test creates its objects, starts them and lets simulated time pass through
 * Run, then reads scale, state or particle count. Most clips come from Grow, whose scale tells
 * directly how far the clip has played.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class AnimationTests
{
    /// <summary>
    /// Grows from 0 to 1 in one second, and without smoothing, so LocalScale.X equals the seconds
    /// played: 0.5 after half a second.
    /// </summary>
    private static AnimationClip Grow(string name, WrapMode wrap) => new(name, 1f, wrap,
        new AnimationCurve(AnimatedProperty.LocalScale, new[] { new Keyframe(0f, Vector3.Zero), new Keyframe(1f, Vector3.One) }, smooth: false));

    [Fact]
    public void A_clip_played_once_ends_on_its_last_pose_and_a_looping_one_goes_on()
    {
        var world = new World();
        var player = world.CreateObject("panel").AddComponent<ClipPlayer>();
        player.AddClip(Grow("Open", WrapMode.Once));
        player.Play("Open");
        Run(world, 0.5f);
        // The tolerance leaves room for being a frame early or late.
        Assert.Equal(0.5f, player.Transform.LocalScale.X, 0.03f);
        Run(world, 1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.Transform.LocalScale.X, 0.001f);

        // Set on the player, this overrides the Once of the clip, which is why it still plays
        // after 3.2 seconds. The clip's own length stays 1.
        player.WrapMode = WrapMode.Loop;
        player.Play("Open");
        Run(world, 3.2f);
        Assert.True(player.IsPlaying);
        Assert.Equal(1f, player.ClipLength("Open"));
    }

    [Fact]
    public void A_loop_out_of_the_camera_s_view_waits_unposed_and_shows_at_the_pose_of_the_clock()
    {
        var world = new World();
        var eye = world.CreateObject("camera").AddComponent<Camera>();
        var player = world.CreateObject("body").AddComponent<ClipPlayer>();
        player.AddClip(Grow("Rock", WrapMode.Loop));
        // The radius around the object that is tested against the camera's view. The camera looks
        // along +Z, so -20 is behind it and +20 in front.
        player.SeenRadius = 1f;
        player.Transform.Position = new Vector3(0f, 0f, -20f);
        player.Play("Rock");
        Run(world, 0.3f);
        // Exactly 0 is the first pose; had the clip been posed while unseen, the scale would be
        // near 0.3.
        Assert.Equal(0f, player.Transform.LocalScale.X);

        player.Transform.Position = new Vector3(0f, 0f, 20f);
        Run(world, 0.2f);
        Assert.True(eye.Sees(player.Transform.Position, 1f));
        // The clock ran on out of view: 0.3 + 0.2 seconds give 0.5. A clip paused while unseen
        // would show 0.2.
        Assert.Equal(0.5f, player.Transform.LocalScale.X, 0.03f);
    }

    [Fact]
    public void A_clip_played_once_runs_to_its_end_out_of_the_picture_whatever_the_seen_radius()
    {
        var world = new World();
        world.CreateObject("camera").AddComponent<Camera>();
        var player = world.CreateObject("body").AddComponent<ClipPlayer>();
        player.AddClip(Grow("Rock", WrapMode.Loop));
        player.AddClip(Grow("Drop", WrapMode.Once));
        player.SeenRadius = 1f;
        player.Transform.Position = new Vector3(0f, 0f, -20f);
        player.Play("Rock");
        Run(world, 0.3f);
        // Replaces the loop that was waiting unposed. 1.1 seconds cover the whole one-second clip,
        // so it must have ended on its last pose though never seen.
        player.Play("Drop");
        Run(world, 1.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.Transform.LocalScale.X);
    }

    [Fact]
    public void A_trigger_moves_the_animator_and_play_restarts_a_state_from_its_start()
    {
        var world = new World();
        var animator = world.CreateObject("menu").AddComponent<Animator>();
        animator.AddState(new AnimatorState("Idle", null), isDefault: true);
        animator.AddState(new AnimatorState("Down", Grow("Down", WrapMode.Once), NextState: "Idle"));
        animator.AddTransition(null, "Down", "Down");
        animator.SetTrigger("Down");
        // No frame has run yet: SetTrigger changes the state at once and uses the trigger up.
        Assert.Equal("Down", animator.CurrentState?.Name);
        Assert.False(animator.IsTriggerSet("Down"));
        // Longer than the one-second clip, so the animator has gone on to NextState.
        Run(world, 1.2f);
        Assert.Equal("Idle", animator.CurrentState?.Name);
        animator.Play("Base Layer.Down");
        Assert.Equal("Down", animator.CurrentState?.Name);
        // The first pose is applied by Play itself, before a frame runs; the finished clip had
        // left the scale at 1.
        Assert.Equal(0f, animator.Transform.LocalScale.X);
    }

    [Fact]
    public void Particles_live_on_after_a_stop_until_their_lifetime_ends()
    {
        var world = new World();
        var effect = world.CreateObject("fire").AddComponent<ParticleEffect>();
        effect.Settings.Rate = 50f;
        // At 50 a second and half a second of life, about 25 particles are alive at a time, well
        // above the 10 asked for.
        effect.Settings.LifetimeMin = effect.Settings.LifetimeMax = 0.5f;
        effect.Looping = true;
        effect.Play();
        Run(world, 1f);
        Assert.True(effect.AliveCount > 10);
        // Ends only the emission; the particles already out live on for up to 0.5 seconds.
        effect.Stop();
        Assert.True(effect.IsAlive);
        Run(world, 0.6f);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_particle_thrown_up_rises_and_falls_back_under_gravity_and_grows_to_its_end_size()
    {
        var world = new World();
        var effect = world.CreateObject("spark").AddComponent<ParticleEffect>();
        effect.Transform.Position = new Vector3(3f, 1f, 0f);
        // A single particle with no radius or spread starts exactly at the effect and goes
        // straight up, so X must stay at 3.
        var settings = effect.Settings;
        (settings.Rate, settings.Burst, settings.Radius, settings.Spread) = (0f, 1, 0f, 0f);
        (settings.SpeedMin, settings.SpeedMax, settings.Gravity) = (10f, 10f, new Vector3(0f, -10f, 0f));
        (settings.LifetimeMin, settings.LifetimeMax, settings.StartSize, settings.EndSize) = (3f, 3f, 1f, 4f);
        effect.Play();

        // Up at 10 a second against 10 a second squared: highest (5 up) after a second, back down after two.
        Run(world, 1f);
        var top = effect.PositionOf(effect.Alive[0]);
        Run(world, 1f);
        var down = effect.PositionOf(effect.Alive[0]);
        // The effect sits at height 1, so the top is 1 + 10 - 5 = 6, and after two seconds 1 + 20
        // - 20 = 1.
        Assert.Equal(6f, top.Y, 0.1f);
        Assert.Equal(3f, top.X, 0.001f);
        Assert.Equal(1f, down.Y, 0.2f);
        // Two of three seconds lived: 1 + (4 - 1) * 2/3 = 3.
        Assert.Equal(3f, effect.SizeOf(effect.Alive[0]), 0.1f);
    }

    [Fact]
    public void A_clip_and_an_effect_played_again_long_after_they_ended_move_again()
    {
        var world = new World();
        var player = world.CreateObject("panel").AddComponent<ClipPlayer>();
        player.AddClip(Grow("Open", WrapMode.Once));
        var effect = world.CreateObject("sparks").AddComponent<ParticleEffect>();
        effect.Settings.Burst = 5;
        effect.Settings.Rate = 0f;
        effect.Settings.LifetimeMin = effect.Settings.LifetimeMax = 0.2f;
        player.Play("Open");
        effect.Play();
        // Long past both ends, the clip's 1 second and the particles' 0.2.
        Run(world, 2f);
        Assert.Equal((false, 1f), (player.IsPlaying, player.Transform.LocalScale.X));
        Assert.False(effect.IsAlive);

        player.Play("Open");
        effect.Play();
        // The burst is emitted within Play, before the next frame.
        Assert.Equal(5, effect.AliveCount);
        Run(world, 0.5f);
        Assert.Equal(0.5f, player.Transform.LocalScale.X, 0.03f);
        Assert.Equal(0, effect.AliveCount);
    }

    private static void Run(World world, float seconds)
    {
        // Rounded because the float division can land just under a whole number, and a plain cast
        // would then lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / GameClock.FixedDelta); i++)
        {
            world.RunFrame();
        }
    }
}
