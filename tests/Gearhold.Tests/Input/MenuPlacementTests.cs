using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>
/// The build menu and the upgrade panel open at the touch, wherever on the screen the touched spot or tower
/// lies: always whole on the screen and never over the counters and buttons along the top.
/// </summary>
public sealed class MenuPlacementTests : IDisposable
{
    private readonly GameDriver game = new(seed: 3);

    private static readonly string[] TopBar =
    {
        GoldCounterContent.CounterName, ExitPanelContent.ExitButtonName, GameSpeedContent.SpeedButtonName,
        GameSpeedContent.PauseButtonName, "panelHearth", "textWave",
    };

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Screen pixels (origin bottom-left) where the touched spot or tower is brought before the touch: corners,
    /// edges, the middle, the heights from which a menu opened upward would reach the top bar, and a gap in it.
    /// </summary>
    public static TheoryData<string, float, float, float> Touches()
    {
        var data = new TheoryData<string, float, float, float>();
        var points = new (float X, float Y)[] { (30, 30), (640, 20), (1250, 30), (20, 360), (640, 360), (1260, 360), (120, 430), (640, 470), (1150, 520), (30, 610), (640, 612), (1250, 610), (880, 690) };
        foreach (var menu in new[] { "imageNew", "imageUpgrade" })
        {
            foreach (var (x, y) in points)
            {
                data.Add(menu, x, y, 1f);
            }
            // The largest UI scale grows the menus and the top bar alike.
            foreach (var (x, y) in new (float X, float Y)[] { (30, 30), (640, 400), (1250, 470), (880, 600) })
            {
                data.Add(menu, x, y, 1.5f);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_menu_opens_whole_on_the_screen_and_under_the_top_bar(string menuName, float x, float y, float uiScale)
    {
        game.World.Preferences.SetFloat(SettingsPanel.UiScaleKey, uiScale);
        // The minimap would take the touches in the bottom-right corner, where a spot may be touched without it.
        game.World.Preferences.SetInt(MiniMap.SettingKey, 0);
        Battle.StartLevel(game, 1);
        game.Component<WaveCreate>(SceneNames.ScriptObject).StopCreateUnit();
        string tag = Tags.Spot;
        if (menuName == "imageUpgrade")
        {
            game.Run($"gold {TowerKinds.Rifle.Price}\ntouch-tag Empty 0\npress buttonRifle\nwait 1.1");
            tag = Tags.Rifle;
        }
        var touched = game.World.FindAllWithTag(tag)[0];
        BringTo(touched.GetComponentInChildren<Collider>()!.WorldCenter, new Vector2(x, y));

        game.Run($"tap {x} {y}\nwait 0.6");
        Assert.Same(touched, game.Component<ScreenTouch>(SceneNames.ScriptObject).clickObject);

        var menu = game.World.Find(menuName)!;
        var (low, high) = Extent(menu);
        var canvas = menu.RequireComponent<Widget>().Canvas!;
        Assert.True(low.X >= 0f && low.Y >= 0f && high.X <= canvas.ReferenceWidth && high.Y <= canvas.ReferenceHeight, $"{menuName} spans {low} to {high}, off the screen");
        foreach (var name in TopBar)
        {
            var (barLow, barHigh) = Extent(game.World.Find(name)!);
            bool overlaps = low.X < barHigh.X && barLow.X < high.X && low.Y < barHigh.Y && barLow.Y < high.Y;
            Assert.False(overlaps, $"{menuName} ({low} to {high}) lies over {name} ({barLow} to {barHigh})");
        }
    }

    /// <summary>Pans the camera, keeping its height and heading, until the world point shows at the screen point.</summary>
    private void BringTo(Vector3 point, Vector2 screen)
    {
        var camera = game.World.MainCamera!;
        var ray = camera.ScreenPointToRay(screen);
        var under = ray.PointAt((point.Y - ray.Origin.Y) / ray.Direction.Y);
        camera.Transform.Position += (point - under) with { Y = 0f };
        var shown = camera.WorldToScreenPoint(point);
        Assert.Equal(screen.X, shown.X, 1f);
        Assert.Equal(screen.Y, shown.Y, 1f);
    }

    /// <summary>The canvas rectangle that a widget and everything shown under it cover.</summary>
    private static (Vector2 Low, Vector2 High) Extent(SceneObject root)
    {
        var widgets = new List<Widget>();
        root.GetComponentsInChildren(widgets);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var widget in widgets.Where(w => w.SceneObject.ActiveInHierarchy))
        {
            var (min, size) = widget.CanvasRect;
            low = Vector2.Min(low, min);
            high = Vector2.Max(high, min + size);
        }
        return (low, high);
    }
}
