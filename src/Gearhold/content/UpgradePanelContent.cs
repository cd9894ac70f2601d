using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The tower upgrade panel <c>imageUpgrade</c>: the tower's values and its four upgrades with their prices.</summary>
public static class UpgradePanelContent
{
    private static readonly ColorRgba Backing = new(34, 40, 52, 225);
    private static readonly ColorRgba Face = new(238, 228, 204);

    public static void Build(SceneRefs scene, ScreenTouch touch, UpgradeTower upgrade)
    {
        var panel = DefenceUi.Panel(scene.Canvas, "imageUpgrade", new Vector2(460f, 200f), new Vector2(0.5f, 0f), Backing);
        upgrade.InformationText = UiParts.Text(panel, "InformationText", new Vector2(0f, 166f), new Vector2(440f, 30f), string.Empty, 21f);
        // What each step does: faster shots, longer range, harder hits, the bonus.
        (upgrade.button_1, upgrade.text_1) = UpgradeButton(panel, 1, -165f, Icons.Bolt, upgrade.ButtonOneUp);
        (upgrade.button_2, upgrade.text_2) = UpgradeButton(panel, 2, -55f, Icons.Ring, upgrade.ButtonTwoUp);
        (upgrade.button_3, upgrade.text_3) = UpgradeButton(panel, 3, 55f, Icons.Star, upgrade.ButtonThreeUp);
        (upgrade.button_4, upgrade.text_4) = UpgradeButton(panel, 4, 165f, Icons.Snowflake, upgrade.ButtonFourUp);
        upgrade.colHigh = new ColorRgba(255, 236, 120, 255);
        upgrade.colLow = new ColorRgba(120, 120, 120, 255);
        var close = DefenceUi.Button(panel, "CloseUpgradeBilding", new Vector2(214f, 184f), new Vector2(36f, 36f), new ColorRgba(190, 70, 60), touch.CloseUpgradeBilding);
        DefenceUi.Icon(close, "CloseUpgradeBildingIcon", Vector2.Zero, 22f, Icons.Cross, ColorRgba.White);
        DefenceUi.GrowAndShrink(panel, "DownUpgrade");
        touch.imageUpgrade = panel;
    }

    private static (SceneObject Button, UiText Price) UpgradeButton(SceneObject panel, int step, float x, SpriteShape shape, Action buy)
    {
        string name = "button_" + step;
        var button = DefenceUi.Button(panel, name, new Vector2(x, 80f), new Vector2(100f, 110f), Face, buy);
        DefenceUi.Icon(button, name + "Icon", new Vector2(0f, 18f), 56f, shape, new ColorRgba(70, 90, 130));
        var price = UiParts.Text(button, "text_" + step, new Vector2(0f, -36f), new Vector2(96f, 30f), string.Empty, 24f);
        price.Color = new ColorRgba(255, 214, 90);
        return (button, price);
    }
}
