/*
 * Checks the camera zoom, which runs from 0 for the widest view to 1 for the closest. A test sets
 * the zoom with a script line, acts through the wheel, a key or a pan, and compares the ground
 * point under a pixel or the camera's position before and after. Wheel and key changes ease in
 * over several frames, so the scripts wait before the final value is read. The last tests cover
 * the saved zoom across two games on one data folder and the refusal of bad script lines.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Scenarios;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>
/// The zoom: the wheel about the pointer, the keys about the middle, pans that keep the finger's pace, the
/// widest view that shows a whole level and holds still, the zoom kept in the save, and how a level opens.
/// </summary>
public class CamZoomTests
{
    private static CamZoom Zoom(GameDriver game) => game.World.MainCamera!.SceneObject.RequireComponent<CamZoom>();

    /// <summary>
    /// The result's X and Y are the ground's X and Z; the tests put Y back as Z when they build a
    /// point in the world.
    /// </summary>
    private static Vector2 GroundUnder(GameDriver game, Vector2 pixel) => LevelFraming.GroundUnder(game.World.MainCamera!, pixel);

    /// <summary>
    /// The starting zooms leave room for the notches, because the expected value is a plain sum
    /// that is not cut off at 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(300f, 250f, -3f, 0.6f)]
    [InlineData(900f, 500f, -2f, 0.6f)]
    [InlineData(640f, 360f, 2f, 0.3f)]
    [InlineData(1000f, 200f, 3f, 0.2f)]
    public void The_wheel_zooms_about_the_pointer_keeping_the_ground_under_it(float x, float y, float notches, float from)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        game.Run(FormattableString.Invariant($"zoom {from}"));
        var pixel = new Vector2(x, y);
        // Taken before the wheel turns, as the point that has to stay under the pointer.
        var under = GroundUnder(game, pixel);

        game.Run(FormattableString.Invariant($"wheel {x} {y} {notches}\nwait 1"));

        var zoom = Zoom(game);
        // Negative notches widen the view: -3 from 0.6 ends at 0.6 minus three steps.
        Assert.Equal(from + (notches * CamZoom.Step), zoom.zoom, 3);
        var now = GroundUnder(game, pixel);
        Assert.True(Vector2.Distance(under, now) < 0.05f, $"{under} moved to {now}");
        // The camera may move but not tilt, so its pitch is the same after the zoom.
        Assert.Equal(SceneContent.CameraPitch, Rotations.ToEuler(game.World.MainCamera!.Transform.Rotation).X, 3);
    }

    [Theory]
    [InlineData("Plus", 1f)]
    [InlineData("KpAdd", 1f)]
    [InlineData("Minus", -1f)]
    [InlineData("KpSubtract", -1f)]
    public void A_zoom_key_steps_about_the_middle_of_the_picture_and_is_saved(string key, float sign)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        game.Run("zoom 0.5");
        // The centre of a picture of 1280 by 720 pixels.
        var middle = new Vector2(640f, 360f);
        var under = GroundUnder(game, middle);

        game.Run($"key {key}\nwait 1");

        var expected = 0.5f + (sign * CamZoom.Step);
        Assert.Equal(expected, Zoom(game).zoom, 3);
        Assert.True(Vector2.Distance(under, GroundUnder(game, middle)) < 0.05f);
        // The key press alone stores the new zoom; the script has no line for saving.
        Assert.Equal(expected, game.World.Preferences.GetFloat(CamZoom.ZoomKey), 3);
    }

    [Fact]
    public void The_zoom_eases_over_a_few_frames_and_stops_at_the_ends()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        game.Run("key Minus\nframes 2");
        float easing = Zoom(game).zoom;
        // After two frames the zoom must have left 1 without yet arriving at 1 - Step; a jump
        // straight to the target would fail here.
        Assert.InRange(easing, 1f - CamZoom.Step + 0.01f, 0.999f);

        // One Minus and two Plus would add up to 1 + Step, so ending at exactly 1 shows that the
        // range is held. The zoom 0 script below does the same at the other end.
        game.Run("key Plus\nkey Plus\nwait 1");
        Assert.Equal(1f, Zoom(game).zoom);
        Assert.Equal(SceneContent.CameraHeight, game.World.MainCamera!.Transform.Position.Y, 3);
        game.Run("zoom 0\nkey Minus\nwait 1");
        Assert.Equal(0f, Zoom(game).zoom);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    [InlineData(0.3f)]
    public void A_drag_moves_the_ground_under_the_finger_at_the_same_screen_pace_at_every_zoom(float zoom)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        game.Run(FormattableString.Invariant($"zoom {zoom}\ndrag 400 400 420 420 0.1"));
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        var middle = new Vector2(640f, 360f);
        var before = game.World.MainCamera.WorldToScreenPoint(new Vector3(GroundUnder(game, middle).X, 0f, GroundUnder(game, middle).Y));
        var ground = GroundUnder(game, middle);

        // One step to the right, called directly so that no finger direction or frame count enters
        // the measurement.
        pan.Pan(1, 0);

        var after = game.World.MainCamera.WorldToScreenPoint(new Vector3(ground.X, 0f, ground.Y));
        // A step at the close view is one unit: the pixels it moves the ground are the same at every zoom.
        float closeStepPixels = 1280f / (2f * MathF.Tan(15f * Rotations.Deg2Rad) * (16f / 9f) * (SceneContent.CameraHeight / MathF.Sin(SceneContent.CameraPitch * Rotations.Deg2Rad)));
        // The close view shows 2 * tan(15°) * 16/9 * distance units across 1280 pixels, with the
        // distance along the view line being height / sin(pitch); the quotient is the pixels for
        // one unit. The camera moves right and the ground left, so before minus after is positive.
        Assert.Equal(closeStepPixels, before.X - after.X, 1);
        // A wider view shows more ground per pixel, so the step is lengthened by Widening to keep
        // the same pace on screen.
        Assert.Equal(zoom >= 1f ? 1f : Zoom(game).Widening, pan.StepLength(GameClock.FixedDelta), 4);
    }

    public static TheoryData<int> Levels => new(Enumerable.Range(1, 10));

    /// <summary>At the widest view every spot, the castle and the aircraft take a touch where they stand, and no pan moves the picture.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void At_the_widest_view_the_whole_level_takes_touches_and_the_pan_holds_still(int level)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);
        game.Run("zoom 0\nframes 1");
        var camera = game.World.MainCamera!;
        var stand = camera.Transform.Position;
        // Levels count from 1 and the layouts from 0.
        var layout = LevelLayouts.All[level - 1];
        var touch = Battle.Script<ScreenTouch>(game);
        var hands = new PlayerHands(game.World);

        Assert.NotNull(hands.ScreenPointOf(LevelFraming.RoadEntry(layout)));
        for (int i = 0; i < layout.Spots.Length; i++)
        {
            game.Run($"touch-tag Empty {i}");
            // Compared exactly after each touch: a spot that had to be brought into view first
            // would shift the camera and fail.
            Assert.Equal(stand, camera.Transform.Position);
            // The index in touch-tag follows the order of FindAllWithTag, so both name the same
            // spot.
            Assert.Equal(game.World.FindAllWithTag("Empty")[i], touch.clickObject);
        }
        game.Run("press closeNewBilding\nwait 1\ntouch-tag Fly 0");
        Assert.Equal(stand, camera.Transform.Position);
        // A status other than zero shows that the aircraft took the touch.
        Assert.NotEqual(0, FlyObject.statusFly);
        game.Run("wait 1\ntouch-tag Castle 0");
        Assert.Equal(stand, camera.Transform.Position);
        Assert.True(Battle.Script<GrayPanel>(game).CastlePanel.ActiveSelf);

        game.Run("press OffPanelMessage\nwait 1\ndrag 100 100 1100 600 2\ndrag 1100 600 100 100 2\nkey-hold Left 1");
        // Precision 0 rounds both sides to whole units, so a small drift from the overview is
        // allowed, unlike in the touches above.
        Assert.Equal(Zoom(game).overview.X, Zoom(game).Focus.X, 0);
        Assert.Equal(Zoom(game).overview.Y, Zoom(game).Focus.Y, 0);
    }

    [Fact]
    public void The_view_widens_toward_the_overview_and_the_pan_bounds_still_stop_it_at_the_close_view()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 5);
        var zoom = Zoom(game);
        // The drag takes the focus well away from the overview, so the pull back toward it can be
        // measured.
        game.Run("drag 1100 600 100 100 8\nzoom 0.5");
        var halfway = Vector2.Distance(zoom.Focus, zoom.overview);
        // The focus is held in a square reaching HoldHalf from the overview along each axis, so
        // its farthest point is a corner, at HoldHalf * √2: a HoldHalf of 10 would allow about
        // 14.1. The 0.01 is for rounding.
        Assert.True(halfway <= zoom.HoldHalf * MathF.Sqrt(2f) + 0.01f);
        game.Run("zoom 0.2");
        Assert.True(Vector2.Distance(zoom.Focus, zoom.overview) < halfway);

        // At zoom 1 the pan's own bounds stop the view again, here within one unit of the upper
        // one.
        game.Run("zoom 1\ndrag 100 100 1100 600 8");
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        pan.moveCam();
        Assert.InRange(pan.PosBoard2.Z, pan.posZUp - 1f, pan.posZUp + 1f);
    }

    [Fact]
    public void A_new_save_opens_between_its_first_two_spots_and_a_chosen_zoom_is_kept_for_the_next_level()
    {
        using var game = new GameDriver();
        game.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.5\npress Level1\nwait 0.1");
        var zoom = Zoom(game);
        var hands = new PlayerHands(game.World);
        Assert.InRange(zoom.zoom, 0.2f, LevelFraming.FreshZoom);
        foreach (var spot in game.World.FindAllWithTag("Empty"))
        {
            Assert.True(hands.InView(PlayerHands.AimOf(spot)), spot.Transform.Position.ToString());
        }
        // The opening zoom is worked out and not stored, so the key exists only once the player
        // has chosen a zoom.
        Assert.False(game.World.Preferences.HasKey(CamZoom.ZoomKey));

        game.Run("wheel 640 360 -2\nwait 1");
        // The target is what the easing heads for, so it equals the saved number exactly, while
        // the eased value is compared only to three decimals.
        float chosen = zoom.target;
        Assert.Equal(chosen, game.World.Preferences.GetFloat(CamZoom.ZoomKey));
        // Shares the first game's folder, which is deleted when that game is disposed at the end
        // of the test.
        using var next = new GameDriver(dataDirectory: game.DataDirectory);
        next.Run("wait 1\npress buttonContinue\nwait 0.6\ntry-press ButtonClose\nwait 0.5\npress Level1\nwait 0.1");
        Assert.Equal(chosen, Zoom(next).zoom, 3);
        var first = LevelLayouts.All[0].Spots[0];
        Assert.True(Vector2.Distance(new Vector2(first.X, first.Z), Zoom(next).Focus) < 0.5f || Zoom(next).HoldHalf < 200f);
    }

    /// <summary>
    /// The rows cover a value past either end of the zoom, a word in place of a number, and too
    /// many notches.
    /// </summary>
    [Theory]
    [InlineData("zoom 1.5", "from 0 (widest) to 1 (closest)")]
    [InlineData("zoom -0.1", "from 0 (widest) to 1 (closest)")]
    [InlineData("zoom wide", "is not a number")]
    [InlineData("wheel 10 10 100", "from -20 to 20 notches")]
    public void A_bad_zoom_or_wheel_line_is_refused_when_the_script_is_read(string line, string says)
    {
        // Parse throws by itself, with no game built, so a bad line stops a script before any of
        // it is played.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(line));
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }
}
