/*
 * Shows one booster at a time and sells it levels for gears. A PressButton method picks the
 * booster and loads its figures, then Open and InfoBooster fill and show the panel. A purchase
 * runs through Pay, which takes the gears, and then Bought, which raises the level through
 * ChangeLevel and refreshes texts and buttons. Levels and base figures live in static Booster
 * fields and the gear count in UpgradeTower; the panel works on copies that are reloaded at each
 * opening, so the booster must be chosen before anything is bought.
 */
using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The booster upgrade panel: one booster at a time, with its picture, name and level, what it does and
/// the city hall level it needs, and the buttons that buy its next level for gears. It also keeps the
/// gear counter outside the panel up to date.
/// </summary>
public sealed class UpgradeBoosters : Behaviour
{
    /// <summary>
    /// The names serve both the opening and ChangeLevel, so the title reads the same before and
    /// after a purchase.
    /// </summary>
    public const string FogName = "Mist retarder";
    public const string FlashName = "Tesla's blow";
    public const string FrozenName = "Ice cube";
    public const string PointName = "Defense point";

    public SceneObject panelUpgradeBooster = null!;
    public SceneObject panelUp = null!;
    public Animator animPanel = null!;
    public ClipPlayer gearAnim = null!;
    public ClipPlayer textLifeAnim = null!;
    public ClipPlayer textDemageAnim = null!;
    public SceneObject GearNum = null!;
    public AnimationClip clipOff = null!;
    public float timeOff;
    public UiButton closeButton = null!;
    public UiImage imageBooster = null!;
    public Sprite spriteFog = null!;
    public Sprite spriteFlash = null!;
    public Sprite spriteFrozen = null!;
    public Sprite spritePoint = null!;
    public UiText titleBooster = null!;
    public UiText textTime = null!;
    public UiText textDemage = null!;
    public UiText allText = null!;
    public string infoAll = string.Empty;
    /// <summary>
    /// A copy of the shown booster's level, loaded by Open; ChangeLevel raises it and writes it
    /// back to Booster and the preferences.
    /// </summary>
    public int currentLevel;
    public int targetLevel;
    /// <summary>
    /// The whole seconds shown in the lifetime line, set before Open formats them. Raising this
    /// number changes only the text.
    /// </summary>
    public int lifeTime;
    public int demage;
    /// <summary>
    /// One price for both buttons and every level. Start writes it on the buttons once, so a later
    /// change would not reach their labels.
    /// </summary>
    public int priceUp = 5;
    public SceneObject buttonUpLife = null!;
    public SceneObject buttonUpDemage = null!;
    public UiText buttonTextTime = null!;
    public UiText buttonTextDemage = null!;
    public UiText allGearText = null!;
    public UiText allGearFace = null!;
    /// <summary>
    /// Which booster the panel shows: 1 fog, 2 flash, 3 frozen, 4 point. ChangeLevel switches on it
    /// to know where the new level goes.
    /// </summary>
    public int numBuster;
    public SaveGame SaveObject = null!;
    public string currentName = string.Empty;


    private GrayPanel cityHall = null!;
    private ScreenTouch touch = null!;
    private Booster bar = null!;

    public override void OnCreate()
    {
        cityHall = SceneObject.RequireComponent<GrayPanel>();
        touch = SceneObject.RequireComponent<ScreenTouch>();
        bar = SceneObject.RequireComponent<Booster>();
    }

    public override void Start()
    {
        panelUpgradeBooster.SetActive(false);
        // The panel starts shrunk to nothing with its animator off; InfoBooster turns the animator
        // on when a booster is opened.
        panelUp.Transform.LocalScale = Vector3.Zero;
        animPanel = panelUp.RequireComponent<Animator>();
        // The closing clip's length tells ClosePanel how long to wait before hiding the panel.
        timeOff = clipOff.Length;
        animPanel.Enabled = false;
        buttonTextTime.Text = Number(priceUp);
        buttonTextDemage.Text = Number(priceUp);
        gearAnim = GearNum.RequireComponent<ClipPlayer>();
        textLifeAnim = textTime.SceneObject.RequireComponent<ClipPlayer>();
        textDemageAnim = textDemage.SceneObject.RequireComponent<ClipPlayer>();
        gearAnim.Enabled = false;
        textLifeAnim.Enabled = false;
        textDemageAnim.Enabled = false;
    }

