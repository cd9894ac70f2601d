using System.Globalization;

namespace Gearhold;

/// <summary>
/// The level, the purse, the lives, the time and the objects in the scene: a few figures of a game at one
/// moment that no replay gone another way keeps alike, so a replay that comes back to that moment is known
/// to have played the same game.
/// </summary>
public static class GameFigures
{
    /// <summary>The figures of the game whose central object this is, as they stand now.</summary>
    public static string Of(Platform.SceneObject scriptObject)
    {
        var world = scriptObject.World;
        var lives = scriptObject.RequireComponent<Scenario>();
        return string.Create(CultureInfo.InvariantCulture,
            $"level {RayCastCanvas.currentScene}, difficulty {MenuScript.difficulty}, gold {MainScenario.currentSum}, lives {lives.currentLife}, city hall {UpgradeTower.levelCastle}, time {world.Clock.Time:R}, objects {world.ObjectCount}");
    }

    /// <summary>What the player has bought with gears, as the saved game keeps it: the gears left, the city hall level and the booster levels.</summary>
    public static string Bought() => string.Create(CultureInfo.InvariantCulture,
        $"gears {UpgradeTower.numGear}, city hall {UpgradeTower.levelCastle}, boosters {Booster.currentFog} {Booster.currentFlash} {Booster.currentFrozen} {Booster.currentPoint}");
}
