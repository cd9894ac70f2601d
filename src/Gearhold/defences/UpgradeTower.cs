using System.Globalization;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The defence balancing values, and the panel that shows a touched tower's values and sells its next upgrade.
/// The towers' values are published here under the names the game's rules give the four first kinds, filled
/// from their records; the panel and the towers read the kind records themselves.
/// </summary>
public sealed class UpgradeTower : Behaviour
{
    /// <summary>City hall level, 1 upward.</summary>
    public static int levelCastle;

    /// <summary>Gears owned.</summary>
    public static int numGear;

    /// <summary>Base gear price of a city hall level.</summary>
    public static int numGearLevel;

    public static int priceRifle;
    public static int priceCannon;
    public static int priceRocket;
    public static int priceBarrack;

    // Damage, range and shot interval of each kind at level 0, and the value each upgrade puts in its place.
    public static float BaseDemageRifle;
    public static float addDemageRifle;
    public static float BaseDistanceRifle;
    public static float addDistanceRifle;
    public static float BaseSpeedRifle;
    public static float addSpeedRifle;
    public static float BaseDemageCannon;
    public static float addDemageCannon;
    public static float BaseDistanceCannon;
    public static float addDistanceCannon;
    public static float BaseSpeedCannon;
    public static float addSpeedCannon;
    public static float BaseDemageRocket;
    public static float addDemageRocket;
    public static float BaseDistanceRocket;
    public static float addDistanceRocket;
    public static float BaseSpeedRocket;
    public static float addSpeedRocket;
    public static float BaseDemageBarrack;
    public static float addDemageBarrack;
    public static float BaseDistanceBarrack;
    public static float addDistanceBarrack;
    public static float BaseSpeedBarrack;
    public static float addSpeedBarrack;

    // The castle guns at city hall level 1.
    public static float baseDemageCastleCannon;
    public static float baseDemageCastleGun;
    public static float baseDistanceCastleCannon;
    public static float baseDistanceCastleGun;
    public static float baseTimeCastleCannon;
    public static float baseTimeCastleGun;

    // The touched tower's values, handed over by its GetParameter.
    public static float currentDemage;
    public static float currentDistance;
    public static float currentSpeed;
    public static bool currentBonus;

    /// <summary>Price of the upgrade on offer, charged when it is bought.</summary>
    public int currentSumma;

    public int advanceRifle_1 = TowerKinds.Rifle.UpgradePrices[0];
    public int advanceRifle_2 = TowerKinds.Rifle.UpgradePrices[1];
    public int advanceRifle_3 = TowerKinds.Rifle.UpgradePrices[2];
    public int advanceRifle_4 = TowerKinds.Rifle.UpgradePrices[3];
    public int advanceCannon_1 = TowerKinds.Cannon.UpgradePrices[0];
    public int advanceCannon_2 = TowerKinds.Cannon.UpgradePrices[1];
    public int advanceCannon_3 = TowerKinds.Cannon.UpgradePrices[2];
    public int advanceCannon_4 = TowerKinds.Cannon.UpgradePrices[3];
    public int advanceRocket_1 = TowerKinds.Rocket.UpgradePrices[0];
    public int advanceRocket_2 = TowerKinds.Rocket.UpgradePrices[1];
    public int advanceRocket_3 = TowerKinds.Rocket.UpgradePrices[2];
    public int advanceRocket_4 = TowerKinds.Rocket.UpgradePrices[3];
    public int advanceBarrack_1 = TowerKinds.Barrack.UpgradePrices[0];
    public int advanceBarrack_2 = TowerKinds.Barrack.UpgradePrices[1];
    public int advanceBarrack_3 = TowerKinds.Barrack.UpgradePrices[2];
    public int advanceBarrack_4 = TowerKinds.Barrack.UpgradePrices[3];

    public UiText text_1 = null!;
    public UiText text_2 = null!;
    public UiText text_3 = null!;
    public UiText text_4 = null!;
    public UiText InformationText = null!;

