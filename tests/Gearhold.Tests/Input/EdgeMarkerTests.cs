/*
 * Runs whole levels in a GameDriver and judges the edge markers by what shows on the screen. Each
 * test builds its own driver, steps it with script commands or Battle.WaitUntil, then reads the
 * EdgeMarkers script through the helpers, which tell a marker's kind by its icon. A tap is a click
 * on the marker's own button, and two frames run before the camera is checked.
 */
using System.Numerics;
using Gearhold.Platform;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>
/// The markers on the screen's edge: the road's entry at a wave's start, groups of enemies out of the
/// picture with their count, the castle's, which pulses red while an enemy off screen nears it; a tap on one
/// brings what it points at into the picture, and the markers go once it shows.
/// </summary>
public class EdgeMarkerTests
{
    private static EdgeMarkers Markers(GameDriver game) => Battle.Script<EdgeMarkers>(game);

    /// <summary>
    /// Goes by ActiveInHierarchy, so a marker hidden by itself or through a parent is left out.
    /// </summary>
    private static List<SceneObject> Shown(GameDriver game) => Markers(game).markers.Where(m => m.ActiveInHierarchy).ToList();

    /// <summary>
    /// Relies on child order: the count text is child 0 and the icon child 1, so reordering a
    /// marker's children breaks both lookups.
    /// </summary>
    private static Sprite IconOf(SceneObject marker) => marker.Transform.GetChild(1).SceneObject.RequireComponent<UiImage>().Sprite!;

    private static string CountOf(SceneObject marker) => marker.Transform.GetChild(0).SceneObject.RequireComponent<UiText>().Text;

    [Fact]
    public void A_wave_marks_the_road_entry_then_its_enemies_off_screen_and_a_tap_brings_them_into_the_picture()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 4);
        game.Run("frames 2");
        var camera = game.World.MainCamera!;
        // Levels are numbered from 1 and layouts from 0, so level 4 is All[3].
        var entry = LevelFraming.RoadEntry(LevelLayouts.All[3]);
        Assert.False(camera.IsOnScreen(entry));
        Assert.Contains(Shown(game), m => IconOf(m) == Markers(game).entryIcon);
        Assert.Contains(EdgeMarkers.WidgetName, game.Dump()["visible"]!.AsArray().Select(n => n!.GetValue<string>()));

        Battle.WaitUntil(game, () => Battle.Enemies(game).Count(e => e.aliveUnit) >= 2, 30f);
        // Counted from when enemies are already out, this wait outlasts the entry's marker, which
        // must be gone below.
        game.Run($"wait {EdgeMarkers.EntrySeconds}");
        // Single also requires the enemies off screen to form one group here.
        var group = Assert.Single(Shown(game), m => IconOf(m) == Markers(game).enemyIcon);
        Assert.DoesNotContain(Shown(game), m => IconOf(m) == Markers(game).entryIcon);
        int alive = Battle.Enemies(game).Count(e => e.aliveUnit && !camera.IsOnScreen(e.Transform.Position));
        // One enemy leaves the text empty; three give "3".
        Assert.Equal(alive > 1 ? alive.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty, CountOf(group));
        // The marker stands on the edge, on the side the enemies are.
        var (min, size) = group.RequireComponent<Widget>().CanvasRect;
        var middle = group.RequireComponent<Widget>().Canvas!.CanvasToScreen(min + (size * 0.5f));
        // Touching one edge is enough. Y grows upward, so the top is Height less its own inset,
        // and each side has a pixel of slack.
        Assert.True(middle.X <= EdgeMarkers.Inset + 1f || middle.Y >= game.World.Screen.Height - EdgeMarkers.TopInset - 1f || middle.X >= game.World.Screen.Width - EdgeMarkers.Inset - 1f || middle.Y <= EdgeMarkers.Inset + 1f, middle.ToString());

        group.RequireComponent<UiButton>().Click();
        game.Run("frames 2");
        Assert.Contains(Battle.Enemies(game), e => e.aliveUnit && camera.IsOnScreen(e.Transform.Position));
    }

    [Fact]
    public void At_the_widest_view_nothing_is_off_screen_and_off_a_level_no_marker_shows()
    {
        using var game = new GameDriver();
        Battle.ContinueToMap(game, 4);
        game.Run("frames 2");
        Assert.Empty(Shown(game));
        game.Run("press Level4");
        Battle.WaitUntil(game, () => Battle.Enemies(game).Count(e => e.aliveUnit) >= 2, 30f);
        game.Run("frames 1");
        Assert.NotEmpty(Shown(game));

        game.Run("zoom 0\nframes 2");
        Assert.Empty(Shown(game));

        // Zooming back in proves the view hid the markers, not the end of the wave.
        game.Run("zoom 1\nframes 2");
        Assert.NotEmpty(Shown(game));
    }

    [Fact]
    public void The_castle_marker_pulses_red_while_an_enemy_off_screen_is_within_twenty_units_of_it()
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 1);
        var castle = game.World.FindAllWithTag(Tags.Castle)[0].Transform.Position;
        var camera = game.World.MainCamera!;
        game.Run("frames 1");
        Assert.False(camera.IsOnScreen(castle));
        // This reference is read again after the wait, so the castle has to keep the same marker
        // object.
        var castleMarker = Assert.Single(Shown(game), m => IconOf(m) == Markers(game).castleIcon);
        var calm = castleMarker.RequireComponent<UiImage>().Color;

        // Distance is taken on the ground (X and Z), so an enemy's height doesn't count.
        Battle.WaitUntil(game, () => Battle.Enemies(game).Any(e => e.aliveUnit && Vector2.Distance(new Vector2(e.Transform.Position.X, e.Transform.Position.Z), new Vector2(castle.X, castle.Z)) <= EdgeMarkers.DangerRadius), 120f);
        var reds = new List<byte>();
        for (int i = 0; i < 12; i++)
        {
            game.Run("frames 1");
            reds.Add(castleMarker.RequireComponent<UiImage>().Color.R);
        }
        // Even the dimmest sample must beat the calm red by more than 40: from 100, at least 141.
        Assert.All(reds, r => Assert.True(r > calm.R + 40, $"red {r} against calm {calm.R}"));
        // Samples from 180 to 215 pass; a steady 200 fails.
        Assert.True(reds.Max() - reds.Min() > 30, "the marker should pulse, not hold one red");

        castleMarker.RequireComponent<UiButton>().Click();
        game.Run("frames 2");
        Assert.True(camera.IsOnScreen(castle));
        Assert.DoesNotContain(Shown(game), m => IconOf(m) == Markers(game).castleIcon);
    }
}
