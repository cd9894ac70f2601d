using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The build menu <c>imageNew</c>: four tower buttons with their prices, opened over a touched spot.</summary>
public static class BuildMenuContent
{
    private static readonly ColorRgba Backing = new(34, 40, 52, 225);
    private static readonly ColorRgba Face = new(238, 228, 204);

    public static void Build(SceneRefs scene, ScreenTouch touch)
    {
        var world = scene.World;
        // Bottom-centre pivot: the menu opens just above the finger that touched the spot.
        var menu = DefenceUi.Panel(world, scene.Canvas.Transform, "imageNew", new Vector2(400f, 150f), new Vector2(0.5f, 0f), Backing);
        var m = menu.Transform;
        (touch.buttonRifle, touch.priceBildingRifle) = TowerButton(world, m, "buttonRifle", -141f, SpriteShape.Arrow, DefencePalette.RifleGreen.Color, "Rifle", touch.ButtonBildGun);
        (touch.buttonCannon, touch.priceBildingCannon) = TowerButton(world, m, "buttonCannon", -47f, SpriteShape.Circle, DefencePalette.CannonRed.Color, "Cannon", touch.ButtonBildCannot);
        (touch.buttonRocket, touch.priceBildingRocket) = TowerButton(world, m, "buttonRocket", 47f, SpriteShape.Bolt, DefencePalette.RocketBlue.Color, "Rocket", touch.ButtonBildRocket);
        (touch.buttonBarrack, touch.priceBildingBarrack) = TowerButton(world, m, "buttonBarrack", 141f, SpriteShape.Star, DefencePalette.Wood.Color, "Barracks", touch.ButtonBildBarrack);
        var close = DefenceUi.Button(world, m, "closeNewBilding", new Vector2(184f, 134f), new Vector2(36f, 36f), new ColorRgba(190, 70, 60), touch.closeNewBilding);
        DefenceUi.Icon(world, close.Transform, "closeNewBildingIcon", Vector2.Zero, 22f, SpriteShape.Cross, ColorRgba.White);
        DefenceUi.GrowAndShrink(menu, "Down");
        touch.imageNew = menu;
    }

    private static (SceneObject Button, UiText Price) TowerButton(World world, Transform menu, string name, float x, SpriteShape shape, ColorRgba color, string caption, Action build)
    {
        var button = DefenceUi.Button(world, menu, name, new Vector2(x, 88f), new Vector2(84f, 84f), Face, build);
        DefenceUi.Icon(world, button.Transform, name + "Icon", new Vector2(0f, 8f), 50f, shape, color);
        DefenceUi.Label(world, button.Transform, name + "Caption", new Vector2(0f, -30f), new Vector2(84f, 20f), 16f, caption);
        string priceName = "priceBilding" + name["button".Length..];
        var price = DefenceUi.Label(world, menu, priceName, new Vector2(x, 26f), new Vector2(90f, 28f), 24f);
        price.Color = new ColorRgba(255, 214, 90);
        return (button, price);
    }
}
