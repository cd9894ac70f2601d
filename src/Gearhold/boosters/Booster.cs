using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The booster bar. Each of the four boosters shows its button once its recharge has run out and the
/// city hall is developed far enough for it; a press arms it (one at a time), the next touch on the
/// ground or an enemy places it there for a small gold bonus and starts its recharge again.
/// It also owns the boosters' balancing values.
/// </summary>
public sealed class Booster : Behaviour
{
    /// <summary>City hall level from which the lightning is offered.</summary>
    public static int flashLevel;

    /// <summary>City hall level from which the ice is offered.</summary>
    public static int frozenLevel;

    /// <summary>City hall level from which the defence point is offered.</summary>
    public static int pointLevel;

    public UiText lvlFog = null!;
    public UiText lvlFlash = null!;
    public UiText lvlPoint = null!;
    public UiText lvlFrozen = null!;

    public static int currentFog;
    public static int currentFlash;
    public static int currentFrozen;
    public static int currentPoint;

    public SceneObject boosterFog = null!;
    public SceneObject boosterFlash = null!;
    public SceneObject boosterFrozen = null!;
    public SceneObject boosterPoint = null!;
    public float timeBoosterFog;
    public float timeBoosterFlash;
    public float timeBoosterFrozen;
    public float timeBoosterPoint;
    public Template fogParticle = null!;
    public Template flashParticle = null!;
    public Template pointObject = null!;
    public Template frozenObject = null!;

    public static float timeLifeFrozen;
    public static float timeLifeFog;
    public static float timeLifeFlash;
    public static float timeLifePoint;

    public bool premFog;
    public bool premFlash;
    public bool premFrozen;
    public bool premPoint;
    public float rangePoint = 25f;

    public static float DemagePoint;
    public static float demageFlash;

    public SceneObject ImageBoosterScreen = null!;
    public Sprite fogSprite = null!;
    public Sprite flashSprite = null!;
    public Sprite frozenSprite = null!;
    public Sprite pointSprite = null!;
    public UiImage boosterImage = null!;
    public bool premBooster;
    public Template prefPlusBooster = null!;
    public Canvas canvas = null!;

    /// <summary>The canvas's first child, so the gold popup never covers a panel opened after it.</summary>
    public Transform popupLayer = null!;
    public float speedPoint = 2f;

    // How far above the touched point each booster is placed.
    public const float FogHeight = 11f;
    public const float FlashHeight = FlashLight.Height;
    public const float FrozenHeight = 5.6f;
    public const float PointHeight = 0.5f;

    /// <summary>Gold every placed booster earns.</summary>
    public const int PlacementBonus = 4;

    /// <summary>Seconds the gold popup stays on screen.</summary>
    public const float PopupLifetime = 2f;

    /// <summary>
    /// When each booster's running recharge ends, in game seconds (fog, flash, frozen, point); 0 when none runs.
    /// </summary>
    public readonly double[] rechargeDue = new double[4];

    private static readonly string[] LevelLabels = Enumerable.Range(0, 16).Select(l => "+" + l.ToString(CultureInfo.InvariantCulture)).ToArray();

    private MainScenario purse = null!;
    private LevelRecord record = null!;

    // One recharge routine per booster, made once and started over at every level and every use.
    private readonly TimedSteps[] recharges;
    private readonly int[] castleLevelNeeded = new int[4];
    private readonly List<SceneObject> onField = new();

    public Booster()
    {
        recharges = new TimedSteps[4];
        for (int booster = 0; booster < recharges.Length; booster++)
        {
            int which = booster;
            recharges[booster] = new TimedSteps(() => BeginRecharge(which), () => EndRecharge(which));
        }
    }

    public override void OnCreate()
    {
        purse = SceneObject.RequireComponent<MainScenario>();
    }

