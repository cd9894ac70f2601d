/*
 * Checks the clips in GameSounds.All sample by sample, then compares the loudness and length of
 * some of them. Reflection over the game's assembly ties that list to the static fields that hold
 * clips, so a clip kept in a field but missing from the list is caught.
 */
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
        // A clip that stopped mid-wave would end in a click.
        Assert.True(MathF.Abs(samples[^1]) < 0.001f, $"{clip.Name} ends at {samples[^1]}, not in silence");
    }

    [Fact]
    public void The_click_is_quiet_and_every_shot_is_over_within_a_third_of_a_second()
    {
        Assert.InRange(SoundContent.Click.PeakDb!.Value, -19f, -17f);
        // With the click at -18 dB, for example, the others must peak at -13 dB or louder. A clip
        // without a peak fails too, since comparing null gives false.
        Assert.True(GameSounds.All.Where(c => c != SoundContent.Click).All(c => c.PeakDb >= SoundContent.Click.PeakDb + 5f));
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
