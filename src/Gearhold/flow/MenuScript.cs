using Gearhold.Platform;

namespace Gearhold;

/// <summary>The main menu and the difficulty dropdown.</summary>
public sealed class MenuScript : Behaviour
{
    /// <summary>0 "Easy", 1 "Normal", 2 "Hard".</summary>
    public static float difficulty;

    public SceneObject panelMenu = null!;
    public SceneObject panelButton = null!;
    public SceneObject buttonContinue = null!;
    public SceneObject dropDiificult = null!;
    public UiDropdown drop = null!;

    /// <summary>New Game and Continue: they take presses only once the level map has had its first refresh.</summary>
    public UiButton[] startButtons = Array.Empty<UiButton>();

    private SaveGame saveGame = null!;
    private RayCastCanvas levelMap = null!;
    private SoundScript sound = null!;
    private HelpScript help = null!;

    public override void OnCreate()
    {
        help = SceneObject.RequireComponent<HelpScript>();
        saveGame = SceneObject.RequireComponent<SaveGame>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        sound = SceneObject.RequireComponent<SoundScript>();
    }

    public override void Start()
    {
        panelButton.SetActive(false);
        panelMenu.SetActive(true);
        buttonContinue.SetActive(World.Preferences.HasKey("numScene"));
        drop = dropDiificult.RequireComponent<UiDropdown>();
        DataDropdown();
        dropDiificult.SetActive(false);
    }

    public void NewGameButton()
    {
        sound.SoundButton();
        saveGame.NewGame();
        LeaveMenu();
    }

    public void ContinueButton()
    {
        sound.SoundButton();
        saveGame.LoadDataGame();
        LeaveMenu();
    }

    /// <summary>
    /// Called by the map's refreshes. Before the first one the map does not yet know its levels: a new game
    /// would reset none of their gears, and a level started then would be covered by the refresh.
    /// </summary>
    public void MapReady()
    {
        foreach (var button in startButtons)
        {
            button.Interactable = true;
        }
    }

    public void ChangeValveDrop() => saveGame.SaveDropPosition(drop.Value);

    public void StatDrop(bool status) => dropDiificult.SetActive(status);

    public void SetDropPosition(int valve) => drop.Value = valve;

    private void DataDropdown()
    {
        drop.Options.Clear();
        drop.Options.AddRange(new[] { "Easy", "Normal", "Hard" });
    }

    private void LeaveMenu()
    {
        levelMap.StartScenario();
        panelMenu.SetActive(false);
        dropDiificult.SetActive(true);
        help.OpenPanelHelp();
    }
}
