/*
 * Exercises the sound mixer by playing clips and made-up signals into it, rendering blocks of
 * samples and checking the numbers that come out. Output is interleaved stereo, left at even
 * indexes and right at odd ones, so a buffer holds twice as many floats as moments in time. Mixer
 * time passes only through Render, which makes block lengths the clock of these tests: fades,
 * retriggering and ducking are reached by rendering enough samples.
 */
using Gearhold.Content;
using Gearhold.Desktop.Audio;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>The window's mixer: however many sounds meet, the mix stays under its ceiling; one sound alone passes as it was made.</summary>
public sealed class SoundMixerTests
{
    private const int Rate = AudioClip.SampleRate;
    /// <summary>
    /// The ceiling is given in decibels and converted once to the linear scale of the samples.
    /// </summary>
    private static readonly float Ceiling = AudioClip.Amplitude(SoundMixer.CeilingDb);

    [Fact]
    public void A_volley_of_every_gun_and_blast_at_once_never_passes_the_ceiling()
    {
        var mixer = new SoundMixer(Rate);
        var output = new float[Rate * 2];
        // Many towers firing a frame apart, then everything together.
        for (int frame = 0; frame < 20; frame++)
        {
            foreach (var clip in new[] { DefenceSounds.CannonShot, DefenceSounds.RifleShot, DefenceSounds.CastleShot, BattleSounds.ExplosionHeavy })
            {
                // Forty requests per pass, ten for each of four clips, far more than a usual frame
                // would make.
                for (int i = 0; i < 10; i++)
                {
                    mixer.Play(clip.Samples, 1f, loop: false);
                }
            }
            // Two floats per moment, so this slice is a fiftieth of a second.
            mixer.Render(output.AsSpan(0, 2 * Rate / 50));
            Assert.All(output.AsSpan(0, 2 * Rate / 50).ToArray(), s => Assert.InRange(s, -Ceiling, Ceiling));
        }
        // The lower bound matters too: a mixer that dropped everything would stay under the
        // ceiling.
        Assert.InRange(mixer.Playing, 1, SoundMixer.VoiceCount);

        mixer.Render(output);

        Assert.All(output, s => Assert.InRange(s, -Ceiling, Ceiling));
        Assert.True(output.Max(MathF.Abs) > Ceiling * 0.5f, "the volley is hardly heard");
    }

    [Fact]
    public void One_sound_alone_comes_out_on_both_sides_as_it_was_made()
    {
        var mixer = new SoundMixer(Rate);
        var clip = SoundContent.Jingle.Samples;
        // One stereo pair longer than the clip, so the render runs past its end and the voice can
        // be counted as finished.
        var output = new float[(clip.Length + 1) * 2];

        mixer.Play(clip, 0.5f, loop: false);
        mixer.Render(output);

        for (int i = 0; i < clip.Length; i++)
        {
            Assert.Equal(clip[i] * 0.5f, output[2 * i], 5);
            Assert.Equal(output[2 * i], output[(2 * i) + 1]);
        }
        Assert.Equal(0, mixer.Playing);
    }

    [Fact]
    public void A_clip_plays_a_few_times_at_once_and_once_for_requests_that_come_together()
    {
        var mixer = new SoundMixer(Rate);
        var shot = DefenceSounds.CannonShot.Samples;
        // One and a half retrigger intervals, so each render carries the clip past the time in
        // which a repeat is refused. The cast comes before the doubling to keep the length even.
        var block = new float[2 * (int)(SoundMixer.RetriggerSeconds * Rate * 1.5f)];

        Assert.NotEqual(0, mixer.Play(shot, 1f, loop: false));
        // Zero means no voice was started; any other number is the handle that Stop and Steer
        // take.
        Assert.Equal(0, mixer.Play(shot, 1f, loop: false));
        for (int i = 0; i < SoundMixer.VoicesPerClip * 3; i++)
        {
            mixer.Render(block);
            mixer.Play(shot, 1f, loop: false);
        }
        // The oldest fade out for the new ones: a few samples later only the newest few are left.
        mixer.Render(block);

        Assert.Equal(SoundMixer.VoicesPerClip, mixer.Playing);
    }

    [Fact]
    public void A_loop_plays_on_until_it_is_stopped_and_then_fades_to_silence()
    {
        var mixer = new SoundMixer(Rate);
        var guns = BoosterSounds.AircraftGuns.Samples;
        // Six clip lengths of floats are three passes in stereo, so a clip that did not loop would
        // be silent for the last two.
        var output = new float[guns.Length * 6];

        int voice = mixer.Play(guns, 1f, loop: true);
        mixer.Render(output);
        Assert.True(output.AsSpan(output.Length - guns.Length).ToArray().Max(MathF.Abs) > 0.1f, "the loop stopped by itself");

        mixer.Stop(voice);
        mixer.Render(output);

        // Only the second half must be silent; the first leaves room for the fade.
        Assert.Equal(0f, output.AsSpan(output.Length / 2).ToArray().Max(MathF.Abs));
        Assert.Equal(0, mixer.Playing);
    }

