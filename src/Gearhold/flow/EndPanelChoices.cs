using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// The end panel's choices besides the way back to the map: playing the same level again at once, and
/// saving the session up to this end as a replay script in the data folder.
/// </summary>
public sealed class EndPanelChoices : Behaviour
{
    public const string RetryName = "buttonRetry";
    public const string ReplayTextName = "replayText";
    public const string ReplayFolder = "replays";

    public UiText replayText = null!;

    private GrayPanel endPanel = null!;
    private RayCastCanvas levelMap = null!;
    private ReplayRecorder recorder = null!;

    public override void OnCreate()
    {
        endPanel = SceneObject.RequireComponent<GrayPanel>();
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        recorder = SceneObject.RequireComponent<ReplayRecorder>();
    }

    /// <summary>Saved once the frame of the click has been recorded, so the replay ends where the click came.</summary>
    private bool saveAsked;

    public override void FrameUpdate()
    {
        if (saveAsked)
        {
            saveAsked = false;
            SaveReplay();
        }
        if (!endPanel.finPanel.ActiveSelf && replayText.Text.Length > 0)
        {
            replayText.Text = string.Empty;
        }
    }

    /// <summary>Back through the map, as the restart button goes, and straight into the same level.</summary>
    public void ButtonRetry()
    {
        int level = RayCastCanvas.currentScene;
        endPanel.RestartScenario();
        levelMap.ChooseLevel(level);
    }

    public void ButtonSaveReplay() => saveAsked = true;

    private void SaveReplay()
    {
        if (ReplayFiles.Of(World) is not { } library)
        {
            replayText.Text = "This game keeps nothing on disk.";
            return;
        }
        try
        {
            var script = recorder.TextThroughThisFrame();
            var name = library.Save($"level{RayCastCanvas.currentScene}", script + Trailer(script));
            replayText.Text = "Replay saved: " + Path.Combine(ReplayFolder, name);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            replayText.Text = "The replay could not be saved.";
            World.Options.Notice?.Invoke($"the replay could not be saved: {e.Message}");
        }
    }

    /// <summary>What the replays list shows of this replay, and the figures a replay of it must come back to.</summary>
    private string Trailer(string script) => ReplaySummary.Trailer(RayCastCanvas.currentScene, (int)MenuScript.difficulty,
        endPanel.victoryText.Text == GrayPanel.VictoryTitle, ReplaySummary.FramesOf(script), GameFigures.Of(SceneObject));
}