    /// <summary>What each upgrade raises and by how much, one caption per button; set by the panel's content.</summary>
    public UiText[] gains = Array.Empty<UiText>();

    /// <summary>A tower's last level, which has no upgrade left to offer.</summary>
    public const int TopLevel = 4;

    /// <summary>Horizontal distance between the centres of the upgrade buttons left on offer.</summary>
    public float buttonSpacing = 118f;

    /// <summary>The tower whose panel is open.</summary>
    public SceneObject? TouchGameObj;

    public SceneObject button_1 = null!;
    public SceneObject button_2 = null!;
    public SceneObject button_3 = null!;
    public SceneObject button_4 = null!;

    /// <summary>Tint of the upgrade on offer that the player can pay for.</summary>
    public ColorRgba colHigh;

    /// <summary>Tint of every other upgrade button.</summary>
    public ColorRgba colLow;

    public ScreenTouch touch = null!;

    /// <summary>The button of the upgrade on offer, lit when the panel opened with its price covered.</summary>
    private SceneObject? offered;

    public override void Start()
    {
        SceneObject.RequireComponent<MainScenario>().SumChanged += DisableUncoveredOffer;
        priceRifle = TowerKinds.Rifle.Price;
        priceCannon = TowerKinds.Cannon.Price;
        priceRocket = TowerKinds.Rocket.Price;
        priceBarrack = TowerKinds.Barrack.Price;
        // The towers themselves read their kind's record.
        (BaseDemageRifle, addDemageRifle, BaseDistanceRifle, addDistanceRifle, BaseSpeedRifle, addSpeedRifle) = TowerKinds.Rifle.Balance;
        (BaseDemageCannon, addDemageCannon, BaseDistanceCannon, addDistanceCannon, BaseSpeedCannon, addSpeedCannon) = TowerKinds.Cannon.Balance;
        (BaseDemageRocket, addDemageRocket, BaseDistanceRocket, addDistanceRocket, BaseSpeedRocket, addSpeedRocket) = TowerKinds.Rocket.Balance;
        (BaseDemageBarrack, addDemageBarrack, BaseDistanceBarrack, addDistanceBarrack, BaseSpeedBarrack, addSpeedBarrack) = TowerKinds.Barrack.Balance;

        baseDemageCastleCannon = 20f;
        baseDemageCastleGun = 10f;
        baseDistanceCastleCannon = 15f;
        baseDistanceCastleGun = 30f;
        baseTimeCastleCannon = 8f;
        baseTimeCastleGun = 5f;

        numGear = 0;
        numGearLevel = 3;
    }

    public void WievButtonRifle(SceneObject tower) => Show(TowerKinds.Rifle, tower);

    public void WievButtonCannon(SceneObject tower) => Show(TowerKinds.Cannon, tower);

    public void WievButtonRocket(SceneObject tower) => Show(TowerKinds.Rocket, tower);

    public void WievButtonBarrack(SceneObject tower) => Show(TowerKinds.Barrack, tower);

    public void ButtonOneUp() => NameTouchObj(1);

    public void ButtonTwoUp() => NameTouchObj(2);

    public void ButtonThreeUp() => NameTouchObj(3);

    public void ButtonFourUp() => NameTouchObj(4);

