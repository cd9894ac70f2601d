using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The music, made in code like every other sound: a calm loop for the title and the level map, and a battle
/// loop for each group of levels, quicker and darker as the levels get harder. Each sits well under the
/// battle's cues (about −24 dBFS on average), so the guns stay readable over it.
/// </summary>
public static class MusicSounds
{
    /// <summary>Strummed chords over a slow bass in C: C, A minor, F, G.</summary>
    public static readonly AudioClip Calm = new("musicCalm", -10.9f, rate => Calmly(rate)) { Loops = true };

    /// <summary>Levels 1 to 3: a bright march in D minor.</summary>
    public static readonly AudioClip BattleEarly = new("musicBattle1", -10.1f, rate => Battle(rate, new BattleTune(
        Bpm: 108, Chords: [new(62, Minor: true), new(58, Minor: false), new(65, Minor: false), new(60, Minor: false)], Brass: false, Heavy: false)))
    { Loops = true };

    /// <summary>Levels 4 to 6: quicker, in E minor, with brass stabs on each bar.</summary>
    public static readonly AudioClip BattleMiddle = new("musicBattle2", -8.6f, rate => Battle(rate, new BattleTune(
        Bpm: 120, Chords: [new(64, Minor: true), new(60, Minor: false), new(62, Minor: false), new(59, Minor: false)], Brass: true, Heavy: false)))
    { Loops = true };

    /// <summary>Levels 7 to 10: driving and dark, in C minor, the drums doubled.</summary>
    public static readonly AudioClip BattleLate = new("musicBattle3", -9.3f, rate => Battle(rate, new BattleTune(
        Bpm: 132, Chords: [new(60, Minor: true), new(56, Minor: false), new(65, Minor: true), new(55, Minor: false)], Brass: true, Heavy: true)))
    { Loops = true };

    /// <summary>The battle loop of a level, 1 to 10.</summary>
    public static AudioClip ForLevel(int level) => level <= 3 ? BattleEarly : level <= 6 ? BattleMiddle : BattleLate;

    private static float[] Calmly(int rate)
    {
        const float beat = 60f / 72f;
        Chord[] chords = [new(60, Minor: false), new(57, Minor: true), new(53, Minor: false), new(55, Minor: false)];
        var layers = new List<SynthLayer>();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            float at = bar * 4 * beat;
            var chord = chords[bar];
            foreach (int note in chord.Notes)
            {
                layers.AddRange(Melody.Pad(note, at, (4 * beat) + 1f, 0.3f, 700f));
            }
            layers.AddRange(Melody.Bass(chord.Root - 12, at, 2 * beat, 0.5f));
            layers.AddRange(Melody.Bass(chord.Root - 12 + 7, at + (2 * beat), 2 * beat, 0.4f));
            // A slow broken chord on top, up and back down.
            int[] climb = [0, 1, 2, 3, 2, 1, 2, 1];
            for (int step = 0; step < climb.Length; step++)
            {
                int note = climb[step] == 3 ? chord.Root + 24 : chord.Notes[climb[step]] + 12;
                layers.AddRange(Melody.Pluck(note, at + (step * beat * 0.5f), step % 2 == 0 ? 0.35f : 0.25f, 1.2f));
            }
        }
        return Synth.Loop(rate, chords.Length * 4 * beat, layers.ToArray());
    }

    /// <summary>Eight bars: the chords twice, drums and a driving bass throughout, the tune answered the second time round.</summary>
    private static float[] Battle(int rate, BattleTune tune)
    {
        float beat = 60f / tune.Bpm;
        float eighth = beat / 2f;
        int bars = tune.Chords.Length * 2;
        var layers = new List<SynthLayer>();
        for (int bar = 0; bar < bars; bar++)
        {
            float at = bar * 4 * beat;
            var chord = tune.Chords[bar % tune.Chords.Length];
            bool answer = bar >= tune.Chords.Length;
            foreach (int note in chord.Notes)
            {
                layers.AddRange(Melody.Pad(note - 12, at, (4 * beat) + 0.3f, 0.22f, 1100f));
            }
            for (int e = 0; e < 8; e++)
            {
                int bass = chord.Root - 24 + (e % 4 == 3 ? 12 : 0);
                layers.AddRange(Melody.Bass(bass, at + (e * eighth), eighth * 0.9f, e % 2 == 0 ? 0.55f : 0.4f));
                layers.Add(new SynthLayer { Wave = Synth.Wave.Noise, At = at + (e * eighth), Seconds = 0.05f, Filter = Synth.Filter.HighPass, Cutoff = 7000f, Attack = 0.0005f, Decay = 70f, Gain = e % 2 == 0 ? 0.18f : 0.12f, Seed = 60u + (uint)e });
            }
            float[] kicks = tune.Heavy ? [0f, 1.5f, 2f, 3.5f] : [0f, 2f];
            foreach (float k in kicks)
            {
                layers.AddRange(Melody.Drum(at + (k * beat), 0.8f));
            }
            layers.AddRange(Melody.Snare(at + beat, 0.45f, 61));
            layers.AddRange(Melody.Snare(at + (3 * beat), 0.45f, 62));
            if (tune.Brass)
            {
                foreach (int note in chord.Notes)
                {
                    layers.AddRange(Melody.Brass(note, at, 0.22f, 0.22f, 1800f));
                }
            }
            // The tune: up the chord and back, an octave higher the second time round.
            int[] line = answer ? [2, 1, 0, 1, 2, 3, 2, 1] : [0, 1, 2, 1, 0, 2, 1, 0];
            for (int e = 0; e < line.Length; e++)
            {
                int note = (line[e] == 3 ? chord.Root + 12 : chord.Notes[line[e]]) + (answer ? 12 : 0);
                layers.AddRange(Melody.Pluck(note, at + (e * eighth), e % 2 == 0 ? 0.4f : 0.3f, 0.4f));
            }
        }
        return Synth.Loop(rate, bars * 4 * beat, layers.ToArray());
    }

    /// <summary>A battle loop's pace and its four chords.</summary>
    private sealed record BattleTune(int Bpm, Chord[] Chords, bool Brass, bool Heavy);

    /// <summary>A three-note chord on a root note (MIDI), major or minor.</summary>
    private sealed record Chord(int Root, bool Minor)
    {
        public int[] Notes => [Root, Root + (Minor ? 3 : 4), Root + 7];
    }
}