    public void PressButtonFog()
    {
        numBuster = 1;
        // The cast drops the fraction: 7.9 seconds would show as 7.
        lifeTime = (int)Booster.timeLifeFog;
        // The fog's needed city hall level is fixed at 1; the other boosters read theirs from
        // Booster.
        Open(Booster.currentFog, 1, "We create a poisonous fog in which it is difficult to walk.", spriteFog, FogName, life: true, damage: false);
    }

    public void PressButtonFlash()
    {
        numBuster = 2;
        demage = (int)Booster.demageFlash;
        Open(Booster.currentFlash, Booster.flashLevel, "Tesla lightning damages enemy vehicles around.", spriteFlash, FlashName, life: false, damage: true);
    }

    public void PressButtonFrozen()
    {
        numBuster = 3;
        lifeTime = (int)Booster.timeLifeFrozen;
        Open(Booster.currentFrozen, Booster.frozenLevel, "The ice cube will stop any enemy for a while.", spriteFrozen, FrozenName, life: true, damage: false);
    }

    public void PressButtonPoint()
    {
        numBuster = 4;
        lifeTime = (int)Booster.timeLifePoint;
        demage = (int)Booster.DemagePoint;
        Open(Booster.currentPoint, Booster.pointLevel, "A machine that shoots Tesla's lightning bolts at enemies.", spritePoint, PointName, life: true, damage: true);
    }

    /// <summary>Buys one level through the lifetime button.</summary>
    public void UpTime()
    {
        if (Pay())
        {
            lifeTime += 1;
            textTime.Text = LifetimeLine(lifeTime);
            Bought(textLifeAnim);
        }
    }

    /// <summary>Buys one level through the damage button.</summary>
    public void UpDemage()
    {
        if (Pay())
        {
            demage += 1;
            textDemage.Text = DamageLine(demage);
            Bought(textDemageAnim);
        }
    }

    public void ClosePanel()
    {
        // Locked while the panel closes, so a second press cannot start the close again.
        closeButton.Interactable = false;
        animPanel.SetTrigger("Down");
        // The hide waits for the closing clip plus 0.2 seconds: a clip of 0.5 seconds hides the
        // panel after 0.7.
        CallLater(nameof(OffPanel), timeOff + 0.2f);
        textDemageAnim.Enabled = false;
        textLifeAnim.Enabled = false;
        gearAnim.Enabled = false;
    }

    public void OffPanel()
    {
        closeButton.Interactable = true;
        panelUpgradeBooster.SetActive(false);
    }

    /// <summary>The gear counter outside the panel.</summary>
    public void WievGearFace()
    {
        allGearFace.Text = Number(UpgradeTower.numGear);
        RefreshPrices();
    }

    /// <summary>
    /// Relies on infoAll, currentLevel and targetLevel being set already, as Open does. It shows
    /// both purchase buttons, and Open then hides the one that does not apply.
    /// </summary>
    public void InfoBooster(Sprite spr, string inf)
    {
        allGearText.Text = Number(UpgradeTower.numGear);
        buttonUpDemage.SetActive(true);
        buttonUpLife.SetActive(true);
        panelUpgradeBooster.SetActive(true);
        imageBooster.Sprite = spr;
        // Opened again while it was closing, the panel must not vanish when that close's hide comes due.
        CancelCall(nameof(OffPanel));
        closeButton.Interactable = true;
        animPanel.Enabled = true;
        animPanel.Play(ScreenTouch.OpenState);
        WievLevel(inf);
        allText.Text = infoAll + " City hall development level " + Number(targetLevel);
    }

    public void WievLevel(string name) => titleBooster.Text = name + "\nLevel: " + Number(currentLevel);

