using System.Globalization;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The player's fast-forward (1x, 2x, 3x) and pause during a level: a HUD button and Tab cycle the speed,
/// another button and Space pause and resume under a "Paused" banner. Both only change how fast the
/// same game runs: fast-forward plays more of the same frames, and the pause holds game time apart from
/// the exit panel's freeze, so Return brings back the speed and the pause the player had chosen.
/// Off a level the game runs at 1x and never paused.
/// </summary>
public sealed class GameSpeed : Behaviour
{
    public const string SpeedKey = "Tab";
    public const string PauseKey = "Space";
    public const string PausedText = "Paused";

    /// <summary>The speed button's texts, made once: the button is refreshed every frame.</summary>
    private static readonly string[] SpeedTexts = Enumerable.Range(0, GameClock.MaxSpeed + 1)
        .Select(s => s.ToString(CultureInfo.InvariantCulture) + "x").ToArray();

    public UiButton buttonSpeed = null!;
    public UiText speedText = null!;
    public UiButton buttonPause = null!;
    public UiText pauseText = null!;
    public SceneObject pausedBanner = null!;

    /// <summary>The speed chosen for levels; it stays chosen from one level to the next.</summary>
    public int speed = 1;

    public bool paused;

    private RayCastCanvas levelMap = null!;
    private GrayPanel endPanel = null!;
    private ScreenFront front = null!;
    private SoundScript sound = null!;

    public override void OnCreate()
    {
        levelMap = SceneObject.RequireComponent<RayCastCanvas>();
        endPanel = SceneObject.RequireComponent<GrayPanel>();
        front = SceneObject.RequireComponent<ScreenFront>();
        sound = SceneObject.RequireComponent<SoundScript>();
    }

    public override void Start() => Apply();

    /// <summary>True while a level is being played: the map is gone and the end panel has not come.</summary>
    public bool InLevel => !levelMap.Map.ActiveSelf && !endPanel.finPanel.ActiveSelf;

    public override void FrameUpdate()
    {
        if (!InLevel)
        {
            paused = false;
        }
        // The buttons come and go with the level first, so a key in a level's first frame finds them.
        Apply();
        // A key works as a tap on its button would: not through a panel's dimming.
        if (World.Input.WasKeyPressed(SpeedKey) && front.TakesTap(buttonSpeed.SceneObject))
        {
            ButtonSpeed();
        }
        if (World.Input.WasKeyPressed(PauseKey) && front.TakesTap(buttonPause.SceneObject))
        {
            ButtonPause();
        }
    }

    /// <summary>1x, 2x, 3x and round again.</summary>
    public void ButtonSpeed()
    {
        sound.SoundButton();
        speed = speed % GameClock.MaxSpeed + 1;
        Apply();
    }

    public void ButtonPause()
    {
        sound.SoundButton();
        paused = !paused;
        Apply();
    }

    private void Apply()
    {
        bool inLevel = InLevel;
        Time.Speed = inLevel ? speed : 1;
        Time.Paused = inLevel && paused;
        buttonSpeed.SceneObject.SetActive(inLevel);
        buttonPause.SceneObject.SetActive(inLevel);
        pausedBanner.SetActive(inLevel && paused);
        speedText.Text = SpeedTexts[speed];
        pauseText.Text = paused ? "Play" : "Pause";
    }
}
