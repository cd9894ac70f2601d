namespace Gearhold.Scenarios;

/// <summary>What a script needs from the program that runs it: screenshots exist only in a window.</summary>
public interface IScenarioHost
{
    bool HasWindow { get; }

    /// <summary>Saves the next rendered frame as a PNG at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>Whether the screenshot asked for has been written.</summary>
    bool ScreenshotPending { get; }
}
