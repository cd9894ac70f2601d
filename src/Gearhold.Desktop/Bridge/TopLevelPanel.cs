using System.Globalization;
using System.Numerics;
using System.Text;
using Gearhold.Desktop.Pictures;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// A tower at its last level has no upgrades left to offer, and its panel would be an empty box under its
/// line of figures. The window fills it: a tile for each figure, with the picture its upgrade button had,
/// and a "Top level" ribbon. Drawn over the panel and under its own texts; it changes nothing in the game.
/// The tiles' texts are made when the tower shown changes, not every frame.
/// </summary>
public sealed unsafe class TopLevelPanel
{
    private const float LabelSize = 24f;
    private const float ValueSize = 32f;
    private const float RibbonSize = 28f;
    private const float TileSpacing = 150f;

    private static readonly SpriteShape[] Pictures = { Icons.Bolt, Icons.Ring, Icons.Star, Icons.Snowflake };
    private static readonly string[] Labels = { "Speed", "Range", "Accuracy", "Bonus" };
    private static readonly Vector4 TileFill = new(0.93f, 0.89f, 0.8f, 1f);
    private static readonly Vector4 PictureTint = new(0.27f, 0.35f, 0.51f, 1f);
    private static readonly Color Ink = new(40, 44, 60, 255);
    private static readonly Vector4 RibbonFill = new(1f, 0.84f, 0.33f, 1f);
    private static readonly Color RibbonInk = new(60, 40, 10, 255);

    private readonly UiFont font;
    private readonly PictureLibrary pictures;
    private readonly UiPainter painter = new();
    private readonly byte[][] labels = Labels.Select(Utf8).ToArray();
    private readonly byte[] ribbon = Utf8("Top level");
    private readonly byte[][] values = new byte[4][];
    private SceneObject? scriptObject;
    private SceneObject? shownTower;
    private string? shownFigures;

    public TopLevelPanel(UiFont font, PictureLibrary pictures)
    {
        this.font = font;
        this.pictures = pictures;
    }

    /// <summary>Called for each widget just drawn, in its canvas's units: fills the upgrade panel of a tower at its last level.</summary>
    public void DrawOver(World world, Widget widget, Rectangle rect)
    {
        scriptObject ??= world.Find(SceneNames.ScriptObject);
        if (scriptObject?.GetComponent<ScreenTouch>() is not { } touch || widget.SceneObject != touch.imageUpgrade
            || scriptObject.GetComponent<UpgradeTower>() is not { TouchGameObj: { Exists: true } tower } upgrade
            || tower.GetComponent<UpgradableTower>() is not { levelTower: >= UpgradeTower.TopLevel }
            || TowerKinds.WithTag(tower.Tag) is not { } kind)
        {
            return;
        }
        Figures(tower, upgrade.InformationText.Text, kind);
        float scale = rect.Width / 620f;
        var centre = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y);
        for (int i = 0; i < values.Length; i++)
        {
            float x = centre.X + ((i - 1.5f) * TileSpacing * scale);
            var tile = new Rectangle(x - (65f * scale), rect.Y + (58f * scale), 130f * scale, 124f * scale);
            painter.Panel(tile, TileFill, 12f * scale);
            float side = 40f * scale;
            painter.Image(pictures.Shape(Pictures[i]), new Rectangle(x - (side * 0.5f), tile.Y + (6f * scale), side, side), PictureTint);
            Centred(labels[i], LabelSize * scale, x, tile.Y + (48f * scale), Ink);
            Centred(values[i], ValueSize * scale, x, tile.Y + (80f * scale), Ink);
        }
        var band = new Rectangle(centre.X - (100f * scale), rect.Y + (192f * scale), 200f * scale, 40f * scale);
        painter.Panel(band, RibbonFill, 12f * scale);
        Centred(ribbon, RibbonSize * scale, centre.X, band.Y + (6f * scale), RibbonInk);
    }

    private void Figures(SceneObject tower, string figures, TowerKind kind)
    {
        if (tower == shownTower && ReferenceEquals(figures, shownFigures))
        {
            return;
        }
        shownTower = tower;
        shownFigures = figures;
        values[0] = Utf8((kind.SpeedFigure - (int)UpgradeTower.currentSpeed).ToString(CultureInfo.InvariantCulture));
        values[1] = Utf8(((int)UpgradeTower.currentDistance).ToString(CultureInfo.InvariantCulture));
        values[2] = Utf8(((int)UpgradeTower.currentDemage).ToString(CultureInfo.InvariantCulture));
        values[3] = Utf8("On");
    }

    private void Centred(byte[] text, float size, float x, float top, Color ink)
    {
        float width = font.Measure(text, size).X;
        fixed (byte* utf8 = text)
        {
            Raylib.DrawTextEx(font.Font, (sbyte*)utf8, new Vector2(MathF.Round(x - (width * 0.5f)), MathF.Round(top)), size, font.Spacing(size), ink);
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
