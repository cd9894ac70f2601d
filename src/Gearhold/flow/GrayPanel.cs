using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The panels over the dimming panel. The end-of-level panel: "Victory!" or "The city is lost.". A victory
/// earns up to three gears by the lives left; the best result per level is kept, and the gear count grows
/// by the improvement over it, or by one gear when there is none. The gears then appear one per second.
/// The city hall panel, opened by a touch on the castle: the castle guns' values with the bonus of the city
/// hall level, the aircraft's bonus, and the next city hall level for gears.
/// </summary>
public sealed class GrayPanel : Behaviour
{
    public const string VictoryTitle = "Victory!";
    public const string LossTitle = "The city is lost.";

    public AudioSource SoundGold = null!;
    public AudioClip shot = null!;

    /// <summary>The end sound of a lost level; <see cref="shot"/> sounds for a victory.</summary>
    public AudioClip shotLose = null!;
    public SceneObject grayPanel = null!;
    public SceneObject finPanel = null!;
    public UiText victoryText = null!;
    public FlyObject? flyRemote;
    public int numStars;
    public int currentAddGear;
    public Template prefGear = null!;
    public SceneObject panelGear = null!;
    public Sprite fullSprite = null!;
    public SceneObject? gear;
    public UiImage? prefImage;
    public int currentGear;
    public float delayGear = 120f;

    public Castle CastleObject = null!;
    public SceneObject MesagePanel = null!;
    public SceneObject CastlePanel = null!;
    public UiText CannonDemage = null!;
    public UiText CannonDistance = null!;
    public UiText CannonTime = null!;
    public UiText GunDemage = null!;
    public UiText GunDistance = null!;
    public UiText GunTime = null!;
    public UiText leveCastle = null!;
    public UiText numGear = null!;
    public UiText textButtonUp = null!;
    public UiText textButtonUp2 = null!;
    public SceneObject buttonUp = null!;
    public int priceGearUpLevel;
    public SceneObject lineGold = null!;
    public UiText levelBird = null!;


    private readonly List<SceneObject> gears = new();
    private Routine? gearRow;
    private MenuScript menu = null!;
    private RayCastCanvas levelMap = null!;
    private SaveGame save = null!;
    private ScreenTouch touch = null!;
    private aDmoB adverts = null!;
    private UpgradeBoosters boosterShop = null!;
    private Booster boosters = null!;
    private LevelRecord record = null!;
    private ScreenFront front = null!;

