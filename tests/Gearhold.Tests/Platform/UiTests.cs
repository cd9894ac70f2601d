/*
 * Covers the canvas UI from input to layout: which widget takes a tap, what reaches the
 * battlefield, how buttons, counters and dropdowns respond, and where scaling puts rectangles.
 * Most tests build a world through NewCanvas, add widgets with Widget, send input with Tap and
 * then read the results. Widget positions count from the parent, and for a child of the canvas (0,
 * 0) is its centre, (640, 360) in these tests. Rectangles are given by their lower left corner,
 * with y growing upwards.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class UiTests
{
    [Fact]
    public void The_topmost_widget_takes_a_tap_and_the_battlefield_gets_only_what_the_ui_leaves()
    {
        var (world, canvas) = NewCanvas();
        var panel = Widget(world, canvas, "panel", new Vector2(0f, 0f), new Vector2(400f, 300f));
        panel.AddComponent<UiImage>();
        // Positioned from the panel's centre, so it covers x 640 to 740 and y 335 to 385, inside
        // the panel's 440 to 840 and 210 to 510.
        var button = Widget(world, panel.Transform, "button", new Vector2(50f, 0f), new Vector2(100f, 50f));
        button.AddComponent<UiImage>();
        int clicks = 0;
        button.AddComponent<UiButton>().OnClick(() => clicks++);
        var taps = new List<Vector2>();
        world.Input.Tapped += taps.Add;

        Tap(world, new Vector2(640f + 50f, 360f));  // on the button
        Tap(world, new Vector2(640f - 150f, 360f)); // on the panel only
        Tap(world, new Vector2(100f, 100f));        // on the battlefield

        Assert.Equal(1, clicks);
        // The panel has an image but no button, and still keeps the second tap from the
        // battlefield.
        Assert.Equal(new[] { new Vector2(100f, 100f) }, taps);
    }

    [Fact]
    public void A_disabled_button_ignores_clicks_and_a_hidden_panel_takes_no_touch()
    {
        var (world, canvas) = NewCanvas();
        var button = Widget(world, canvas, "button", Vector2.Zero, new Vector2(100f, 50f));
        int clicks = 0;
        var ui = button.AddComponent<UiButton>();
        ui.OnClick(() => clicks++);
        ui.Interactable = false;
        Tap(world, new Vector2(640f, 360f));
        Assert.Equal(0, clicks);

        var taps = 0;
        // Subscribed after the first tap, so only the tap on the hidden button is counted.
        world.Input.Tapped += _ => taps++;
        button.SetActive(false);
        Tap(world, new Vector2(640f, 360f));
        Assert.Equal(1, taps);
    }

    /// <summary>A button is pressed again and again in a battle (boosters, upgrades): a click must make no garbage.</summary>
    [Fact]
    public void A_click_runs_the_handlers_there_when_it_came_and_allocates_nothing()
    {
        var (world, canvas) = NewCanvas();
        var button = Widget(world, canvas, "button", Vector2.Zero, new Vector2(100f, 50f)).AddComponent<UiButton>();
        // Room for all 35 entries the test adds, so the list never grows while allocations are
        // measured.
        var heard = new List<string>(capacity: 64);
        button.OnClick(() => heard.Add("first"));
        button.OnClick(() =>
        {
            heard.Add("second");
            // True only during the first click, so one handler is added, while the handlers are
            // running. It must wait for the second click to be heard.
            if (heard.Count == 2)
            {
                button.OnClick(() => heard.Add("added"));
            }
        });

        button.Click();
        Assert.Equal(new[] { "first", "second" }, heard);
        button.Click();
        Assert.Equal(new[] { "first", "second", "first", "second", "added" }, heard);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            button.Click();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Five entries from the two clicks before measuring, then three handlers for each of ten
        // clicks.
        Assert.Equal(5 + (10 * 3), heard.Count);
    }

    /// <summary>The gold counter changes with every enemy killed: drawing its new number must make no garbage.</summary>
    [Theory]
    [InlineData(1234, "1234")]
    [InlineData(0, "0")]
    [InlineData(-15, "-15")]
    [InlineData(int.MinValue, "-2147483648")]
    public void A_counter_shows_its_number_as_characters_written_without_garbage(int number, string shown)
    {
        var (world, canvas) = NewCanvas();
        var text = Widget(world, canvas, "gold", Vector2.Zero, new Vector2(100f, 50f)).AddComponent<UiText>();
        text.SetNumber(7);
        Assert.Equal("7", text.Characters.ToString());

        text.SetNumber(number);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Compared inside the measured stretch but asserted after it, because the assertion and
        // its message allocate strings of their own.
        bool written = text.Characters.SequenceEqual(shown);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(written, $"shown as '{text.Characters.ToString()}'");
        Assert.Equal(shown, text.Text);
        text.Text = "Wave 2";
        Assert.Equal("Wave 2", text.Characters.ToString());
    }

    [Fact]
    public void Scale_and_pivot_place_the_rectangle_and_a_panel_at_scale_zero_is_not_hit()
    {
        var (world, canvas) = NewCanvas();
        var panel = Widget(world, canvas, "panel", new Vector2(100f, 0f), new Vector2(200f, 100f));
        panel.RequireComponent<Widget>().Pivot = Vector2.Zero;
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var (min, size) = panel.RequireComponent<Widget>().CanvasRect;
        // With the pivot at the lower left corner, that corner sits on the position: 640 + 100 =
        // 740 across and 360 up. Scale 2 then doubles only the size, 200 by 100 to 400 by 200.
        Assert.Equal(new Vector2(740f, 360f), min);
        Assert.Equal(new Vector2(400f, 200f), size);
        panel.Transform.LocalScale = Vector3.Zero;
        // This point lay inside the rectangle checked above, which spanned 740 to 1140 by 360 to
        // 560.
        Assert.Null(world.Ui.HitTest(new Vector2(800f, 400f)));
    }

    [Fact]
    public void The_canvas_keeps_its_aspect_on_a_wider_screen()
    {
        // The height fits at factor 1, so the 1280 wide canvas leaves 640 of the 1920 pixels, 320
        // on each side. Canvas x 0 is therefore screen x 320.
        var world = new World(new WorldOptions { ScreenWidth = 1920, ScreenHeight = 720 });
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(320f, 0f), canvas.ScreenOffset);
        Assert.Equal(new Vector2(0f, 0f), canvas.ScreenToCanvas(new Vector2(320f, 0f)));
    }

    [Fact]
    public void A_dropdown_opens_on_a_tap_and_a_tap_on_an_option_chooses_it()
    {
        var (world, canvas) = NewCanvas();
        var box = Widget(world, canvas, "drop", new Vector2(0f, 100f), new Vector2(200f, 40f));
        var dropdown = box.AddComponent<UiDropdown>();
        dropdown.Options.AddRange(new[] { "Easy", "Normal", "Hard" });
        var chosen = new List<int>();
        dropdown.OnValueChanged(chosen.Add);
        Tap(world, new Vector2(640f, 460f));
        Assert.True(dropdown.IsOpen);
        // Options count from 0, so 2 is "Hard". The rectangle is in canvas units, and its centre
        // has to be moved to screen coordinates before the tap.
        var (min, size) = dropdown.OptionRect(2);
        Tap(world, min + (size / 2f) + new Vector2(0f, 0f) + OffsetOf(canvas));
        Assert.False(dropdown.IsOpen);
        // A single entry: opening the list reports no change, only choosing does.
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("Hard", dropdown.Caption);
    }

    /// <summary>
    /// Adding this offset turns a canvas point into a screen point only while the canvas's scale
    /// factor is 1.
    /// </summary>
    private static Vector2 OffsetOf(Transform canvas) => canvas.SceneObject.RequireComponent<Canvas>().ScreenOffset;

    [Fact]
    public void The_ui_scale_grows_a_row_from_its_edge_as_one_and_stops_where_it_would_meet_another()
    {
        var (world, canvas) = NewCanvas();
        // A row at the top left, two widgets 8 apart, and a widget at the top right 200 clear of it.
        var first = Widget(world, canvas, "first", new Vector2(-540f, 320f), new Vector2(200f, 60f)).RequireComponent<Widget>();
        var second = Widget(world, canvas, "second", new Vector2(-386f, 320f), new Vector2(92f, 60f)).RequireComponent<Widget>();
        var right = Widget(world, canvas, "right", new Vector2(40f + 300f, 320f), new Vector2(400f, 60f)).RequireComponent<Widget>();
        var popups = Widget(world, canvas, "popups", Vector2.Zero, new Vector2(10f, 10f)).RequireComponent<Widget>();
        popups.Scaling = UiScaling.Fixed;

        world.Ui.Scale = 0.5f;
        // At scale 1 the widget spans y 650 to 710, 10 below the top edge at 720. At half scale
        // the gap is 5 and the height 30, so its bottom is at 720 - 5 - 30 = 685.
        Assert.Equal(new Vector2(0f, 685f), first.CanvasRect.Min);
        // The second widget starts 208 after the first, its width of 200 and the gap of 8, and the
        // gap must shrink with the widgets.
        Assert.Equal(208f * 0.5f, second.CanvasRect.Min.X - first.CanvasRect.Min.X, 3);
        Assert.Equal(new Vector2(10f), popups.CanvasRect.Size);

        world.Ui.Scale = 2f;
        // The scale really reached, read back from the width, as the row has no room for the full
        // 2.
        float k = first.CanvasRect.Size.X / 200f;
        // With everything grown by k, the row ends at 300k and the right widget starts at 1280 -
        // 500k. Keeping 4 between them gives 800k = 1276, so k is about 1.6.
        Assert.True(k > 1.2f && k < 2f, $"grown {k} times");
        // Grown until the row's end comes to 4 units from the right one, which grows from the right edge.
        Assert.Equal(right.CanvasRect.Min.X - 4f, second.CanvasRect.Min.X + second.CanvasRect.Size.X, 2);
        Assert.Equal(k, second.CanvasRect.Size.X / 92f, 3);
        // The right widget's gap to the canvas edge, 100 at scale 1, grows by the same k.
        Assert.Equal(1280f, right.CanvasRect.Min.X + right.CanvasRect.Size.X + (100f * k), 2);
        Assert.Equal(0f, first.CanvasRect.Min.X);
    }

    [Fact]
    public void A_menu_placed_in_place_grows_from_its_pivot_and_stays_inside_the_canvas()
    {
        var (world, canvas) = NewCanvas();
        var menu = Widget(world, canvas, "menu", new Vector2(500f, 0f), new Vector2(200f, 100f)).RequireComponent<Widget>();
        menu.Pivot = new Vector2(0.5f, 0f);
        menu.Scaling = UiScaling.InPlace;

        world.Ui.Scale = 1.5f;

        var (min, size) = menu.CanvasRect;
        Assert.Equal(new Vector2(300f, 150f), size);
        // Growing about its middle at x 1140, the menu would span 990 to 1290, so it must move 10
        // left to end at 1280. Its pivot is on the bottom edge, which therefore stays at 360.
        Assert.Equal(1280f, min.X + size.X, 3);
        Assert.Equal(360f, min.Y, 3);
    }

    private static (World, Transform) NewCanvas()
    {
        var world = new World();
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        return (world, canvas.Transform);
    }

    /// <summary>
    /// Parent comes as a Transform so that widgets can nest. The position is that of the widget's
    /// pivot, which is its centre until a test changes it.
    /// </summary>
    private static SceneObject Widget(World world, Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(position, 0f);
        o.AddComponent<Widget>().Size = size;
        return o;
    }

    /// <summary>
    /// Takes screen coordinates. The tap is only queued, and the frames run here let the UI and the
    /// Tapped listeners handle it before the caller asserts.
    /// </summary>
    private static void Tap(World world, Vector2 at)
    {
        world.Input.QueueTap(at);
        world.RunFrame();
        world.RunFrame();
    }
}
