/*
 * Presses the settings widgets by script and checks what comes of it in the audio mix, in the
 * volumes handed to the sound sink and in the save. The restart tests build a second GameDriver on
 * the first one's data folder; the first must stay undisposed until the test ends, because
 * disposing it deletes that folder.
 */
using Gearhold.Content;

namespace Gearhold.Tests.Flow;

/// <summary>The sound settings come back with the next start, and the mix reaches every sound played.</summary>
public class SettingsTests
{
    [Fact]
    public void Volumes_and_mute_are_saved_and_read_back_at_the_next_start()
    {
        using var first = new GameDriver();
        // A press changes a volume by 0.1, so one on master leaves 0.9 and two on music leave 0.8.
        first.Run("wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress ButtonSettings\npress masterDown\npress musicDown\npress musicDown\nkey M");

        using var second = new GameDriver(dataDirectory: first.DataDirectory);
        second.Run("frames 1");
        var audio = second.World.Audio;
        Assert.Equal(0.9f, audio.MasterVolume, 3);
        Assert.Equal(1f, audio.EffectsVolume, 3);
        Assert.Equal(0.8f, audio.MusicVolume, 3);
        Assert.True(audio.Muted);
    }

    [Fact]
    public void The_jingle_follows_the_music_volume_and_the_clicks_the_effects_volume()
    {
        using var driver = new GameDriver();
        var heard = new HeardSounds();
        // Set before the first frame runs, so the sounds of the start are recorded too.
        driver.World.Audio.Sink = heard;
        driver.Run("frames 1\npress ButtonSettings\npress masterDown\npress musicDown\npress musicDown\npress musicDown\npress musicDown\npress musicDown\nwait 1.2\npress effectsDown");

        Assert.Equal(0.9f * 0.5f, heard.Plays.Single(p => p.Clip.Name == SoundContent.JingleName).Volume, 3);
        // Effects are lowered only by the script's last press, so a last click at 0.9 * 0.9 = 0.81
        // was played after the new volume applied.
        Assert.Equal(0.9f * 0.9f, heard.Plays.Last(p => p.Clip.Name == SoundContent.ClickName).Volume, 3);
        driver.Run("key M\npress masterUp");
        // A muted sound still reaches the sink, at volume zero.
        Assert.Equal(0f, heard.Plays.Last().Volume);
    }

    [Fact]
    public void The_screen_shake_is_on_until_switched_off_and_stays_off_at_the_next_start()
    {
        using var first = new GameDriver();
        first.Run("wait 1\npress NewGameButton\nwait 1\npress ButtonClose\nwait 0.7\npress ButtonSettings");
        Assert.Equal("Screen shake: on", first.Dump()["texts"]!["buttonShakeText"]!.GetValue<string>());
        // The shake is on by default without a saved key.
        Assert.False(first.World.Preferences.HasKey(SettingsPanel.ScreenShakeKey));
        first.Run("press buttonShake");
        Assert.Equal("Screen shake: off", first.Dump()["texts"]!["buttonShakeText"]!.GetValue<string>());

        using var second = new GameDriver(dataDirectory: first.DataDirectory);
        second.Run("frames 1");
        Assert.False(SettingsPanel.ShakeOn(second.World.Preferences));
    }
}
