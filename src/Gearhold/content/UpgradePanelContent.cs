using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The tower upgrade panel <c>imageUpgrade</c>: the tower's values and its four upgrades with their prices.</summary>
public static class UpgradePanelContent
{
    private static readonly ColorRgba Backing = new(34, 40, 52, 225);
    private static readonly ColorRgba Face = new(238, 228, 204);

    public static void Build(SceneRefs scene, ScreenTouch touch, UpgradeTower upgrade)
    {
        var panel = DefenceUi.Panel(scene.Canvas, "imageUpgrade", new Vector2(620f, 240f), new Vector2(0.5f, 0f), Backing);
        upgrade.InformationText = UiParts.Text(panel, "InformationText", new Vector2(-20f, 208f), new Vector2(540f, 30f), string.Empty, 24f);
        // What each step does: faster shots, longer range, harder hits, the bonus.
        var gains = new UiText[4];
        (upgrade.button_1, upgrade.text_1, gains[0]) = UpgradeButton(panel, 1, -225f, Icons.Bolt, upgrade.ButtonOneUp);
        (upgrade.button_2, upgrade.text_2, gains[1]) = UpgradeButton(panel, 2, -75f, Icons.Ring, upgrade.ButtonTwoUp);
        (upgrade.button_3, upgrade.text_3, gains[2]) = UpgradeButton(panel, 3, 75f, Icons.Star, upgrade.ButtonThreeUp);
        (upgrade.button_4, upgrade.text_4, gains[3]) = UpgradeButton(panel, 4, 225f, Icons.Snowflake, upgrade.ButtonFourUp);
        upgrade.gains = gains;
        upgrade.buttonSpacing = 150f;
        upgrade.colHigh = new ColorRgba(255, 236, 120, 255);
        upgrade.colLow = new ColorRgba(120, 120, 120, 255);
        var close = DefenceUi.Button(panel, "CloseUpgradeBilding", new Vector2(286f, 216f), new Vector2(36f, 36f), new ColorRgba(190, 70, 60), touch.CloseUpgradeBilding);
        DefenceUi.Icon(close, "CloseUpgradeBildingIcon", Vector2.Zero, 22f, Icons.Cross, ColorRgba.White);
        DefenceUi.GrowAndShrink(panel, "DownUpgrade");
        touch.imageUpgrade = panel;
    }

    /// <summary>An upgrade button: what it raises above it, its picture, and its price below that.</summary>
    private static (SceneObject Button, UiText Price, UiText Gain) UpgradeButton(SceneObject panel, int step, float x, SpriteShape shape, Action buy)
    {
        string name = "button_" + step;
        var button = DefenceUi.Button(panel, name, new Vector2(x, 72f), new Vector2(110f, 112f), Face, buy);
        // Above the button, on the panel, where it reads whether the button is lit or greyed.
        var gain = UiParts.Text(button, "gain_" + step, new Vector2(0f, 74f), new Vector2(150f, 28f), string.Empty, 24f);
        DefenceUi.Icon(button, name + "Icon", new Vector2(0f, 14f), 50f, shape, new ColorRgba(70, 90, 130));
        var price = UiParts.Text(button, "text_" + step, new Vector2(0f, -34f), new Vector2(106f, 30f), string.Empty, 24f);
        price.Color = PriceColours.Covered;
        return (button, price, gain);
    }
}
