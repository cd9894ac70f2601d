using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The build menu <c>imageNew</c>: a button with its price for every tower kind, opened over a touched spot.</summary>
public static class BuildMenuContent
{
    private const float ButtonSpacing = 124f;

    private static readonly ColorRgba Backing = new(34, 40, 52, 225);
    private static readonly ColorRgba Face = new(238, 228, 204);

    public static void Build(SceneRefs scene, ScreenTouch touch)
    {
        int count = TowerKinds.All.Count;
        float width = (count * ButtonSpacing) + 24f;
        // Bottom-centre pivot: the menu opens just above the finger that touched the spot.
        var menu = DefenceUi.Panel(scene.Canvas, "imageNew", new Vector2(width, 184f), new Vector2(0.5f, 0f), Backing);
        touch.buildButtons = new SceneObject[count];
        touch.buildPrices = new UiText[count];
        for (int i = 0; i < count; i++)
        {
            var kind = TowerKinds.All[i];
            (touch.buildButtons[i], touch.buildPrices[i]) = TowerButton(menu, kind, (i - ((count - 1) * 0.5f)) * ButtonSpacing, () => touch.Build(kind));
        }
        // In the corner above the last button, inside the menu, so the menu's frame holds all it shows.
        var close = DefenceUi.Button(menu, "closeNewBilding", new Vector2((width * 0.5f) - 22f, 162f), new Vector2(36f, 36f), new ColorRgba(190, 70, 60), touch.closeNewBilding);
        DefenceUi.Icon(close, "closeNewBildingIcon", Vector2.Zero, 22f, Icons.Cross, ColorRgba.White);
        DefenceUi.GrowAndShrink(menu, "Down");
        touch.imageNew = menu;
    }

    private static (SceneObject Button, UiText Price) TowerButton(SceneObject menu, TowerKind kind, float x, Action build)
    {
        string name = kind.ButtonName;
        var button = DefenceUi.Button(menu, name, new Vector2(x, 92f), new Vector2(116f, 92f), Face, build);
        UiParts.Image(button, name + "Icon", new Vector2(0f, 12f), new Vector2(50f), kind.Icon, blocksTouches: false);
        UiParts.Text(button, name + "Caption", new Vector2(0f, -30f), new Vector2(112f, 28f), kind.Caption, 24f);
        var price = UiParts.Text(menu, kind.PriceName, new Vector2(x, 26f), new Vector2(116f, 28f), string.Empty, 24f);
        price.Color = PriceColours.Covered;
        return (button, price);
    }
}
