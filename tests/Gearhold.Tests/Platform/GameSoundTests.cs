using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>The game's clips as made: each at the peak it was given, under the mix's ceiling, ending in silence, the shots short.</summary>
public sealed class GameSoundTests
{
    /// <summary>
    /// The index leads because names can repeat, as Victory and Defeat do; the test parses it back
    /// from the text before the first space.
    /// </summary>
    public static TheoryData<string> Clips() => new(GameSounds.All.Select((clip, i) => $"{i} {clip.Name}"));

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_peaks_where_it_was_made_to_under_the_ceiling_and_ends_in_silence(string which)
    {
        var clip = GameSounds.All[int.Parse(which.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)];
        var samples = clip.Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        float peak = samples.Max(MathF.Abs);
        Assert.NotNull(clip.PeakDb);
        Assert.InRange(AudioClip.Decibels(peak), clip.PeakDb!.Value - 0.01f, clip.PeakDb.Value + 0.01f);
        Assert.True(clip.PeakDb <= -3f, $"{clip.Name} peaks at {clip.PeakDb} dBFS, above -3 dBFS");
        // A clip that stopped mid-wave would end in a click; a loop's end runs on into its start, no jump between.
        float seam = clip.Loops ? MathF.Abs(samples[^1] - samples[0]) : MathF.Abs(samples[^1]);
        Assert.True(seam < 0.02f, $"{clip.Name} ends {seam} away from {(clip.Loops ? "its start" : "silence")}");
    }

    public static TheoryData<string, float, float> Beds() => new()
    {
        // The music sits about 20 dB under the loudest cues; the ambience far under the music.
        { MusicSounds.Calm.Name, -26f, -22f },
        { MusicSounds.BattleEarly.Name, -26f, -22f },
        { MusicSounds.BattleMiddle.Name, -26f, -22f },
        { MusicSounds.BattleLate.Name, -26f, -22f },
        { AmbienceSounds.Grass.Name, -44f, -34f },
        { AmbienceSounds.Sand.Name, -44f, -34f },
        { AmbienceSounds.Snow.Name, -44f, -34f },
    };

    [Theory]
    [MemberData(nameof(Beds))]
    public void Music_and_ambience_sit_at_their_level_under_the_cues_and_never_drop_out(string name, float lowestRmsDb, float highestRmsDb)
    {
        var clip = GameSounds.All.Single(c => c.Name == name);
        var samples = clip.Samples;

        Assert.True(clip.Loops);
        Assert.InRange(AudioClip.Decibels(Rms(samples)), lowestRmsDb, highestRmsDb);
        // Every tenth of a second has something in it: the bed fills the quiet between cues.
        int window = AudioClip.SampleRate / 10;
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            Assert.True(Rms(samples.AsSpan(start, window)) > AudioClip.Amplitude(-56f), $"{name} drops out at {start / (float)AudioClip.SampleRate:0.0} s");
        }
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Fact]
    public void The_click_is_quiet_and_every_shot_is_over_within_a_third_of_a_second()
    {
        Assert.InRange(SoundContent.Click.PeakDb!.Value, -19f, -17f);
        // Music and ambience are beds under the cues, not cues.
        Assert.True(GameSounds.All.Where(c => c != SoundContent.Click && !c.Loops).All(c => c.PeakDb >= SoundContent.Click.PeakDb + 5f));
        foreach (var shot in new[] { DefenceSounds.RifleShot, DefenceSounds.CannonShot, DefenceSounds.RocketLaunch, DefenceSounds.TankShot, DefenceSounds.CastleShot, BoosterSounds.Zap })
        {
            Assert.True(shot.Length <= 0.3f, $"{shot.Name} lasts {shot.Length:0.00} s");
        }
    }

    [Fact]
    public void Every_clip_the_game_keeps_is_among_those_made_at_start_up()
    {
        // Looks at static fields declared as exactly AudioClip, so clips held in arrays or other
        // collections are not found here.
        var kept = typeof(GameSounds).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => (Field: $"{f.DeclaringType!.Name}.{f.Name}", Clip: (AudioClip)f.GetValue(null)!))
            .ToList();

        Assert.All(kept, k => Assert.True(GameSounds.All.Contains(k.Clip), $"{k.Field} ({k.Clip.Name}) is not made at start-up"));
        // Two fields may hold one clip, hence Distinct. Together with the check above, equal
        // counts mean the list has no duplicates and no clip that no field keeps.
        Assert.Equal(GameSounds.All.Count, kept.Select(k => k.Clip).Distinct().Count());
    }

    [Fact]
    public void The_two_ends_of_a_level_share_the_end_sound_name_but_not_their_tune()
    {
        Assert.Equal(FanfareSounds.Victory.Name, FanfareSounds.Defeat.Name);
        Assert.NotEqual(FanfareSounds.Victory.Samples, FanfareSounds.Defeat.Samples);
    }
}
