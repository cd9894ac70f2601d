using System.Globalization;
using System.Numerics;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// What the pointer over a button tells before it is pressed: over a build button, that tower's range on
/// the ground around the spot; with the upgrade panel open, the tower's range, and over its offered
/// upgrade the range after it; over a build or booster button, a tip with its name and price or recharge.
/// Drawn by the window only, so it never changes the game or its dumps.
/// </summary>
public sealed class HoverHints
{
    private const int RingSegments = 72;
    private const float TipSize = 22f;

    private static readonly Color RingNow = new(255, 255, 255, 210);
    private static readonly Color RingAfter = new(120, 230, 110, 230);

    /// <summary>The colour-blind-safe look's ring after the upgrade: orange, and dashed, so it tells from the white one by its pattern too.</summary>
    private static readonly Color RingAfterSafe = new(ColourSafePalette.Orange.R, ColourSafePalette.Orange.G, ColourSafePalette.Orange.B, (byte)240);
    private static readonly Color RingFill = new(255, 255, 255, 40);

    private readonly UiFont font;
    private readonly UiPainter painter = new();
    private readonly Vector2[] ring = new Vector2[RingSegments + 1];
    private SceneObject? scriptObject;

    public HoverHints(UiFont font)
    {
        this.font = font;
    }

    /// <summary>The rings, drawn over the scene and under the UI.</summary>
    public void DrawRanges(World world)
    {
        if (Parts(world) is not var (touch, upgrade, _) || world.MainCamera is not { Exists: true } camera
            || RangeRings.Shown(world, touch, upgrade) is not var (centre, now, after))
        {
            return;
        }
        Ring(camera, world.Screen, centre, now, RingNow, fill: true);
        if (after > 0f)
        {
            Ring(camera, world.Screen, centre, after, world.ColourSafe ? RingAfterSafe : RingAfter, fill: false, dashed: world.ColourSafe);
        }
    }

    /// <summary>The tip beside the pointer, drawn over the UI.</summary>
    public void DrawTip(World world)
    {
        if (Parts(world) is not var (touch, _, boosters) || RangeRings.HoveredButton(world) is not { } hovered || Tip(touch, boosters, hovered) is not { } tip)
        {
            return;
        }
        var pointer = world.Input.Position;
        var size = font.Measure(tip, TipSize);
        float x = Math.Min(pointer.X + 18f, world.Screen.Width - size.X - 20f);
        float y = Math.Max(world.Screen.Height - pointer.Y - size.Y - 26f, 4f);
        painter.Panel(new Rectangle(x, y, size.X + 16f, size.Y + 10f), new Vector4(0.08f, 0.09f, 0.13f, 0.92f), 8f, new Vector4(1f, 0.85f, 0.4f, 1f), 2f);
        Raylib.DrawTextEx(font.Font, tip, new Vector2(x + 8f, y + 5f), TipSize, font.Spacing(TipSize), Color.RayWhite);
    }

    private static string? Tip(ScreenTouch touch, Booster boosters, SceneObject hovered)
    {
        if (touch.KindBuiltBy(hovered) is { } kind)
        {
            return $"{kind.Title}: {kind.Price.ToString(CultureInfo.InvariantCulture)} gold, range {kind.Balance.Range.ToString(CultureInfo.InvariantCulture)}";
        }
        (string Name, float Recharge)? booster =
            hovered == boosters.boosterFog ? ("Poison fog", boosters.timeBoosterFog)
            : hovered == boosters.boosterFlash ? ("Lightning", boosters.timeBoosterFlash)
            : hovered == boosters.boosterFrozen ? ("Ice cube", boosters.timeBoosterFrozen)
            : hovered == boosters.boosterPoint ? ("Defence point", boosters.timeBoosterPoint)
            : null;
        return booster is { } b ? $"{b.Name}: recharges in {b.Recharge.ToString(CultureInfo.InvariantCulture)} s" : null;
    }

    private (ScreenTouch Touch, UpgradeTower Upgrade, Booster Boosters)? Parts(World world)
    {
        scriptObject ??= world.Find(SceneNames.ScriptObject);
        if (scriptObject is null || scriptObject.GetComponent<ScreenTouch>() is not { } touch
            || scriptObject.GetComponent<UpgradeTower>() is not { } upgrade || scriptObject.GetComponent<Booster>() is not { } boosters)
        {
            return null;
        }
        return (touch, upgrade, boosters);
    }

    private void Ring(Camera camera, ScreenSize screen, Vector3 centre, float radius, Color colour, bool fill, bool dashed = false)
    {
        for (int i = 0; i <= RingSegments; i++)
        {
            float angle = i * MathF.Tau / RingSegments;
            var point = centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            var p = camera.WorldToScreenPoint(point);
            ring[i] = new Vector2(p.X, screen.Height - p.Y);
        }
        var middle = camera.WorldToScreenPoint(centre);
        var hub = new Vector2(middle.X, screen.Height - middle.Y);
        for (int i = 0; i < RingSegments; i++)
        {
            if (fill)
            {
                Raylib.DrawTriangle(hub, ring[i + 1], ring[i], RingFill);
                Raylib.DrawTriangle(hub, ring[i], ring[i + 1], RingFill);
            }
            if (!dashed || (i / 3) % 2 == 0)
            {
                Raylib.DrawLineEx(ring[i], ring[i + 1], dashed ? 4f : 3f, colour);
            }
        }
    }
}