    public override void Start()
    {
        boosterImage = ImageBoosterScreen.RequireComponent<UiImage>();
        record = SceneObject.RequireComponent<LevelRecord>();
        OffBooster();
        flashLevel = 4;
        frozenLevel = 3;
        pointLevel = 5;
        timeLifeFog = 8f;
        timeLifePoint = 9f;
        timeLifeFrozen = 5f;
        timeLifeFlash = 1.5f;
        DemagePoint = 25f;
        demageFlash = 25f;
        currentFog = 1;
        currentFlash = 1;
        currentFrozen = 1;
        currentPoint = 1;
    }

    /// <summary>At a level's start: nothing armed, every button hidden until its own recharge has run out.</summary>
    public void StartBoosters()
    {
        premFog = false;
        premFlash = false;
        premFrozen = false;
        premPoint = false;
        StartRoutine(BoosterFlash());
        StartRoutine(BoosterFog());
        StartRoutine(BoosterFrozen());
        StartRoutine(BoosterPoint());
        premBooster = false;
    }

    /// <summary>At a level's end: disarmed, the bar and the indicator hidden, no recharge running.</summary>
    public void StopBusters()
    {
        premFog = false;
        premFlash = false;
        premFrozen = false;
        premPoint = false;
        OffBooster();
        StopAllRoutines();
        Array.Clear(rechargeDue);
        ImageBoosterScreen.SetActive(false);
        premBooster = false;
    }

    public void OffBooster()
    {
        ImageBoosterScreen.SetActive(false);
        premBooster = false;
        boosterFlash.SetActive(false);
        boosterFog.SetActive(false);
        boosterFrozen.SetActive(false);
        boosterPoint.SetActive(false);
    }

    public void PressButtonFog()
    {
        if (Arm(fogSprite, boosterFog))
        {
            premFog = true;
            TurnImageBooster();
        }
    }

    public void PressButtonFlash()
    {
        if (Arm(flashSprite, boosterFlash))
        {
            premFlash = true;
            TurnImageBooster();
        }
    }

    public void PressButtonFrozen()
    {
        if (Arm(frozenSprite, boosterFrozen))
        {
            premFrozen = true;
            TurnImageBooster();
        }
    }

    public void PressButtonPoint()
    {
        if (Arm(pointSprite, boosterPoint))
        {
            premPoint = true;
            TurnImageBooster();
        }
    }

    public void TurnImageBooster()
    {
        ImageBoosterScreen.SetActive(true);
        premBooster = true;
    }

    /// <summary>Places the armed booster, if any, at the touched point of the ground or an enemy.</summary>
    public void CheckOnBooster(Vector3 pointTerrain, Vector2 mousePosition)
    {
        if (premFog)
        {
            premFog = false;
            Place(fogParticle, pointTerrain, FogHeight, -90f, timeLifeFog, mousePosition);
            StartRoutine(BoosterFog());
        }
        if (premFlash)
        {
            premFlash = false;
            Place(flashParticle, pointTerrain, FlashHeight, 90f, timeLifeFlash, mousePosition);
            StartRoutine(BoosterFlash());
        }
        if (premPoint)
        {
            premPoint = false;
            var point = Instantiate(pointObject, pointTerrain + new Vector3(0f, PointHeight, 0f), Quaternion.Identity);
            point.RequireComponent<PointDemage>().SetData(DemagePoint + currentPoint, rangePoint, speedPoint);
            Placed(point, timeLifePoint + currentPoint, mousePosition);
            StartRoutine(BoosterPoint());
        }
        if (premFrozen)
        {
            premFrozen = false;
            Place(frozenObject, pointTerrain, FrozenHeight, -90f, timeLifeFrozen, mousePosition);
            StartRoutine(BoosterFrozen());
        }
    }

    /// <summary>The boosters placed on the battlefield, a gone one until the next is placed: the minimap shows those that still exist.</summary>
    public IReadOnlyList<SceneObject> OnField => onField;

    /// <summary>Rewrites the level labels of the four buttons.</summary>
    public void UpgradeLevelText()
    {
        lvlFlash.Text = LevelLabel(currentFlash);
        lvlFog.Text = LevelLabel(currentFog);
        lvlFrozen.Text = LevelLabel(currentFrozen);
        lvlPoint.Text = LevelLabel(currentPoint);
    }

