/*
 * Covers two separate counters that write to the same text: MainScenario's purse with its gold
 * animation, and MainScript's pulsing number. The tests call AddGold on one or the other and read
 * the text, scale and colour, stepping frames where the movement matters. The purse is static and
 * must be 0 under a fresh driver for the expected sums to hold.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

/// <summary>The purse, its counter with the gold animation, and the independent pulsing counter.</summary>
public class GoldPurseTests
{
    /// <summary>
    /// 50 and then -80 must show -30, since AddGold itself does not stop at zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 120 }, "120")]
    [InlineData(new[] { 0 }, "0")]
    [InlineData(new[] { 50, -80 }, "-30")]
    [InlineData(new[] { 40, 4, -25 }, "19")]
    public void AddGold_rewrites_the_counter_without_clamping(int[] amounts, string shown)
    {
        using var driver = new GameDriver();
        driver.Wait(1f);
        var purse = driver.Game.Behaviour<MainScenario>();
        foreach (var amount in amounts)
        {
            purse.AddGold(amount);
        }

        Assert.Equal(amounts.Sum(), MainScenario.currentSum);
        Assert.Equal(shown, driver.Component<UiText>("goldText").Text);
    }

    [Fact]
    public void AddGold_restarts_a_running_gold_animation_from_its_start()
    {
        using var driver = new GameDriver();
        driver.Run("wait 1\npress NewGameButton\nwait 0.1");
        var purse = driver.Game.Behaviour<MainScenario>();
        var counter = driver.Component<Animator>("summaGo");

        // Adding nothing still starts the animation, so the purse need not change for this check.
        purse.AddGold(0);
        Assert.Equal("GoldAnimation", counter.CurrentState!.Name);
        driver.Wait(0.1f);
        Assert.NotEqual(Vector3One, counter.Transform.LocalScale);
        purse.AddGold(5);
        // No frame runs between the call and this check, so the restart must set the starting
        // scale at once.
        Assert.Equal(Vector3One, counter.Transform.LocalScale);

        driver.Wait(1f);
        // A state without a clip means that the animation has ended and the counter is at rest.
        Assert.Null(counter.CurrentState!.Clip);
        Assert.Equal(Vector3One, counter.Transform.LocalScale);
    }

    [Fact]
    public void The_counter_hides_under_the_title_and_shows_the_purse_as_soon_as_the_title_goes()
    {
        using var driver = new GameDriver();
        driver.Frames(1);
        var title = driver.Dump();
        Assert.Null(title["texts"]!["goldText"]);
        Assert.DoesNotContain("summaGo", title["visible"]!.AsArray().Select(n => n!.ToString()));

        driver.Run("wait 1\npress NewGameButton\nframes 1");
        Assert.Equal("0", driver.Dump()["texts"]!["goldText"]!.ToString());
    }

    [Fact]
    public void The_pulsing_counter_swells_to_its_peak_and_settles_back_white()
    {
        using var driver = new GameDriver();
        driver.Wait(1f);
        var counter = driver.Game.Behaviour<MainScript>();
        var text = driver.Component<UiText>("goldText");
        // Starts from red so that the return to white at the end is a visible change.
        text.Color = new ColorRgba(255, 0, 0);
        var scales = new List<float>();

        counter.AddGold(12);
        for (int frame = 0; frame < 60; frame++)
        {
            driver.Frames(1);
            scales.Add(text.Transform.LocalScale.X);
        }

        Assert.Equal("12", text.Text);
        // Sixteen frames grow by 0.25 each, from 1 to 4.75. Quarters are exact in a float, so
        // these values can be compared without a tolerance.
        var growing = Enumerable.Range(0, 16).Select(k => 1f + (0.25f * k));
        Assert.Equal(growing, scales.Take(16));
        Assert.Equal(4.7f, scales[16], 3);
        // From 4.7 the scale falls by 0.25 a frame: 14 frames take off 3.5 and leave 1.2. Another
        // step would reach 0.95, so the scale settles at 1 instead.
        Assert.Equal(1.2f, scales[30], 3);
        Assert.All(scales.Skip(31), s => Assert.Equal(1f, s));
        Assert.Equal(1f, counter.number);
        Assert.Equal(ColorRgba.White, text.Color);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;
}
