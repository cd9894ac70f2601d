using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>
/// Where a battlefield sound is heard from, through the level's real camera: by where it shows on screen,
/// left or right and a little quieter away from the middle, following the camera as it zooms; the
/// interface stays centred.
/// </summary>
public sealed class SoundPlacementTests
{
    public static TheoryData<float, int> Across() => new()
    {
        // Fraction of the screen's width from its left edge, and the side expected to be louder (-1 left, 0 neither, 1 right).
        { 0.02f, -1 },
        { 0.3f, -1 },
        { 0.5f, 0 },
        { 0.7f, 1 },
        { 0.98f, 1 },
    };

    [Theory]
    [MemberData(nameof(Across))]
    public void A_sound_on_the_ground_pans_to_the_side_of_the_screen_it_shows_on(float across, int louder)
    {
        using var driver = OpenLevel();
        var camera = driver.World.MainCamera!;

        var middle = SoundPlacement.Of(camera, Ground(camera, 0.5f, 0.5f));
        var gains = SoundPlacement.Of(camera, Ground(camera, across, 0.5f));

        Assert.Equal(louder, Math.Sign(MathF.Round(gains.Right - gains.Left, 3)));
        Assert.Equal(1f, middle.Left, 4);
        Assert.Equal(1f, middle.Right, 4);
        // Never a hole on the far side; off the middle a little quieter, never louder.
        Assert.InRange(MathF.Min(gains.Left, gains.Right), 0.15f, 1f);
        Assert.True(MathF.Max(gains.Left, gains.Right) <= 1f);
        if (louder != 0)
        {
            Assert.True(MathF.Max(gains.Left, gains.Right) < 1f, $"{gains} is as loud as the middle");
        }
    }

    [Fact]
    public void Zooming_in_moves_a_sound_off_to_the_side_further_out()
    {
        using var driver = OpenLevel();
        var camera = driver.World.MainCamera!;
        var point = Ground(camera, 0.3f, 0.5f);
        var wide = SoundPlacement.Of(camera, point);

        camera.Transform.Position += camera.Transform.Forward * 20f;
        var close = SoundPlacement.Of(camera, point);

        Assert.True(close.Right / close.Left < wide.Right / wide.Left, $"zoomed in {close}, zoomed out {wide}");
    }

    [Fact]
    public void A_towers_shot_is_placed_and_the_interface_is_centred()
    {
        using var driver = OpenLevel();
        driver.Run("touch-tag Empty 0\npress buttonRifle\nwait 1.1");
        var tower = driver.World.FindAllWithTag(Tags.Rifle).Single().RequireComponent<AudioSource>();
        var click = driver.Game.ScriptObject.RequireComponent<SoundScript>().buttonSource;

        Assert.True(tower.Placed);
        Assert.Equal(SoundPlacement.Of(driver.World.MainCamera!, tower.Transform.Position), driver.World.Audio.PlacementOf(tower));
        Assert.Equal(StereoGains.Centred, driver.World.Audio.PlacementOf(click));
    }

    private static GameDriver OpenLevel()
    {
        var driver = new GameDriver();
        driver.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.8\npress Level1\nwait 1");
        return driver;
    }

    /// <summary>The ground point that shows at a place on the screen, given as fractions of its width and height.</summary>
    private static Vector3 Ground(Camera camera, float across, float up)
    {
        var screen = camera.World.Screen;
        var ray = camera.ScreenPointToRay(new Vector2(across * screen.Width, up * screen.Height));
        return ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
    }
}
