using Gearhold.Scenarios;

namespace Gearhold.Desktop.Bridge;

/// <summary>What a script gets from the window: screenshots of the next drawn frame.</summary>
public sealed class WindowScenarioHost : IScenarioHost
{
    private readonly ScreenCapture capture;

    public WindowScenarioHost(ScreenCapture capture)
    {
        this.capture = capture;
    }

    public bool HasWindow => true;

    public bool ScreenshotPending => capture.PendingPath is not null;

    public void RequestScreenshot(string path) => capture.RequestNextFrame(path);
}
