using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>
/// The minimap: shown during a level unless the settings turn it off, drawn with the level's road, spots,
/// castle, enemies and the camera's view; a tap or a drag on it moves the view there, and a panel's dimming
/// takes the touch instead.
/// </summary>
public class MiniMapTests
{
    /// <summary>The screen pixel over a share of the minimap's rectangle.</summary>
    private static Vector2 PixelOn(GameDriver game, Vector2 share)
    {
        // The map comes up in the first frame of the level.
        if (game.World.Find(MiniMap.WidgetName) is null)
        {
            game.Run("frames 1");
        }
        var widget = game.World.Find(MiniMap.WidgetName)!.RequireComponent<Widget>();
        var (min, size) = widget.CanvasRect;
        return widget.Canvas!.CanvasToScreen(min + (size * share));
    }

    private static Vector2 Focus(GameDriver game) => game.World.MainCamera!.SceneObject.RequireComponent<CamZoom>().Focus;

    private static string At(Vector2 pixel) => FormattableString.Invariant($"{pixel.X} {pixel.Y}");

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.7f, 0.4f)]
    public void A_tap_on_the_minimap_brings_the_middle_of_the_picture_over_that_ground(float u, float v)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        var before = game.World.MainCamera!.Transform.Position;

        game.Run($"tap {At(PixelOn(game, new Vector2(u, v)))}");

        var ground = MiniMap.GroundAt(new Vector2(u, v));
        Assert.True(Vector2.Distance(ground, Focus(game)) < 0.1f, $"{Focus(game)} is not {ground}");
        Assert.Equal(before.Y, game.World.MainCamera.Transform.Position.Y);
        Assert.False(Battle.Script<ScreenTouch>(game).imageNew.ActiveSelf);
    }

    [Fact]
    public void A_drag_over_the_minimap_follows_the_finger_and_stops_at_the_pan_bounds()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        var from = PixelOn(game, new Vector2(0.4f, 0.5f));
        var to = PixelOn(game, new Vector2(0.6f, 0.45f));

        game.Run($"drag {At(from)} {At(to)} 0.3");
        Assert.True(Vector2.Distance(MiniMap.GroundAt(new Vector2(0.6f, 0.45f)), Focus(game)) < 0.1f);

        // The far corner lies past the bounds: the view goes as far as they let it, as a pan does.
        game.Run($"drag {At(to)} {At(PixelOn(game, new Vector2(0.99f, 0.99f)))} 0.3");
        var pan = game.World.MainCamera!.SceneObject.RequireComponent<CamMove>();
        pan.Pan(0, 0);
        Assert.InRange(pan.PosBoard2.Z, pan.posZUp - 0.01f, pan.posZUp + 0.01f);
    }

    [Fact]
    public void The_minimap_shows_in_levels_only_draws_what_is_there_and_the_settings_turn_it_off()
    {
        using var game = new GameDriver();
        Battle.ContinueToMap(game, 3);
        Assert.DoesNotContain(MiniMap.WidgetName, Visible(game));
        game.Run("press Level3\nwait 12");
        Assert.Contains(MiniMap.WidgetName, Visible(game));
        var sketch = game.World.Find(MiniMap.WidgetName)!.RequireComponent<UiSketch>();
        var layout = LevelLayouts.All[2];
        int enemies = Battle.Enemies(game).Count(e => e.aliveUnit);
        Assert.True(enemies > 0);
        // The road's nine legs and the view's frame; a ring per spot, the castle, the aircraft and a dot per enemy.
        Assert.InRange(sketch.Lines.Count, layout.Waypoints.Length - 1 + 1, layout.Waypoints.Length - 1 + 4);
        Assert.Equal(layout.Spots.Length + 1 + 1 + enemies, sketch.Marks.Count);
        Assert.All(sketch.Marks, m => Assert.InRange(m.At.X, 0f, 1f));

        game.Run("key Escape\nwait 1\npress exitSettings\npress buttonMiniMap\nexpect texts.buttonMiniMapText == \"Minimap: off\"\npress settingsClose\npress ReturnGame\nframes 2");
        Assert.DoesNotContain(MiniMap.WidgetName, Visible(game));
        Assert.Equal(0, game.World.Preferences.GetInt(MiniMap.SettingKey));
        game.Run("key Escape\nwait 1\npress exitSettings\npress buttonMiniMap\npress settingsClose\npress ReturnGame\nframes 2");
        Assert.Contains(MiniMap.WidgetName, Visible(game));
    }

    /// <summary>An airship's own behaviour sits on its body, below the enemy's object: the map still tells it from a vehicle.</summary>
    [Theory]
    [InlineData(1, "Circle")]
    [InlineData(4, "Diamond")]
    public void The_minimap_draws_vehicles_as_circles_and_airships_as_diamonds(int enemyLevel, string shape)
    {
        using var content = Battle.OneKind(enemyLevel);
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        Battle.FirstEnemy(game);
        var sketch = game.World.Find(MiniMap.WidgetName)!.RequireComponent<UiSketch>();
        int alive = Battle.Enemies(game).Count(e => e.aliveUnit);

        Assert.True(alive > 0);
        Assert.Equal(alive, sketch.Marks.Count(m => m.Shape.Name == shape));
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1.5f)]
    public void The_minimap_grows_with_the_ui_scale_and_keeps_to_its_corner(float scale)
    {
        using var game = new GameDriver();
        game.World.Preferences.SetFloat(SettingsPanel.UiScaleKey, scale);
        Battle.StartLevel(game, 10);
        var corner = PixelOn(game, Vector2.One * 0.5f);
        var widget = game.World.Find(MiniMap.WidgetName)!.RequireComponent<Widget>();
        var (min, size) = widget.CanvasRect;

        // As far as the screen lets the corner's group grow: at 150 % the top bar's row bounds it a little.
        Assert.InRange(size.X / MiniMapContent.Size.X, MathF.Min(scale, 1.25f) - 0.01f, scale + 0.01f);
        Assert.InRange(widget.Canvas!.ReferenceWidth - (min.X + size.X), 0f, 12f * scale);
        Assert.InRange(min.Y, 0f, 12f * scale);
        Assert.Equal(MiniMap.WidgetName, game.World.Ui.HitTest(corner)?.SceneObject.Name);
        game.Run($"tap {At(corner)}");
        // The map as it stood under the finger: the counters coming and going move where the layout lets a group grow.
        (min, size) = widget.CanvasRect;
        var ground = MiniMap.GroundAt((widget.Canvas.ScreenToCanvas(corner) - min) / size);
        Assert.True(Vector2.Distance(ground, Focus(game)) < 0.1f, $"{Focus(game)} is not {ground}");
    }

    [Fact]
    public void Under_a_panels_dimming_a_tap_on_the_minimap_moves_nothing()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        game.Run("touch-tag Castle 0\nwait 1");
        var before = game.World.MainCamera!.Transform.Position;

        game.Run($"tap {At(PixelOn(game, new Vector2(0.2f, 0.2f)))}\ndrag {At(PixelOn(game, new Vector2(0.2f, 0.2f)))} {At(PixelOn(game, new Vector2(0.8f, 0.8f)))} 0.2");

        Assert.Equal(before, game.World.MainCamera.Transform.Position);
    }

    private static List<string> Visible(GameDriver game) =>
        game.Dump()["visible"]!.AsArray().Select(n => n!.GetValue<string>()).ToList();
}