    public void ChangeLevel()
    {
        // Both purchase buttons end here and raise the same single level.
        currentLevel += 1;
        switch (numBuster)
        {
            case 1:
                World.Preferences.SetInt("fog", currentLevel);
                Booster.currentFog = currentLevel;
                currentName = FogName;
                break;
            case 2:
                World.Preferences.SetInt("flash", currentLevel);
                Booster.currentFlash = currentLevel;
                // The base grows along with the level, and FlashLight adds three per level on top,
                // so a purchase adds 4 to a strike: base 10 at level 2 gives 16, base 11 at level
                // 3 gives 20.
                Booster.demageFlash += 1f;
                currentName = FlashName;
                break;
            case 3:
                World.Preferences.SetInt("frozen", currentLevel);
                Booster.currentFrozen = currentLevel;
                currentName = FrozenName;
                break;
            case 4:
                World.Preferences.SetInt("point", currentLevel);
                Booster.currentPoint = currentLevel;
                Booster.DemagePoint += 1f;
                currentName = PointName;
                break;
        }
        WievLevel(currentName);
        bar.UpgradeLevelText();
    }

    public void StartAnimGear()
    {
        allGearText.Text = Number(UpgradeTower.numGear);
        allGearFace.Text = Number(UpgradeTower.numGear);
        Pulse(gearAnim);
    }

    /// <summary>
    /// Whether the purchase buttons can be paid for: a button whose price the gears no longer cover looks
    /// and acts disabled. Also called when the city hall spends gears.
    /// </summary>
    public void RefreshPrices()
    {
        // One test serves both buttons, using the level of the booster last opened, or 0 before
        // the first opening.
        bool covered = CanBuy();
        foreach (var button in new[] { buttonUpLife, buttonUpDemage })
        {
            button.RequireComponent<UiButton>().Interactable = covered;
            button.RequireComponent<UiImage>().Color = covered ? PriceColours.CoveredTint : PriceColours.ShortTint;
        }
    }

    private void Open(int level, int neededCastleLevel, string description, Sprite sprite, string name, bool life, bool damage)
    {
        infoAll = description;
        currentLevel = level;
        targetLevel = neededCastleLevel;
        textTime.Text = life ? LifetimeLine(lifeTime) : " ";
        textDemage.Text = damage ? DamageLine(demage) : " ";
        InfoBooster(sprite, name);
        RefreshPrices();
        // Hidden only after InfoBooster, which turns both buttons on; done earlier, this would be
        // undone.
        if (!damage)
        {
            buttonUpDemage.SetActive(false);
        }
        if (!life)
        {
            buttonUpLife.SetActive(false);
        }
    }

    /// <summary>The gears cover the price and the booster has a level left to reach.</summary>
    private bool CanBuy() => UpgradeTower.numGear >= priceUp && currentLevel < SavedKeys.MostLevel;

    /// <summary>Takes the price in gears, checked as it is paid; too few gears buy nothing.</summary>
    private bool Pay()
    {
        // Tested again here, whatever the button looks like. With 12 gears at a price of 5, two
        // purchases leave 2 and a third is refused.
        if (!CanBuy())
        {
            return false;
        }
        UpgradeTower.numGear -= priceUp;
        // Called after the subtraction, so the save comes after the count has dropped.
        SaveObject.SaveNumberGear();
        return true;
    }

    /// <summary>
    /// Runs only after Pay has succeeded, so the counters show the reduced gears. RefreshPrices
    /// must follow ChangeLevel: a purchase that reaches SavedKeys.MostLevel has to disable the
    /// buttons at once.
    /// </summary>
    private void Bought(ClipPlayer line)
    {
        Pulse(line);
        StartAnimGear();
        cityHall.buttonWis();
        ChangeLevel();
        RefreshPrices();
        touch.SoundEffect();
    }

    private static void Pulse(ClipPlayer animation)
    {
        // Start and ClosePanel switch these players off, so each pulse switches its own back on
        // before playing.
        animation.Enabled = true;
        animation.Play();
    }

    private static string LifetimeLine(int seconds) => "Lifetime " + Number(seconds);

    private static string DamageLine(int value) => "Damage " + Number(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
