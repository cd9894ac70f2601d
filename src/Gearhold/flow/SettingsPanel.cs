using System.Globalization;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The settings panel, opened from the level map and from the exit panel: master, effects and music
/// volume in steps of a tenth, mute, which M switches anywhere, and the size of the UI from 75 % to
/// 150 % in quarters, the colour-blind-safe look, the shake of heavy blasts and the minimap. Each setting is saved at once under a key of its own, apart from the saved game's,
/// and read back when the game starts.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public const string MuteKey = "M";
    public const string MasterVolumeKey = "settingsMasterVolume";
    public const string EffectsVolumeKey = "settingsEffectsVolume";
    public const string MusicVolumeKey = "settingsMusicVolume";
    public const string MutedKey = "settingsMuted";
    public const string UiScaleKey = "settingsUiScale";
    public const string ColourSafeKey = "settingsColourSafe";
    public const string ScreenShakeKey = "settingsScreenShake";
    public const float SmallestUi = 0.75f;
    public const float LargestUi = 1.5f;

    private const float Step = 0.1f;
    private const float UiStep = 0.25f;

    public SceneObject panelSettings = null!;
    public UiText masterValue = null!;
    public UiText effectsValue = null!;
    public UiText musicValue = null!;
    public UiText muteText = null!;
    public UiText uiScaleValue = null!;
    public UiText paletteText = null!;
    public UiText shakeText = null!;
    public UiText miniMapText = null!;

    private SoundScript sound = null!;

    public override void OnCreate() => sound = SceneObject.RequireComponent<SoundScript>();

    public override void Start()
    {
        panelSettings.SetActive(false);
        World.Audio.Muted = World.Preferences.GetInt(MutedKey) != 0;
        ApplyVolumes();
        ApplyUiScale();
        ApplyPalette();
        ShowShake();
        ShowMiniMap();
    }

    public override void FrameUpdate()
    {
        if (World.Input.WasKeyPressed(MuteKey))
        {
            ButtonMute();
        }
    }

    public void OpenSettings()
    {
        sound.SoundButton();
        panelSettings.SetActive(true);
        Show();
    }

    public void CloseSettings()
    {
        sound.SoundButton();
        panelSettings.SetActive(false);
    }

    public void MasterDown() => Change(MasterVolumeKey, -Step);

    public void MasterUp() => Change(MasterVolumeKey, Step);

    public void EffectsDown() => Change(EffectsVolumeKey, -Step);

    public void EffectsUp() => Change(EffectsVolumeKey, Step);

    public void MusicDown() => Change(MusicVolumeKey, -Step);

    public void MusicUp() => Change(MusicVolumeKey, Step);

    public void UiScaleDown() => ChangeUiScale(-UiStep);

    public void UiScaleUp() => ChangeUiScale(UiStep);

    /// <summary>The colour-blind-safe look on or off: symbols over the enemies, notched bars, safe colours.</summary>
    public void ButtonPalette()
    {
        World.Preferences.SetInt(ColourSafeKey, World.ColourSafe ? 0 : 1);
        ApplyPalette();
        sound.SoundButton();
    }

    /// <summary>Switches the shake of heavy blasts off or back on; on until the player first switches it.</summary>
    public void ButtonShake()
    {
        World.Preferences.SetInt(ScreenShakeKey, ShakeOn(World.Preferences) ? 0 : 1);
        ShowShake();
        sound.SoundButton();
    }

    /// <summary>Whether the player lets the picture shake: on until switched off.</summary>
    public static bool ShakeOn(PreferencesStore preferences) => !preferences.HasKey(ScreenShakeKey) || preferences.GetInt(ScreenShakeKey) != 0;

    private void ShowShake() => shakeText.Text = ShakeOn(World.Preferences) ? "Screen shake: on" : "Screen shake: off";

    /// <summary>The minimap on or off; it shows again in the next frame of a level.</summary>
    public void ButtonMiniMap()
    {
        World.Preferences.SetInt(MiniMap.SettingKey, MiniMap.IsWanted(World.Preferences) ? 0 : 1);
        ShowMiniMap();
        sound.SoundButton();
    }

    private void ShowMiniMap() => miniMapText.Text = MiniMap.IsWanted(World.Preferences) ? "Minimap: on" : "Minimap: off";

    public void ButtonMute()
    {
        var audio = World.Audio;
        audio.Muted = !audio.Muted;
        World.Preferences.SetInt(MutedKey, audio.Muted ? 1 : 0);
        sound.SoundButton();
        Show();
    }

    private void Change(string key, float by)
    {
        // Whole tenths, so ten steps down always reach silence and ten up full volume again.
        float value = MathF.Round(Math.Clamp(Saved(key) + by, 0f, 1f) * 10f) / 10f;
        World.Preferences.SetFloat(key, value);
        ApplyVolumes();
        sound.SoundButton();
    }

    private void ApplyVolumes()
    {
        var audio = World.Audio;
        audio.MasterVolume = Saved(MasterVolumeKey);
        audio.EffectsVolume = Saved(EffectsVolumeKey);
        audio.MusicVolume = Saved(MusicVolumeKey);
        Show();
    }

    private void ChangeUiScale(float by)
    {
        // Whole quarters, so the steps always land on 75, 100, 125 and 150 %.
        float value = Math.Clamp(MathF.Round((SavedUiScale() + by) / UiStep) * UiStep, SmallestUi, LargestUi);
        World.Preferences.SetFloat(UiScaleKey, value);
        ApplyUiScale();
        sound.SoundButton();
    }

    private void ApplyPalette()
    {
        World.ColourSafe = World.Preferences.GetInt(ColourSafeKey) != 0;
        paletteText.Text = World.ColourSafe ? "Colour-blind safe: on" : "Colour-blind safe: off";
        // The bars on the road now take the look chosen; new enemies take it as they come.
        foreach (var enemy in World.FindAllWithTag(Tags.Enemy))
        {
            if (enemy.GetComponent<EnemyMove>() is { aliveUnit: true } alive)
            {
                alive.damageLook?.ShowHealth(alive.vitality / alive.vitalityAll);
            }
        }
    }

    private void ApplyUiScale()
    {
        World.Ui.Scale = SavedUiScale();
        uiScaleValue.Text = Percent(World.Ui.Scale);
    }

    /// <summary>A UI scale not yet chosen, or one out of range in an edited file, is the layout's own size or the nearest allowed.</summary>
    private float SavedUiScale()
    {
        float saved = World.Preferences.HasKey(UiScaleKey) ? World.Preferences.GetFloat(UiScaleKey) : 1f;
        return float.IsFinite(saved) ? Math.Clamp(saved, SmallestUi, LargestUi) : 1f;
    }

    /// <summary>A volume not yet chosen is full.</summary>
    private float Saved(string key) =>
        World.Preferences.HasKey(key) ? Math.Clamp(World.Preferences.GetFloat(key), 0f, 1f) : 1f;

    private void Show()
    {
        var audio = World.Audio;
        masterValue.Text = Percent(audio.MasterVolume);
        effectsValue.Text = Percent(audio.EffectsVolume);
        musicValue.Text = Percent(audio.MusicVolume);
        muteText.Text = audio.Muted ? "Sound off (M)" : "Sound on (M)";
    }

    private static string Percent(float volume) =>
        ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
