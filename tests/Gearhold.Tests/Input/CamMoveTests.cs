/*
 * Checks how drags and held keys move the main camera over level 5. Input goes in as script lines
 * and the camera's position is compared before and after, while direct calls to moveCam take a
 * single step from a known state. The two kinds of input differ on an axis without movement: a
 * drag steps it toward minus, a key leaves it still.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>
/// The camera pan: one step per moved drag frame, by the finger's direction, within the corner bounds;
/// the arrow keys and WASD, held, pan through the same step and bounds.
/// </summary>
public class CamMoveTests
{
    /// <summary>
    /// The first three rows leave one finger coordinate unchanged and still expect -1 on that axis,
    /// because only a rise counts as plus. In the first row x goes from 300 to 600 and y stays at
    /// 300, which gives +1 along X and -1 along Z.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, 600f, 300f, 1f, -1f)]
    [InlineData(600f, 300f, 300f, 300f, -1f, -1f)]
    [InlineData(300f, 300f, 300f, 600f, -1f, 1f)]
    [InlineData(600f, 600f, 300f, 300f, -1f, -1f)]
    public void Each_moved_frame_steps_both_axes_by_the_direction_the_finger_went(float x1, float y1, float x2, float y2, float alongX, float alongZ)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 5);
        var camera = game.World.MainCamera!.Transform;
        // A first drag leaves the last position where the next one starts, so every step of it counts.
        game.Run($"drag {x1} {y1} {x1 + 20} {y1 + 20} 0.1\ndrag {x1} {y1} {x1} {y1} 0.02");
        // Read after the preparing drags, so their steps are not counted.
        var before = camera.Position;

        game.Run(FormattableString.Invariant($"drag {x1} {y1} {x2} {y2} 0.4"));

        var moved = camera.Position - before;
        Assert.Equal(before.Y, camera.Position.Y);
        // Multiplying by the expected sign turns a move the right way positive, so one range
        // serves both directions. A step is one unit here, so 18 to 21 units are as many moved
        // frames.
        Assert.InRange(moved.X * alongX, 18f, 21f);
        Assert.InRange(moved.Z * alongZ, 18f, 21f);
    }

    [Fact]
    public void A_call_with_the_finger_where_it_was_moves_toward_minus_x_and_minus_z()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 5);
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        // Leaves the last finger position equal to the present one, so the direct call below sees
        // no movement on either axis and steps both toward minus.
        game.Run("drag 400 400 500 500 0.2");
        var before = pan.camTr.Position;

        pan.moveCam();

        Assert.Equal(before + new Vector3(-1f, 0f, -1f), pan.camTr.Position);
        Assert.Equal(Rotations.Euler(SceneContent.CameraPitch, 0f, 0f), pan.camTr.Rotation);
    }

    [Fact]
    public void The_corners_pass_their_bounds_by_one_step_at_most_however_long_the_drag()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 5);
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        // The distance of one frame's pan, which is how far a corner may pass its bound.
        float step = pan.step * GameClock.FixedDelta;

        // Up and to the right first, then back down and to the left, each for 8 seconds so that
        // the view has time to reach the bounds.
        foreach (var (from, to) in new[] { ((100f, 100f), (1100f, 600f)), ((1100f, 600f), (100f, 100f)) })
        {
            game.Run(FormattableString.Invariant($"drag {from.Item1} {from.Item2} {to.Item1} {to.Item2} 8"));
            pan.moveCam();
            var topRight = pan.PosBoard2;
            var bottomLeft = pan.PosBoard;
            Assert.True(topRight.Z < pan.posZUp + step + 0.01f && bottomLeft.Z > pan.posZDown - step - 0.01f, $"{bottomLeft} {topRight}");
        }
        // Right and up, then the corners at the top and right bounds.
        game.Run("drag 100 100 1100 600 8");
        // Bounded on both sides: the corner must also come within a step of the bound, so a pan
        // that stops too early fails as well.
        Assert.InRange(pan.PosBoard2.Z, pan.posZUp - step, pan.posZUp + step);
        Assert.InRange(pan.PosBoard2.X, pan.posX - step, pan.posX + step);
    }

    /// <summary>
    /// Letter keys appear in both cases because the script accepts either.
    /// </summary>
    [Theory]
    [InlineData("Left", -1f, 0f)]
    [InlineData("a", -1f, 0f)]
    [InlineData("Right", 1f, 0f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("Up", 0f, 1f)]
    [InlineData("W", 0f, 1f)]
    [InlineData("Down", 0f, -1f)]
    [InlineData("S", 0f, -1f)]
    public void A_held_pan_key_steps_its_axis_as_far_as_a_drag_does_in_the_same_game_time(string key, float alongX, float alongZ)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 5);
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        var before = pan.camTr.Position;

        game.Run($"key-hold {key} 0.4");

        var moved = pan.camTr.Position - before;
        // Speed times held time. The other axis has a factor of zero and must not move at all.
        float expected = pan.step * 0.4f;
        Assert.Equal(expected * alongX, moved.X, 3);
        Assert.Equal(expected * alongZ, moved.Z, 3);
        Assert.Equal(before.Y, pan.camTr.Position.Y);
    }

    [Fact]
    public void Held_keys_stop_at_the_bounds_the_drag_stops_at()
    {
        using var dragged = new GameDriver();
        Battle.StartLevel(dragged, 5);
        dragged.Run("drag 100 100 1100 600 8");
        using var keyed = new GameDriver();
        Battle.StartLevel(keyed, 5);
        keyed.Run("key-down Right\nkey-down W\nwait 8\nkey-up Right\nkey-up W\nframes 1");

        // Compared exactly, so both kinds of input have to come to rest on the very same position
        // at the bounds.
        Assert.Equal(dragged.World.MainCamera!.Transform.Position, keyed.World.MainCamera!.Transform.Position);

        // Left stays down while s is held, so the pan is diagonal like the drag after it. Thirty
        // seconds leave time to cross from the opposite corner.
        keyed.Run("key-down Left\nkey-hold s 30\nkey-up Left");
        dragged.Run("drag 1100 600 100 100 30");
        Assert.Equal(dragged.World.MainCamera!.Transform.Position, keyed.World.MainCamera!.Transform.Position);
    }

    [Fact]
    public void Held_keys_pan_by_game_time_not_while_paused_and_cancel_out_against_each_other()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 5);
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        var camera = pan.camTr;
        var before = camera.Position;

        // The first Space pauses and the second resumes, so the keys held between them must leave
        // the camera exactly where it stood.
        game.Run("key Space\nkey-hold Right 1\nkey-down Left\nkey-down D\nwait 1\nkey-up Left\nkey-up D\nkey Space");
        Assert.Equal(before, camera.Position);

        // Two Tabs bring the speed to 3, yet the expected distance is 0.5 * step and not three
        // times that, because the hold is measured in game time.
        game.Run("key Tab\nkey Tab\nkey-hold Up 0.5");
        Assert.Equal(3, game.World.Clock.Speed);
        Assert.Equal(before.Z + (0.5f * pan.step), camera.Position.Z, 3);
    }
}
