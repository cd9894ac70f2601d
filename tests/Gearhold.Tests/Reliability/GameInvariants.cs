using Gearhold.Platform;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// What must hold after anything a player does: the purse and the counters in range, the saved game in
/// step with the shared values, nothing of a level left while the map shows, the game never frozen
/// with no panel open to unfreeze it, and something on the screen always answering a tap. Each check
/// returns what is wrong, or null.
/// </summary>
public static class GameInvariants
{
    private static readonly string[] SavedKeys = { "numScene", "numberGear", "levelCastle", "difficulty", "fog", "flash", "frozen", "point" };

    public static string? Broken(Game game)
    {
        var world = game.World;
        if (MainScenario.currentSum < 0)
        {
            return $"the purse holds {MainScenario.currentSum} gold";
        }
        int lives = game.Behaviour<Scenario>().currentLife;
        if (lives is < 0 or > 5)
        {
            return $"{lives} lives";
        }
        if (UpgradeTower.numGear < 0)
        {
            return $"{UpgradeTower.numGear} gears";
        }
        if (world.Clock.Scale == 0f && !AnyPanelOpen(game))
        {
            return "time stands still with no panel open";
        }
        if (game.Behaviour<RayCastCanvas>().Map.ActiveInHierarchy && LevelObject(world) is { } left)
        {
            return $"'{left.Name}' on layer {left.Layer} while the level map shows";
        }
        return game.Behaviour<MenuScript>().panelMenu.ActiveSelf ? null : BrokenOnceStarted(world);
    }

    /// <summary>Once New Game or Continue has been pressed, the saved game and the counters are the player's own.</summary>
    private static string? BrokenOnceStarted(World world)
    {
        if (MainScenario.progressGame is < 1 or > 10)
        {
            return $"progress {MainScenario.progressGame}";
        }
        if (UpgradeTower.levelCastle < 1 || Booster.currentFog < 1 || Booster.currentFlash < 1 || Booster.currentFrozen < 1 || Booster.currentPoint < 1)
        {
            return $"city hall level {UpgradeTower.levelCastle}, booster levels {Booster.currentFog}, {Booster.currentFlash}, {Booster.currentFrozen}, {Booster.currentPoint}";
        }
        var store = world.Preferences;
        double[] shared =
        {
            MainScenario.progressGame, UpgradeTower.numGear, UpgradeTower.levelCastle, MenuScript.difficulty,
            Booster.currentFog, Booster.currentFlash, Booster.currentFrozen, Booster.currentPoint,
        };
        for (int i = 0; i < SavedKeys.Length; i++)
        {
            double saved = SavedKeys[i] == "difficulty" ? store.GetFloat(SavedKeys[i]) : store.GetInt(SavedKeys[i]);
            if (saved != shared[i])
            {
                return $"saved \"{SavedKeys[i]}\" is {saved}, its shared value {shared[i]}";
            }
        }
        return null;
    }

    /// <summary>
    /// What is wrong when nothing on the screen would answer a tap: no shown, usable button or dropdown is
    /// on top at its middle, and the battlefield is not in front with a free place to touch it.
    /// </summary>
    public static string? NothingResponds(Game game)
    {
        var ui = game.World.Ui;
        var shown = new List<Widget>();
        ui.CollectInDrawOrder(shown);
        foreach (var widget in shown)
        {
            bool usable = widget.GetComponent<UiButton>() is { Interactable: true } || widget.GetComponent<UiDropdown>() is { Interactable: true };
            if (usable && widget.Canvas is { } canvas && ui.HitTest(canvas.CanvasToScreen(widget.CanvasRect.Min + (widget.CanvasRect.Size * 0.5f))) == widget)
            {
                return null;
            }
        }
        if (game.Behaviour<ScreenFront>().BattlefieldInFront && !LevelControls.Covered(game))
        {
            return null;
        }
        var top = ui.HitTest(new System.Numerics.Vector2(game.World.Screen.Width * 0.5f, game.World.Screen.Height * 0.5f));
        return $"nothing takes a tap; '{top?.SceneObject.Name ?? "nothing"}' stands in the middle of the screen";
    }

    private static bool AnyPanelOpen(Game game) =>
        game.Behaviour<PauseExit>().panelExit.ActiveInHierarchy
        || game.Behaviour<HelpScript>().panelHelp.ActiveInHierarchy
        || game.Behaviour<GrayPanel>().finPanel.ActiveInHierarchy;

    private static SceneObject? LevelObject(World world)
    {
        foreach (var o in world.Objects)
        {
            if (o.Exists && o.Layer is GameLayers.Enemy or GameLayers.Level)
            {
                return o;
            }
        }
        return null;
    }
}
