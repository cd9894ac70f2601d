/*
 * Keeps the static game state held by the menu, purse, tower and booster classes in step with the
 * preferences store. NewGame sets both sides to starting values, while LoadDataGame only copies
 * from the store into the statics. During play the small Save methods write one value each, so the
 * caller changes the static first and then calls the matching method.
 */
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Restores and writes the saved game.</summary>
public sealed class SaveGame : Behaviour
{
    /// <summary>Number of level buttons on the map.</summary>
    public static int numberStage;

    private MenuScript menu = null!;
    private UpgradeBoosters boosterShop = null!;

    private PreferencesStore Store => World.Preferences;

    public override void OnCreate()
    {
        menu = SceneObject.RequireComponent<MenuScript>();
        boosterShop = SceneObject.RequireComponent<UpgradeBoosters>();
    }

    /// <summary>Wipes the saved game and starts again from level 1 on "Normal".</summary>
    public void NewGame()
    {
        MenuScript.difficulty = 1f;
        MainScenario.progressGame = 1;
        UpgradeTower.levelCastle = 1;
        UpgradeTower.numGear = 0;
        Store.SetFloat("difficulty", 1f);
        Store.SetInt("numScene", 1);
        Store.SetInt("numberGear", 0);
        Store.SetInt("levelCastle", 1);
        boosterShop.WievGearFace();
        // The count comes from the map's refresh, which sets numberStage to its number of buttons;
        // keys run from "Stage1", matching what the map reads for its gear icons.
        for (int n = 1; n <= numberStage; n++)
        {
            Store.SetInt("Stage" + n, 0);
        }
        Booster.currentFlash = 1;
        Booster.currentFog = 1;
        Booster.currentFrozen = 1;
        Booster.currentPoint = 1;
        Store.SetInt("flash", 1);
        Store.SetInt("fog", 1);
        Store.SetInt("frozen", 1);
        Store.SetInt("point", 1);
        menu.drop.Value = (int)MenuScript.difficulty;
    }

    /// <summary>Picks up the saved game; without one it is a new game.</summary>
    public void LoadDataGame()
    {
        // This one key marks that a saved game exists; the menu tests the same key to decide
        // whether to show Continue.
        if (!Store.HasKey("numScene"))
        {
            NewGame();
            return;
        }
        MenuScript.difficulty = Store.GetFloat("difficulty");
        MainScenario.progressGame = Store.GetInt("numScene");
        UpgradeTower.levelCastle = Store.GetInt("levelCastle");
        UpgradeTower.numGear = Store.GetInt("numberGear");
        boosterShop.WievGearFace();
        Booster.currentFlash = Store.GetInt("flash");
        Booster.currentFog = Store.GetInt("fog");
        Booster.currentFrozen = Store.GetInt("frozen");
        Booster.currentPoint = Store.GetInt("point");
        // The stored float doubles as the dropdown's index: 2 selects "Hard". The dropdown is
        // looked up in the menu's Start, so loading has to come after that.
        menu.drop.Value = (int)MenuScript.difficulty;
    }

    public void SaveProgress() => Store.SetInt("numScene", MainScenario.progressGame);

    public void SaveNumberGear() => Store.SetInt("numberGear", UpgradeTower.numGear);

    public void SaveLevelCastle() => Store.SetInt("levelCastle", UpgradeTower.levelCastle);

    /// <summary>
    /// Takes the dropdown's index and, unlike the other Save methods, sets the static itself.
    /// </summary>
    public void SaveDropPosition(int valveDrop)
    {
        MenuScript.difficulty = valveDrop;
        Store.SetFloat("difficulty", MenuScript.difficulty);
    }
}
