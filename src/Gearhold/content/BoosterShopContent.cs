/*
 * Builds the screens for upgrading boosters and wires them to an UpgradeBoosters component, whose
 * methods serve as the click handlers. Two separate trees result: a shop row on the level map,
 * whose buttons call the component's press methods, and a panel on the canvas with the details,
 * two buy buttons and a close button. Build stores in the component the texts, buttons and objects
 * it has to change later; most texts start out empty, as prices and values are not known here. The
 * small helpers keep buttons and pulse clips alike.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The booster upgrade panel <c>panelUpgradeBooster</c>, opened from the level map by the four booster
/// buttons of its shop row, and the gear counter <c>allGearFace</c> beside them, so the gears to spend are
/// always in sight between levels.
/// </summary>
public static class BoosterShopContent
{
    private static readonly Sprite Dim = UiParts.Sprite("BoosterShopDim", SpriteShape.Rectangle, 0, 0, 0, 150);
    private static readonly Sprite Board = UiParts.Sprite("panelUp", SpriteShape.RoundedRectangle, 52, 60, 78, 245);
    private static readonly Sprite Plate = UiParts.Sprite("BoosterShopPlate", SpriteShape.RoundedRectangle, 40, 34, 28, 210);
    private static readonly Sprite Slot = UiParts.Sprite("BoosterShopSlot", SpriteShape.RoundedRectangle, 96, 62, 34);
    private static readonly Sprite Portrait = UiParts.Sprite("BoosterPortrait", Icons.Circle, 34, 40, 54);
    private static readonly Sprite BuyFace = UiParts.Sprite("BoosterBuyFace", SpriteShape.RoundedRectangle, 80, 160, 84);
    private static readonly Sprite CloseFace = UiParts.Sprite("BoosterShopClose", SpriteShape.RoundedRectangle, 190, 70, 60);
    private static readonly ColorRgba Value = new(255, 226, 120);

    /// <summary>
    /// Needs a SaveGame on the script object already, and a map to carry the shop row. The shop
    /// component has to be created first, since the handlers are bound to it.
    /// </summary>
    public static void Build(SceneRefs scene, UpgradeBoosters shop, SceneObject map)
    {
        ShopRow(map, shop);

        // A full 1280 by 720 sheet that dims what lies behind; the board and all its contents are
        // children of it, so they show and hide with it.
        var whole = UiParts.Image(scene.Canvas, "panelUpgradeBooster", Vector2.Zero, new Vector2(1280f, 720f), Dim);
        // The open and close clips go on the board, not on the sheet around it, so the dimming
        // keeps its size while the board grows or shrinks.
        var board = UiParts.Image(whole, "panelUp", Vector2.Zero, new Vector2(620f, 460f), Board);
        (shop.animPanel, shop.clipOff) = DefenceUi.GrowAndShrink(board, "Down");

        // The backing is 150 across and the picture 110 at the same spot, which leaves a rim of 20
        // all round.
        UiParts.Image(board, "imageBoosterBack", new Vector2(-200f, 96f), new Vector2(150f, 150f), Portrait, blocksTouches: false);
        shop.imageBooster = UiParts.Image(board, "imageBooster", new Vector2(-200f, 96f), new Vector2(110f, 110f), BoosterIcons.Fog, blocksTouches: false)
            .RequireComponent<UiImage>();
        shop.titleBooster = UiParts.Text(board, "titleBooster", new Vector2(70f, 150f), new Vector2(360f, 90f), string.Empty, 32f);
        // The two values that can be bought get a pulse clip of their own, so one can be played
        // without the other.
        shop.textTime = Pulsing(UiParts.Text(board, "textTime", new Vector2(70f, 78f), new Vector2(360f, 34f), string.Empty, 24f));
        shop.textDemage = Pulsing(UiParts.Text(board, "textDemage", new Vector2(70f, 44f), new Vector2(360f, 34f), string.Empty, 24f));
        shop.allText = UiParts.Text(board, "allText", new Vector2(0f, -46f), new Vector2(560f, 80f), string.Empty, 21f);

        (shop.buttonUpLife, shop.buttonTextTime) = BuyButton(board, "buttonUpLife", new Vector2(-130f, -150f), "Lifetime", shop.UpTime);
        (shop.buttonUpDemage, shop.buttonTextDemage) = BuyButton(board, "buttonUpDemage", new Vector2(130f, -150f), "Damage", shop.UpDemage);

        // The pulse sits on the plate, so icon and number, being its children, scale along with
        // it.
        var gears = UiParts.Image(board, "GearNum", new Vector2(-232f, 196f), new Vector2(120f, 44f), Plate, blocksTouches: false);
        Pulse(gears);
        UiParts.Image(gears, "GearNumIcon", new Vector2(-30f, 0f), new Vector2(32f, 32f), CityHallContent.GearIcon, blocksTouches: false);
        // A second gear counter besides the one in the shop row. Both start at "0" and are
        // separate texts, so a change in the number of gears has to be written to both.
        shop.allGearText = UiParts.Text(gears, "allGearText", new Vector2(22f, 0f), new Vector2(60f, 40f), "0", 26f);
        shop.allGearText.Color = Value;
        shop.GearNum = gears;

        var close = UiParts.Image(board, "closeButton", new Vector2(278f, 198f), new Vector2(44f, 44f), CloseFace);
        shop.closeButton = close.AddComponent<UiButton>();
        shop.closeButton.OnClick(shop.ClosePanel);
        UiParts.Image(close, "closeButtonIcon", Vector2.Zero, new Vector2(26f, 26f), UiParts.Sprite("closeButtonIcon", Icons.Cross, 255, 255, 255), blocksTouches: false);

        // Both levels are handed over: the whole sheet, and the board that carries the clips.
        shop.panelUpgradeBooster = whole;
        shop.panelUp = board;
        shop.spriteFog = BoosterIcons.Fog;
        shop.spriteFlash = BoosterIcons.Flash;
        shop.spriteFrozen = BoosterIcons.Frozen;
        shop.spritePoint = BoosterIcons.Point;
        shop.SaveObject = scene.ScriptObject.RequireComponent<SaveGame>();
    }

    /// <summary>Above the map's sheet, between the gold and the hearts: the four boosters to upgrade and the gears to pay with.</summary>
    private static void ShopRow(SceneObject map, UpgradeBoosters shop)
    {
        // The row hangs on the map instead of the panel, so it can be seen while the panel is
        // closed.
        var row = UiParts.Image(map, "boosterShop", new Vector2(40f, 335f), new Vector2(500f, 64f), Plate, blocksTouches: false);
        var title = UiParts.Text(row, "boosterShopTitle", new Vector2(-178f, 0f), new Vector2(130f, 40f), "Boosters", 24f);
        title.Color = Value;
        // Buttons are 50 wide and 56 apart, leaving gaps of 6: -70, -14, 42, 98. A fifth at 154
        // would run into the gear icon at 166.
        OpenButton(row, "UpgradeBoosters.PressButtonFog", -70f, BoosterIcons.Fog, shop.PressButtonFog);
        OpenButton(row, "UpgradeBoosters.PressButtonFrozen", -14f, BoosterIcons.Frozen, shop.PressButtonFrozen);
        OpenButton(row, "UpgradeBoosters.PressButtonFlash", 42f, BoosterIcons.Flash, shop.PressButtonFlash);
        OpenButton(row, "UpgradeBoosters.PressButtonPoint", 98f, BoosterIcons.Point, shop.PressButtonPoint);
        UiParts.Image(row, "allGearFaceIcon", new Vector2(166f, 0f), new Vector2(40f, 40f), CityHallContent.GearIcon, blocksTouches: false);
        shop.allGearFace = UiParts.Text(row, "allGearFace", new Vector2(214f, 0f), new Vector2(60f, 48f), "0", 32f);
        shop.allGearFace.Color = Value;
    }

    /// <summary>
    /// One slot of the row; its picture lets touches pass to the button, and the handler decides
    /// which booster the panel is for.
    /// </summary>
    private static void OpenButton(SceneObject row, string name, float x, Sprite icon, Action open)
    {
        var button = UiParts.Image(row, name, new Vector2(x, 0f), new Vector2(50f, 50f), Slot);
        button.AddComponent<UiButton>().OnClick(open);
        UiParts.Image(button, name + "Icon", Vector2.Zero, new Vector2(38f, 38f), icon, blocksTouches: false);
    }

    /// <summary>
    /// Returns the button and its price text; the price is left empty for the shop to fill in.
    /// </summary>
    private static (SceneObject Button, UiText Price) BuyButton(SceneObject board, string name, Vector2 at, string caption, Action buy)
    {
        var button = UiParts.Image(board, name, at, new Vector2(220f, 70f), BuyFace);
        button.AddComponent<UiButton>().OnClick(buy);
        UiParts.Text(button, name + "Caption", new Vector2(-34f, 0f), new Vector2(140f, 40f), caption + " +", 24f);
        UiParts.Image(button, name + "Gear", new Vector2(58f, 0f), new Vector2(30f, 30f), CityHallContent.GearIcon, blocksTouches: false);
        // The text's name follows from the button's: "buttonUpLife" gives "buttonTextTime" and any
        // other name gives "buttonTextDemage", so a third buy button would need a case of its own.
        var price = UiParts.Text(button, name == "buttonUpLife" ? "buttonTextTime" : "buttonTextDemage", new Vector2(90f, 0f), new Vector2(36f, 40f), string.Empty, 26f);
        price.Color = Value;
        return (button, price);
    }

    /// <summary>
    /// Returns the text it was given, so the clip can be added inside the assignment that stores
    /// the text.
    /// </summary>
    private static UiText Pulsing(UiText text)
    {
        Pulse(text.SceneObject);
        return text;
    }

    /// <summary>
    /// Adds a clip that swells the object to 1.25 in width and height at 0.15 s and brings it back
    /// to 1 at 0.4 s, so repeated plays leave the size unchanged. It is not started here; whoever
    /// holds the object has to play it.
    /// </summary>
    private static void Pulse(SceneObject o)
    {
        var pulse = o.AddComponent<ClipPlayer>();
        pulse.AddClip(new AnimationClip("Pulse", 0.4f, WrapMode.Once, new AnimationCurve(AnimatedProperty.LocalScale, new[]
        {
            new Keyframe(0f, Vector3.One), new Keyframe(0.15f, new Vector3(1.25f, 1.25f, 1f)), new Keyframe(0.4f, Vector3.One),
        })));
    }
}
