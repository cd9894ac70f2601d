using System.Numerics;
using System.Text;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// The "+N" of gold a kill pays, rising and fading over the wreck for a little over a second. Drawn by the
/// window over the scene and under the panels, at a size of its own that no zoom of the camera changes.
/// Each amount's text is made once, so a battle's popups cost no garbage.
/// </summary>
public sealed unsafe class RewardPopups
{
    /// <summary>Text height at 720 lines: the battlefield's text reads at 18 px or more.</summary>
    private const float TextSize = 28f;

    /// <summary>How far a popup rises over its life, at 720 lines.</summary>
    private const float Rise = 48f;

    private static readonly Vector4 Gold = new(1f, 0.86f, 0.25f, 1f);
    private static readonly Vector4 Outline = new(0.12f, 0.07f, 0.02f, 0.9f);

    private readonly UiFont font;
    private readonly Dictionary<int, (byte[] Utf8, float Width)> texts = new();
    private SceneObject? scriptObject;

    public RewardPopups(UiFont font)
    {
        this.font = font;
    }

    public void Draw(World world)
    {
        scriptObject ??= world.Find(SceneNames.ScriptObject);
        if (scriptObject?.GetComponent<KillRewards>() is not { } rewards || world.MainCamera is not { Exists: true } camera)
        {
            return;
        }
        float scale = world.Screen.Height / 720f;
        float size = TextSize * scale;
        double now = world.Clock.Time;
        foreach (var reward in rewards.All)
        {
            float age = (float)(now - reward.Time);
            if (reward.Gold <= 0 || age < 0f || age > KillRewards.Seconds)
            {
                continue;
            }
            var screen = camera.WorldToScreenPoint(reward.At);
            if (screen.Z <= 0f)
            {
                continue;
            }
            float life = age / KillRewards.Seconds;
            float alpha = life < 0.6f ? 1f : 1f - ((life - 0.6f) / 0.4f);
            var (utf8, width) = TextOf(reward.Gold, size);
            var at = new Vector2(screen.X - (width * 0.5f), world.Screen.Height - screen.Y - (size * 1.6f) - (Rise * scale * MathF.Sqrt(life)));
            var ink = ColorConversion.ToRaylib(Gold with { W = alpha });
            var edge = ColorConversion.ToRaylib(Outline with { W = Outline.W * alpha });
            float push = MathF.Max(1f, size * 0.06f);
            float spacing = font.Spacing(size);
            fixed (byte* text = utf8)
            {
                for (int corner = 0; corner < 4; corner++)
                {
                    var offset = new Vector2((corner & 1) == 0 ? -push : push, (corner & 2) == 0 ? -push : push);
                    Raylib.DrawTextEx(font.Font, (sbyte*)text, at + offset, size, spacing, edge);
                }
                Raylib.DrawTextEx(font.Font, (sbyte*)text, at, size, spacing, ink);
            }
        }
    }

    private (byte[] Utf8, float Width) TextOf(int gold, float size)
    {
        if (!texts.TryGetValue(gold, out var text) || text.Width <= 0f)
        {
            var utf8 = Encoding.UTF8.GetBytes("+" + gold.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\0");
            text = (utf8, 0f);
        }
        // Measured at the size drawn: a window resized mid-battle keeps its popups centred.
        float width = font.Measure(text.Utf8, size).X;
        if (width != text.Width)
        {
            text = (text.Utf8, width);
            texts[gold] = text;
        }
        return text;
    }
}
