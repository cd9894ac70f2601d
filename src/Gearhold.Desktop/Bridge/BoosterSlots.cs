using System.Numerics;
using Gearhold.Desktop.Pictures;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// While a booster recharges its button is hidden, as the game wants; in its place the window draws the
/// booster's slot dimmed, with its picture, and the recharge sweeping round it like a clock hand, so the
/// player sees what is coming and when. Drawn under the UI and changing nothing in the game.
/// </summary>
public sealed class BoosterSlots
{
    private static readonly Vector4 SlotFill = new(0.1f, 0.11f, 0.15f, 0.55f);
    private static readonly Vector4 SlotEdge = new(0.55f, 0.6f, 0.7f, 0.6f);
    private static readonly Vector4 IconTint = new(0.75f, 0.75f, 0.8f, 0.45f);
    private static readonly Color Sweep = new(255, 230, 140, 70);
    private static readonly Color SweepEdge = new(255, 226, 120, 230);

    private readonly PictureLibrary pictures;
    private readonly UiPainter painter = new();
    private readonly UiCanvas space = new();
    private readonly SceneObject?[] buttons = new SceneObject?[4];
    private readonly Sprite?[] icons = new Sprite?[4];
    private SceneObject? scriptObject;

    public BoosterSlots(PictureLibrary pictures)
    {
        this.pictures = pictures;
    }

    public void Draw(World world)
    {
        scriptObject ??= world.Find(SceneNames.ScriptObject);
        if (scriptObject?.GetComponent<Booster>() is not { } bar)
        {
            return;
        }
        buttons[0] = bar.boosterFog;
        buttons[1] = bar.boosterFlash;
        buttons[2] = bar.boosterFrozen;
        buttons[3] = bar.boosterPoint;
        icons[0] = bar.fogSprite;
        icons[1] = bar.flashSprite;
        icons[2] = bar.frozenSprite;
        icons[3] = bar.pointSprite;
        bool begun = false;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button || button.ActiveSelf || button.Transform.Parent?.SceneObject.ActiveInHierarchy != true
                || bar.Recharge(i) is not { Shows: true } recharge || button.GetComponent<Widget>() is not { Canvas: { } canvas } widget)
            {
                continue;
            }
            if (!begun)
            {
                space.Update(world.Screen.Width, world.Screen.Height);
                space.Begin();
                begun = true;
            }
            // At the button's full size, whatever its own grow-in or shrink had left it at when it went.
            var (min, size) = widget.CanvasRect;
            var full = widget.Size * world.Ui.Layout.ScaleOf(widget);
            var rect = UiDrawer.ToTopDown(min + ((size - full) * 0.5f), full, canvas.ReferenceHeight);
            Slot(rect, icons[i], recharge.Done);
        }
        if (begun)
        {
            space.End();
        }
    }

    private void Slot(Rectangle rect, Sprite? icon, float done)
    {
        painter.Panel(rect, SlotFill, 14f, SlotEdge, 2f);
        var centre = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.45f));
        float radius = MathF.Min(rect.Width, rect.Height) * 0.36f;
        if (icon is not null)
        {
            float side = radius * 1.5f;
            painter.Image(pictures.Shape(icon.Shape), new Rectangle(centre.X - (side * 0.5f), centre.Y - (side * 0.5f), side, side), icon.Color.ToFloats() * IconTint);
        }
        // Clockwise from twelve o'clock, as far as the recharge has come.
        float end = -90f + (360f * done);
        Raylib.DrawCircleSector(centre, radius, -90f, end, 48, Sweep);
        Raylib.DrawRing(centre, radius - 3f, radius, -90f, end, 48, SweepEdge);
    }
}
