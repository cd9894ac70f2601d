using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Tests.Battlefield;

namespace Gearhold.Tests.Input;

/// <summary>Every enemy's health bar reads at 32 × 5 pixels or more on a 1280 × 720 picture, at every zoom.</summary>
public class HealthBarSizeTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_bar_shows_at_least_32_by_5_pixels_near_or_far(float zoom)
    {
        using var game = new GameDriver();
        Battle.StartLevel(game, 10);
        game.Run(FormattableString.Invariant($"zoom {zoom}\nwait 12"));
        var camera = game.World.MainCamera!;

        // Bars out of the picture are measured only when they come into it, so the ones that show are asked
        // about; the close view waits (two minutes at most) for the road's vehicles to drive into it.
        List<EnemyMove> OnScreen() => Battle.Enemies(game).Where(e => e.aliveUnit && camera.IsOnScreen(e.imVit.Transform.Position)).ToList();
        var bars = OnScreen();
        for (int waited = 0; bars.Count == 0 && waited < 120; waited += 2)
        {
            game.Run("wait 2");
            bars = OnScreen();
        }
        Assert.NotEmpty(bars);
        foreach (var enemy in bars)
        {
            var bar = enemy.imVit.Transform;
            var scale = bar.LossyScale;
            float wide = Span(camera, bar, Vector3.UnitX * (EnemyMove.BarWidth * scale.X * 0.5f));
            float high = Span(camera, bar, Vector3.UnitY * (EnemyBody.BarBackHeight * scale.Y * 0.5f));
            Assert.True(wide >= 32f && high >= 5f, $"a bar of {wide:0.0} x {high:0.0} px at zoom {zoom}");
        }
    }

    /// <summary>The pixels between the ends of a bar's half-extent <paramref name="half"/>, in its own axes, either side of its middle.</summary>
    private static float Span(Camera camera, Transform bar, Vector3 half)
    {
        var along = Vector3.Transform(half, bar.Rotation);
        var a = camera.WorldToScreenPoint(bar.Position - along);
        var b = camera.WorldToScreenPoint(bar.Position + along);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
