using Gearhold.Platform;

namespace Gearhold;

/// <summary>The main menu and the difficulty dropdown.</summary>
public sealed class MenuScript : Behaviour
{
    /// <summary>0 "Easy", 1 "Normal", 2 "Hard".</summary>
    public static float difficulty;
}
