using Gearhold.Platform;

namespace Gearhold;

/// <summary>The level map: ten level buttons, unlocked by progress and marked with the gears won on each.</summary>
public sealed class RayCastCanvas : Behaviour
{
    /// <summary>Number of the level being played, 1 to 10.</summary>
    public static int currentScene;

    public SceneObject Map = null!;

    /// <summary>The level buttons in level order; element 0 is level 1.</summary>
    public SceneObject[] arrayButton = Array.Empty<SceneObject>();

    public ColorRgba colorNormal;
    public ColorRgba colorBlack;
    public Sprite spriteGear_1 = null!;
    public Sprite spriteGear_2 = null!;
    public Sprite spriteGear_3 = null!;
    public SceneObject planTerrain = null!;
    public MeshRenderer terrainMaterial = null!;
    public string nameMaterial = string.Empty;
    public UiButton buttonCurent = null!;
    public UiImage imageCurrent = null!;
    public ClipPlayer animButton = null!;

    /// <summary>The battlefield camera, framed over the level's first building spots as the level opens.</summary>
    public CamMove camMove = null!;

    /// <summary>The support aircraft, parked at its new home when a level starts.</summary>
    public FlyObject flyStart = null!;

    private MenuScript menu = null!;
    private Scenario lives = null!;
    private WaveCreate waves = null!;
    private aDmoB adverts = null!;

    public override void OnCreate()
    {
        adverts = SceneObject.RequireComponent<aDmoB>();
        menu = SceneObject.RequireComponent<MenuScript>();
        lives = SceneObject.RequireComponent<Scenario>();
        waves = SceneObject.RequireComponent<WaveCreate>();
    }

    public override void Start()
    {
        Map.SetActive(true);
        CallLater(nameof(StartScenario), 0.5f);
    }

    /// <summary>Shows the map refreshed for the current progress, with an empty purse.</summary>
    public void StartScenario()
    {
        terrainMaterial = planTerrain.RequireComponent<MeshRenderer>();
        Map.SetActive(true);
        MainScenario.currentSum = 0;
        lives.StartLife();
        AccessButton(MainScenario.progressGame);
        menu.MapReady();
    }

    public void button_1() => ChooseLevel(1);

    public void button_2() => ChooseLevel(2);

    public void button_3() => ChooseLevel(3);

    public void button_4() => ChooseLevel(4);

    public void button_5() => ChooseLevel(5);

    public void button_6() => ChooseLevel(6);

    public void button_7() => ChooseLevel(7);

    public void button_8() => ChooseLevel(8);

    public void button_9() => ChooseLevel(9);

    public void button_10() => ChooseLevel(10);

    /// <summary>Starts level <paramref name="level"/>, as its button on the map does.</summary>
    public void ChooseLevel(int level)
    {
        nameMaterial = "Map/Map" + level;
        currentScene = level;
        DataMap();
    }

    private void DataMap()
    {
        menu.dropDiificult.SetActive(false);
        Map.SetActive(false);
        terrainMaterial.Material = World.Resources.Load<Material>(nameMaterial)!;
        waves.StartWave();
        LevelFraming.Open(camMove.zoom, camMove, LevelLayouts.All[currentScene - 1]);
        flyStart.LoadData();
        adverts.FinisgAd();
    }

    private void AccessButton(int currentTask)
    {
        SaveGame.numberStage = arrayButton.Length;
        for (int n = 1; n <= arrayButton.Length; n++)
        {
            var button = arrayButton[n - 1];
            buttonCurent = button.RequireComponent<UiButton>();
            imageCurrent = button.RequireComponent<UiImage>();
            animButton = button.RequireComponent<ClipPlayer>();
            // Rest on the first pose, so a level that is no longer the newest does not stay frozen mid-pulse.
            animButton.Play();
            animButton.Stop();
            animButton.Enabled = false;
            bool locked = n > currentTask;
            buttonCurent.Interactable = !locked;
            imageCurrent.Color = locked ? colorBlack : colorNormal;
            if (n == currentTask)
            {
                animButton.Enabled = true;
                animButton.Play();
            }
            InclusionGears(n - 1);
        }
    }

    private void InclusionGears(int i)
    {
        var icon = arrayButton[i].Transform.GetChild(0).SceneObject.RequireComponent<UiImage>();
        int gears = World.Preferences.GetInt("Stage" + (i + 1));
        icon.Enabled = true;
        switch (gears)
        {
            case 0:
                icon.Enabled = false;
                break;
            case 1:
                icon.Sprite = spriteGear_1;
                break;
            case 2:
                icon.Sprite = spriteGear_2;
                break;
            case 3:
                icon.Sprite = spriteGear_3;
                break;
        }
    }
}
