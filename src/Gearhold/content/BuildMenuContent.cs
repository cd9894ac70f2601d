using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The build menu <c>imageNew</c>: four tower buttons with their prices, opened over a touched spot.</summary>
public static class BuildMenuContent
{
    private static readonly ColorRgba Backing = new(34, 40, 52, 225);
    private static readonly ColorRgba Face = new(238, 228, 204);

    public static void Build(SceneRefs scene, ScreenTouch touch)
    {
        // Bottom-centre pivot: the menu opens just above the finger that touched the spot.
        var menu = DefenceUi.Panel(scene.Canvas, "imageNew", new Vector2(520f, 184f), new Vector2(0.5f, 0f), Backing);
        (touch.buttonRifle, touch.priceBildingRifle) = TowerButton(menu, "buttonRifle", -186f, GameIcons.Rifle, "Rifle", touch.ButtonBildGun);
        (touch.buttonCannon, touch.priceBildingCannon) = TowerButton(menu, "buttonCannon", -62f, GameIcons.Cannon, "Cannon", touch.ButtonBildCannot);
        (touch.buttonRocket, touch.priceBildingRocket) = TowerButton(menu, "buttonRocket", 62f, GameIcons.Rocket, "Rocket", touch.ButtonBildRocket);
        (touch.buttonBarrack, touch.priceBildingBarrack) = TowerButton(menu, "buttonBarrack", 186f, GameIcons.Barrack, "Barracks", touch.ButtonBildBarrack);
        // In the corner above the barracks' button, inside the menu, so the menu's frame holds all it shows.
        var close = DefenceUi.Button(menu, "closeNewBilding", new Vector2(238f, 162f), new Vector2(36f, 36f), new ColorRgba(190, 70, 60), touch.closeNewBilding);
        DefenceUi.Icon(close, "closeNewBildingIcon", Vector2.Zero, 22f, Icons.Cross, ColorRgba.White);
        DefenceUi.GrowAndShrink(menu, "Down");
        touch.imageNew = menu;
    }

    private static (SceneObject Button, UiText Price) TowerButton(SceneObject menu, string name, float x, Sprite icon, string caption, Action build)
    {
        var button = DefenceUi.Button(menu, name, new Vector2(x, 92f), new Vector2(116f, 92f), Face, build);
        UiParts.Image(button, name + "Icon", new Vector2(0f, 12f), new Vector2(50f), icon, blocksTouches: false);
        UiParts.Text(button, name + "Caption", new Vector2(0f, -30f), new Vector2(112f, 28f), caption, 24f);
        string priceName = "priceBilding" + name["button".Length..];
        var price = UiParts.Text(menu, priceName, new Vector2(x, 26f), new Vector2(116f, 28f), string.Empty, 24f);
        price.Color = new ColorRgba(255, 214, 90);
        return (button, price);
    }
}