    [Fact]
    public void Mixing_allocates_nothing_once_the_clips_have_been_heard()
    {
        var mixer = new SoundMixer(Rate);
        var output = new float[4096];
        var clips = GameSounds.All.Select(c => c.Samples).ToArray();
        // Plays each clip once before counting, so that first-use allocations fall outside the
        // measurement.
        foreach (var clip in clips)
        {
            mixer.Play(clip, 1f, loop: false);
        }
        mixer.Render(output);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 200; round++)
        {
            // Every seventh round starts a loop, 29 in all, and none is stopped, so the count also
            // covers a mixer crowded with lasting voices.
            mixer.Play(clips[round % clips.Length], 0.8f, loop: round % 7 == 0);
            mixer.Render(output);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_sound_placed_to_the_left_comes_out_louder_on_the_left_at_the_gains_asked_for()
    {
        var mixer = new SoundMixer(Rate);
        var clip = DefenceSounds.RifleShot.Samples;
        var output = new float[(clip.Length + 1) * 2];

        mixer.Play(clip, 1f, loop: false, new StereoGains(0.9f, 0.3f), SoundRole.Effect);
        mixer.Render(output);

        for (int i = 0; i < clip.Length; i++)
        {
            Assert.Equal(clip[i] * 0.9f, output[2 * i], 5);
            Assert.Equal(clip[i] * 0.3f, output[(2 * i) + 1], 5);
        }
    }

    [Fact]
    public void Music_fades_in_steps_back_under_a_fanfare_and_comes_back_after_it()
    {
        var mixer = new SoundMixer(Rate);
        // A constant signal makes each output sample a direct reading of the music's gain.
        var music = Enumerable.Repeat(0.1f, Rate).ToArray();
        // Silent, so the fanfare adds nothing to the output and only its effect on the music is
        // measured.
        var fanfare = new float[Rate / 2];
        // A fifth of a second in stereo. The fanfare lasts half a second, so the second block
        // after its start, where the ducked level is read, still lies within it.
        var output = new float[Rate / 5 * 2];

        mixer.Play(music, 1f, loop: true, StereoGains.Centred, SoundRole.Music);
        Assert.True(First(mixer, output) < 0.01f, "the music did not come in softly");
        float full = Last(mixer, output);
        mixer.Play(fanfare, 1f, loop: false, StereoGains.Centred, SoundRole.Fanfare);
        Last(mixer, output);
        float ducked = Last(mixer, output);
        // Four seconds on: the fanfare long over.
        for (int i = 0; i < 20; i++)
        {
            Last(mixer, output);
        }
        float back = Last(mixer, output);

        Assert.Equal(0.1f, full, 4);
        // The ratio of the two levels is turned into decibels to compare it with DuckDb, within
        // one decibel.
        Assert.InRange(AudioClip.Decibels(ducked / full), SoundMixer.DuckDb - 1f, SoundMixer.DuckDb + 1f);
        Assert.Equal(full, back, 3);
    }

    [Fact]
    public void A_loop_started_silent_is_brought_in_and_moved_across_by_steering_it()
    {
        var mixer = new SoundMixer(Rate);
        var loop = Enumerable.Repeat(0.1f, Rate).ToArray();
        var output = new float[Rate / 5 * 2];

        int voice = mixer.Play(loop, 0f, loop: true, StereoGains.Centred, SoundRole.Effect);
        // A loop at zero volume must still get a voice, or there would be no handle to steer.
        Assert.NotEqual(0, voice);
        Assert.Equal(0f, Last(mixer, output));

        mixer.Steer(voice, 0.5f, new StereoGains(0.2f, 1f));
        mixer.Render(output);

        // Volume times side gain times signal: 0.5 × 0.2 × 0.1 = 0.01 on the left and 0.05 on the
        // right, read at the block's end to give the change time to settle.
        Assert.Equal(0.5f * 0.2f * 0.1f, output[^2], 4);
        Assert.Equal(0.5f * 1f * 0.1f, output[^1], 4);
    }

    /// <summary>Renders a block and hands back its first left sample.</summary>
    private static float First(SoundMixer mixer, float[] output)
    {
        mixer.Render(output);
        return output[0];
    }

    /// <summary>Renders a block and hands back its last left sample.</summary>
    private static float Last(SoundMixer mixer, float[] output)
    {
        mixer.Render(output);
        return output[^2];
    }
}