    /// <summary>
    /// Fills the panel for a touched tower of the kind: its values (the speed shown is the kind's speed
    /// figure minus the interval, so a faster tower shows more) and its next upgrade at the kind's prices.
    /// </summary>
    public void Show(TowerKind kind, SceneObject tower)
    {
        TouchGameObj = tower;
        var upgradable = tower.RequireComponent<UpgradableTower>();
        upgradable.GetParameter();
        InformationText.Text = "Range " + Whole(currentDistance) + " Accuracy " + Whole(currentDemage)
            + " Speed " + (kind.SpeedFigure - (int)currentSpeed).ToString(CultureInfo.InvariantCulture) + " Bonus";
        var costs = kind.UpgradePrices;
        ButtoAction(upgradable.levelTower, costs[0], costs[1], costs[2], costs[3]);
        ShowOffer(kind, upgradable.levelTower, costs);
    }

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The look of the row of upgrades: the buttons left close up in the middle of the panel, so a bought one
    /// leaves no hole; each says what it raises; the price on offer is gold when the purse covers it and red
    /// when it does not, the later ones stay grey.
    /// </summary>
    private void ShowOffer(TowerKind kind, int level, IReadOnlyList<int> costs)
    {
        SceneObject[] buttons = { button_1, button_2, button_3, button_4 };
        UiText[] prices = { text_1, text_2, text_3, text_4 };
        int shown = 0;
        foreach (var button in buttons)
        {
            shown += button.ActiveSelf ? 1 : 0;
        }
        int slot = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (!buttons[i].ActiveSelf)
            {
                continue;
            }
            var at = buttons[i].Transform.LocalPosition;
            buttons[i].Transform.LocalPosition = at with { X = (slot - ((shown - 1) * 0.5f)) * buttonSpacing };
            slot++;
            prices[i].Color = i != level ? PriceColours.Later : MainScenario.Covers(costs[i]) ? PriceColours.Covered : PriceColours.Short;
            if (i < gains.Length)
            {
                gains[i].Text = UpgradeCaptions.For(kind, i + 1);
            }
        }
    }

    private void ButtoAction(int level, int ad1, int ad2, int ad3, int ad4)
    {
        SceneObject[] buttons = { button_1, button_2, button_3, button_4 };
        offered = null;
        foreach (var button in buttons)
        {
            button.SetActive(true);
            button.RequireComponent<UiButton>().Interactable = false;
            button.RequireComponent<UiImage>().Color = colLow;
        }
        text_1.Text = ad1.ToString(CultureInfo.InvariantCulture);
        text_2.Text = ad2.ToString(CultureInfo.InvariantCulture);
        text_3.Text = ad3.ToString(CultureInfo.InvariantCulture);
        text_4.Text = ad4.ToString(CultureInfo.InvariantCulture);
        if (level is < 0 or > 3)
        {
            if (level == TopLevel)
            {
                foreach (var button in buttons)
                {
                    button.SetActive(false);
                }
            }
            return;
        }
        for (int i = 0; i < level; i++)
        {
            buttons[i].SetActive(false);
        }
        int price = level switch { 0 => ad1, 1 => ad2, 2 => ad3, _ => ad4 };
        if (MainScenario.currentSum < price)
        {
            return;
        }
        buttons[level].RequireComponent<UiButton>().Interactable = true;
        buttons[level].RequireComponent<UiImage>().Color = colHigh;
        currentSumma = price;
        offered = buttons[level];
    }

    /// <summary>Greys the upgrade on offer as soon as the purse no longer covers it (gold spent in the build menu meanwhile).</summary>
    private void DisableUncoveredOffer()
    {
        if (offered is null || MainScenario.Covers(currentSumma))
        {
            return;
        }
        offered.RequireComponent<UiButton>().Interactable = false;
        offered.RequireComponent<UiImage>().Color = colLow;
        offered = null;
    }

    private void NameTouchObj(int levelT)
    {
        // The panel stays clickable while it shrinks away, and a level's end may sweep the tower while it
        // is open: an upgrade is sold once, to a tower that is still there.
        if (TouchGameObj is not { Exists: true } tower
            || TowerKinds.WithTag(tower.Tag) is null
            || tower.RequireComponent<UpgradableTower>().levelTower != levelT - 1
            || !MainScenario.Covers(currentSumma))
        {
            return;
        }
        touch.SoundEffect();
        tower.RequireComponent<UpgradableTower>().AddLevel(levelT);
        SceneObject.RequireComponent<MainScenario>().AddGold(-currentSumma);
        var position = tower.Transform.Position;
        touch.BildingParticle(position.X, position.Y, position.Z);
        touch.CloseUpgradeBilding();
    }
}