    /// <summary>"+N", made once for the levels a booster reaches: the labels are rewritten after every recharge, in the middle of a battle.</summary>
    private static string LevelLabel(int level) =>
        level >= 0 && level < LevelLabels.Length ? LevelLabels[level] : "+" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The gold bonus of a placed booster, with its popup at the touch on the screen.</summary>
    public void PlusGoldBooster(Vector2 pos)
    {
        var popup = Instantiate(prefPlusBooster, Vector3.Zero, Quaternion.Identity, popupLayer);
        var local = canvas.ScreenToCanvas(pos) - canvas.Center;
        popup.Transform.LocalPosition = new Vector3(local, 0f);
        Destroy(popup, PopupLifetime);
        purse.AddGold(PlacementBonus);
        record.BonusEarned(PlacementBonus);
    }

    /// <summary>Shows the booster in the indicator and takes its button off the bar, unless another one is armed.</summary>
    private bool Arm(Sprite sprite, SceneObject button)
    {
        if (premBooster)
        {
            return false;
        }
        boosterImage.Sprite = sprite;
        button.SetActive(false);
        return true;
    }

    private void Place(Template template, Vector3 point, float height, float pitch, float lifetime, Vector2 mousePosition)
    {
        var placed = Instantiate(template, point + new Vector3(0f, height, 0f), Rotations.Euler(pitch, 0f, 0f));
        Placed(placed, lifetime, mousePosition);
    }

    private void Placed(SceneObject placed, float lifetime, Vector2 mousePosition)
    {
        Destroy(placed, lifetime);
        onField.RemoveAll(gone => !gone.Exists);
        onField.Add(placed);
        ImageBoosterScreen.SetActive(false);
        premBooster = false;
        PlusGoldBooster(mousePosition);
    }

    private TimedSteps BoosterFog() => recharges[0];

    private TimedSteps BoosterFlash() => recharges[1];

    private TimedSteps BoosterFrozen() => recharges[2];

    private TimedSteps BoosterPoint() => recharges[3];

    /// <summary>
    /// The start of a recharge: its time and the city hall level its button asks for are those of this
    /// moment. The button shows when the time is up, if the city hall is developed far enough then;
    /// otherwise it stays hidden until the next level's recharge.
    /// </summary>
    /// <summary>
    /// How far booster <paramref name="booster"/> (0 fog, 1 lightning, 2 ice, 3 defence point) has recharged,
    /// 0 to 1, and whether its button will show when it is done; null when it is not recharging.
    /// </summary>
    public (float Done, bool Shows)? Recharge(int booster)
    {
        if (rechargeDue[booster] <= 0)
        {
            return null;
        }
        float seconds = booster switch
        {
            0 => timeBoosterFog,
            1 => timeBoosterFlash,
            2 => timeBoosterFrozen,
            _ => timeBoosterPoint,
        };
        float done = seconds > 0f ? 1f - (float)((rechargeDue[booster] - Time.Time) / seconds) : 1f;
        return (Math.Clamp(done, 0f, 1f), UpgradeTower.levelCastle >= castleLevelNeeded[booster]);
    }

    private float BeginRecharge(int booster)
    {
        var (seconds, level) = booster switch
        {
            0 => (timeBoosterFog, 0),
            1 => (timeBoosterFlash, flashLevel),
            2 => (timeBoosterFrozen, frozenLevel),
            _ => (timeBoosterPoint, pointLevel),
        };
        castleLevelNeeded[booster] = level;
        rechargeDue[booster] = Time.Time + seconds;
        return seconds;
    }

    private void EndRecharge(int booster)
    {
        rechargeDue[booster] = 0;
        var button = booster switch
        {
            0 => boosterFog,
            1 => boosterFlash,
            2 => boosterFrozen,
            _ => boosterPoint,
        };
        if (UpgradeTower.levelCastle >= castleLevelNeeded[booster])
        {
            button.SetActive(true);
            button.GetComponent<ClipPlayer>()?.Play();
        }
        UpgradeLevelText();
    }
}
