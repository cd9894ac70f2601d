using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The end-of-level panel over the dimming panel: "Victory!" or "The city is lost.". A victory earns up
/// to three gears by the lives left; the best result per level is kept, and the gear count grows by the
/// improvement over it, or by one gear when there is none. The gears then appear one per second.
/// </summary>
public sealed class GrayPanel : Behaviour
{
    public const string VictoryTitle = "Victory!";
    public const string LossTitle = "The city is lost.";

    public AudioSource SoundGold = null!;
    public AudioClip shot = null!;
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

    private readonly List<SceneObject> gears = new();
    private Routine? gearRow;
    private MenuScript menu = null!;
    private RayCastCanvas levelMap = null!;
    private SaveGame save = null!;
    private ScreenTouch touch = null!;
    private aDmoB adverts = null!;

    public override void Start()
    {
        adverts = SceneObject.RequireComponent<aDmoB>();
        menu = SceneObject.RequireComponent<MenuScript>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        save = SceneObject.RequireComponent<SaveGame>();
        touch = SceneObject.RequireComponent<ScreenTouch>();
        SoundGold = finPanel.RequireComponent<AudioSource>();
        grayPanel.SetActive(false);
        finPanel.SetActive(false);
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
        DataOff();
        numStars = StarsFor(lifeNum);
        CheckNumberGear();
        UpgradeTower.numGear += currentAddGear;
        save.SaveNumberGear();
        gearRow = StartRoutine(CicleCreateGear());
    }

    public void LoseGame()
    {
        victoryText.Text = LossTitle;
        DataOff();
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
        grayPanel.SetActive(false);
        finPanel.SetActive(false);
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

    private void DataOff()
    {
        adverts.GameOver();
        CallLater(nameof(ClosePanelUpNew), 2f);
        grayPanel.SetActive(true);
        finPanel.SetActive(true);
        // The panel opens at scale 0 and its own animation grows it.
        finPanel.GetComponent<ClipPlayer>()?.Play();
        SoundGold = finPanel.RequireComponent<AudioSource>();
        SoundGold.PlayOneShot(shot);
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
