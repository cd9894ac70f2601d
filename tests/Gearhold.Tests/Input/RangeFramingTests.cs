/*
 * Drives a scripted game through text commands and checks the camera against the range circle
 * round a build spot or a tower. Each test starts a level, opens a menu or panel, lets frames pass
 * and then reads the CamZoom on the main camera's object. A zoom of 1 is the resting value here,
 * and a smaller one shows more ground.
 */
using System.Numerics;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>
/// The range rings always show whole: while one shows, the view widens about its spot or tower, which stays
/// where it was on the screen, and it comes back to the chosen zoom as soon as none shows.
/// </summary>
public class RangeFramingTests
{
    private static CamZoom Zoom(GameDriver game) => game.World.MainCamera!.SceneObject.RequireComponent<CamZoom>();

    /// <summary>
    /// Samples 36 points, one per 10 degrees, at height 0 whatever the height of the centre. The
    /// failure message names the point and the zoom at that moment.
    /// </summary>
    private static void AssertRingOnScreen(GameDriver game, Vector3 centre, float radius)
    {
        var camera = game.World.MainCamera!;
        for (int i = 0; i < 36; i++)
        {
            float angle = i * MathF.Tau / 36f;
            var point = new Vector3(centre.X + (MathF.Cos(angle) * radius), 0f, centre.Z + (MathF.Sin(angle) * radius));
            Assert.True(camera.IsOnScreen(point), $"{point} of the ring of {radius} round {centre} is off screen at zoom {Zoom(game).zoom}");
        }
    }

    [Theory]
    [InlineData(10, 0, "buttonRocket")]
    [InlineData(10, 5, "buttonCannon")]
    [InlineData(4, 2, "buttonRifle")]
    public void A_build_button_under_the_pointer_widens_the_view_until_its_ring_shows_and_the_chosen_zoom_comes_back(int level, int spot, string button)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, level);
        game.Run($"touch-tag Empty {spot}\nwait 0.5");
        var spotAt = ScreenTouch.posTransform;
        // Taken before the pointer moves, because the same world point can project elsewhere once
        // the view has widened.
        var before = game.World.MainCamera!.WorldToScreenPoint(spotAt);
        Assert.Equal(1f, Zoom(game).zoom);

        game.Run($"hover-over {button}\nframes 1");

        var kind = Battle.Script<ScreenTouch>(game).KindBuiltBy(game.World.Find(button))!;
        Assert.True(Zoom(game).zoom < 1f);
        AssertRingOnScreen(game, spotAt, kind.Balance.Range);
        var after = game.World.MainCamera.WorldToScreenPoint(spotAt);
        Assert.True(Vector2.Distance(new Vector2(before.X, before.Y), new Vector2(after.X, after.Y)) < 1f, "the spot should stay under its menu");

        // Takes the pointer off the button. One frame must be enough to bring back exactly 1, and
        // the stored preference must still read 1, so the widening was not saved as the chosen
        // zoom.
        game.Run("hover 640 700\nframes 1");
        Assert.Equal(1f, Zoom(game).zoom);
        Assert.Equal(1f, game.World.Preferences.GetFloat(CamZoom.ZoomKey));
    }

    [Fact]
    public void The_upgrade_panel_shows_its_tower_s_ring_whole_and_gives_the_view_back_when_it_closes()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        // The tower has to be built before it can be touched by its tag, hence the longer wait
        // between the two.
        game.Run("gold 5000\ntouch-tag Empty 0\npress buttonRocket\nwait 1.5\ntouch-tag Rocket 0\nwait 0.5");
        var tower = game.World.FindAllWithTag(Tags.Rocket)[0];
        AssertRingOnScreen(game, tower.Transform.Position, tower.RequireComponent<UpgradableTower>().range);
        game.Run("press CloseUpgradeBilding\nwait 1.5");
        Assert.Equal(1f, Zoom(game).zoom);
    }
}
