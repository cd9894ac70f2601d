using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The exit panel's "Rewind" button and the small panel it opens over the exit panel: a button for the start
/// of each wave played so far, a way back, the line that says why a rewind could not be made, and the card
/// shown while the level is replayed.
/// </summary>
public static class RewindPanelContent
{
    public const string OpenName = "buttonRewind";
    public const string PanelName = "panelRewind";
    public const string BackName = "closeRewind";
    public const string ReasonName = "rewindReason";
    public const string CardName = "rewindingCard";

    /// <summary>The waves the panel has room for: more than any level has.</summary>
    public const int MostWaves = 8;

    private static readonly Sprite Board = UiParts.Sprite("RewindBoard", SpriteShape.RoundedRectangle, 46, 54, 72);
    private static readonly Sprite WaveFace = UiParts.Sprite("RewindWave", SpriteShape.RoundedRectangle, 70, 110, 170);
    private static readonly Sprite OpenFace = UiParts.Sprite("RewindOpen", SpriteShape.RoundedRectangle, 70, 110, 170);

    public static void Build(SceneRefs scene, PauseExit exit)
    {
        var rewind = scene.ScriptObject.RequireComponent<LevelRewind>();
        // Between the panel's line and its row of buttons.
        rewind.buttonRewind = UiParts.Button(exit.panelExit, OpenName, new Vector2(0f, -19f), new Vector2(170f, 42f), OpenFace, "Rewind", rewind.OpenPanel).SceneObject;

        var panel = UiParts.Image(exit.panelExit, PanelName, Vector2.Zero, new Vector2(520f, 300f), Board);
        UiParts.Text(panel, "rewindTitle", new Vector2(0f, 112f), new Vector2(460f, 40f), "Rewind to the start of", 28f);
        var waves = new SceneObject[MostWaves];
        for (int i = 0; i < MostWaves; i++)
        {
            int wave = i + 1;
            var at = new Vector2(-186f + (i % 4 * 124f), i < 4 ? 46f : -18f);
            waves[i] = UiParts.Button(panel, "rewindWave" + wave.ToString(CultureInfo.InvariantCulture), at, new Vector2(112f, 54f), WaveFace,
                "Wave " + wave.ToString(CultureInfo.InvariantCulture), () => rewind.Choose(wave)).SceneObject;
        }
        UiParts.Button(panel, BackName, new Vector2(0f, -104f), new Vector2(150f, 56f), WaveFace, "Back", rewind.ClosePanel);
        rewind.reasonText = UiParts.Text(panel, ReasonName, new Vector2(0f, -62f), new Vector2(500f, 26f), string.Empty, 18f);
        rewind.reasonText.Color = new ColorRgba(255, 200, 170);

        var card = UiParts.Image(exit.panelExit, CardName, Vector2.Zero, new Vector2(520f, 300f), Board);
        UiParts.Text(card, "rewindingText", Vector2.Zero, new Vector2(460f, 60f), "Rewinding…", 40f);
        rewind.panelRewind = panel;
        rewind.waveButtons = waves;
        rewind.rewindingCard = card;
    }
}
