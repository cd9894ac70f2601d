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

    private SaveGame saveGame = null!;
    private RayCastCanvas levelMap = null!;

    public override void OnCreate()
    {
        saveGame = SceneObject.RequireComponent<SaveGame>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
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
        saveGame.NewGame();
        LeaveMenu();
    }

    public void ContinueButton()
    {
        saveGame.LoadDataGame();
        LeaveMenu();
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
    }
}