    public override void Start()
    {
        adverts = SceneObject.RequireComponent<aDmoB>();
        menu = SceneObject.RequireComponent<MenuScript>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        save = SceneObject.RequireComponent<SaveGame>();
        touch = SceneObject.RequireComponent<ScreenTouch>();
        boosterShop = SceneObject.RequireComponent<UpgradeBoosters>();
        boosters = SceneObject.RequireComponent<Booster>();
        record = SceneObject.RequireComponent<LevelRecord>();
        front = SceneObject.RequireComponent<ScreenFront>();
        SoundGold = finPanel.RequireComponent<AudioSource>();
        grayPanel.SetActive(false);
        finPanel.SetActive(false);
        MesagePanel.SetActive(false);
        CastlePanel.SetActive(false);
        MesagePanel.Transform.LocalScale = Vector3.Zero;
        finPanel.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Stars earned by a victory with this many lives left.</summary>
    public static int StarsFor(int lifeNum) => lifeNum switch
    {
        >= 5 => 3,
        >= 3 => 2,
        _ => 1,
    };

    public void VictoryGame(int lifeNum)
    {
        victoryText.Text = VictoryTitle;
        record.Show(won: true);
        DataOff(shot);
        numStars = StarsFor(lifeNum);
        flyRemote?.StopFly();
        CheckNumberGear();
        UpgradeTower.numGear = Math.Min(UpgradeTower.numGear + currentAddGear, SavedKeys.MostGears);
        boosterShop.WievGearFace();
        save.SaveNumberGear();
        gearRow = StartRoutine(CicleCreateGear());
    }

    public void LoseGame()
    {
        victoryText.Text = LossTitle;
        record.Show(won: false);
        flyRemote?.StopFly();
        DataOff(shotLose);
    }

    /// <summary>The end panel's button: back to the level map.</summary>
    public void RestartScenario()
    {
        menu.dropDiificult.SetActive(true);
        // A restart while the row is still filling must not leave gears for the next end panel.
        StopRoutine(gearRow);
        currentGear = 0;
        DeleteGear();
        touch.Sound2Effect();
        finPanel.SetActive(false);
        front.DimForPanels();
        // What the battle retired for reuse is not kept on the map: the next level fills its own pools.
        World.ForgetRetired();
        levelMap.StartScenario();
    }

    public void GrayPanelStatus(bool stat) => grayPanel.SetActive(stat);

    public void StartGear() => gearRow = StartRoutine(CicleCreateGear());

    /// <summary>Closes the build menu and the upgrade panel, 2 s after the level ended.</summary>
    public void ClosePanelUpNew()
    {
        touch.closeNewBilding();
        touch.CloseUpgradeBilding();
    }

    /// <summary>Opens the city hall panel; a touch on the castle calls it.</summary>
    public void OnCastleUpgrade()
    {
        grayPanel.SetActive(true);
        MesagePanel.SetActive(true);
        CastlePanel.SetActive(true);
        // The frame is shown at scale 0 and its own animation grows it.
        MesagePanel.GetComponent<ClipPlayer>()?.Play();
        ShowInfoCastle();
    }

    /// <summary>Buys the next city hall level for gears.</summary>
    public void ButtonUpLevel()
    {
        // Gears may have gone on booster levels since the panel was filled: the price is checked as it is paid.
        if (!CanBuyLevel())
        {
            buttonWis();
            return;
        }
        touch.SoundEffect();
        lineGold.GetComponent<ClipPlayer>()?.Play();
        UpgradeTower.numGear -= priceGearUpLevel;
        UpgradeTower.levelCastle += 1;
        CastleObject.ReloadData();
        ShowInfoCastle();
        save.SaveLevelCastle();
        save.SaveNumberGear();
        boosterShop.WievGearFace();
    }

    /// <summary>The city hall panel's close button.</summary>
    public void OffPanelMessage()
    {
        MesagePanel.SetActive(false);
        CastlePanel.SetActive(false);
        MesagePanel.Transform.LocalScale = Vector3.Zero;
        front.DimForPanels();
    }

    /// <summary>The gear count and whether the next city hall level can be paid for.</summary>
    public void buttonWis()
    {
        numGear.Text = UpgradeTower.numGear.ToString(CultureInfo.InvariantCulture);
        bool covered = CanBuyLevel();
        buttonUp.RequireComponent<UiButton>().Interactable = covered;
        buttonUp.RequireComponent<UiImage>().Color = covered ? PriceColours.CoveredTint : PriceColours.ShortTint;
    }

    /// <summary>The gears cover the next level and the city hall has one left to reach.</summary>
    private bool CanBuyLevel() => UpgradeTower.numGear >= priceGearUpLevel && UpgradeTower.levelCastle < SavedKeys.MostLevel;

    private void ShowInfoCastle()
    {
        int level = UpgradeTower.levelCastle;
        priceGearUpLevel = UpgradeTower.numGearLevel + level - 1;
        CannonDemage.Text = WithBonus(UpgradeTower.baseDemageCastleCannon, level);
        CannonDistance.Text = WithBonus(UpgradeTower.baseDistanceCastleCannon, level);
        CannonTime.Text = WithBonus(UpgradeTower.baseTimeCastleCannon, level);
        GunDemage.Text = WithBonus(UpgradeTower.baseDemageCastleGun, level);
        GunDistance.Text = WithBonus(UpgradeTower.baseDistanceCastleGun, level);
        GunTime.Text = WithBonus(UpgradeTower.baseTimeCastleGun, level);
        leveCastle.Text = "City Hall  Level " + level.ToString(CultureInfo.InvariantCulture);
        textButtonUp.Text = "Up level";
        textButtonUp2.Text = priceGearUpLevel.ToString(CultureInfo.InvariantCulture);
        levelBird.Text = "10(+ " + ((2 * level) - 2).ToString(CultureInfo.InvariantCulture) + ")";
        buttonWis();
    }

    private static string WithBonus(float baseValue, int level) =>
        baseValue.ToString(CultureInfo.InvariantCulture) + " (+" + (level - 1).ToString(CultureInfo.InvariantCulture) + ")";

    private void DataOff(AudioClip endSound)
    {
        adverts.GameOver();
        CallLater(nameof(ClosePanelUpNew), 2f);
        boosters.StopBusters();
        // The city hall panel is drawn over the end panel: left open, it would hide how the level ended.
        if (MesagePanel.ActiveSelf)
        {
            OffPanelMessage();
        }
        grayPanel.SetActive(true);
        finPanel.SetActive(true);
        // The panel opens at scale 0 and its own animation grows it.
        finPanel.GetComponent<ClipPlayer>()?.Play();
        SoundGold = finPanel.RequireComponent<AudioSource>();
        SoundGold.PlayOneShot(endSound);
    }

    private void CheckNumberGear()
    {
        var key = "Stage" + RayCastCanvas.currentScene;
        int best = World.Preferences.GetInt(key);
        if (numStars > best)
        {
            currentAddGear = numStars - best;
            World.Preferences.SetInt(key, numStars);
        }
        else
        {
            currentAddGear = 1;
        }
    }

    private void DeleteGear()
    {
        World.FindAllWithTag(Tags.Gear, gears);
        foreach (var g in gears)
        {
            Destroy(g);
        }
    }

    private IEnumerator<Wait> CicleCreateGear()
    {
        for (currentGear = 0; currentGear < 3; currentGear++)
        {
            gear = Instantiate(prefGear, panelGear.Transform.Position, Quaternion.Identity, panelGear.Transform);
            gear.Transform.LocalScale = new Vector3(5f, 5f, 1f);
            gear.Transform.LocalPosition = new Vector3(delayGear - (delayGear * currentGear), 0f, 0f);
            prefImage = gear.RequireComponent<UiImage>();
            if (currentGear < numStars)
            {
                prefImage.Sprite = fullSprite;
            }
            yield return Wait.Seconds(1f);
        }
        currentGear = 0;
        yield return Wait.NextFrame;
    }
}
