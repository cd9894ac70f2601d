using Gearhold.Platform;

namespace Gearhold;

/// <summary>Restores and writes the saved game.</summary>
public sealed class SaveGame : Behaviour
{
    /// <summary>Number of level buttons on the map.</summary>
    public static int numberStage;

    public void SaveProgress() => World.Preferences.SetInt("numScene", MainScenario.progressGame);
}
