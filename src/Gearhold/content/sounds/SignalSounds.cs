using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The small signals over a battle: gold coming in, a wave setting off, a booster ready to use.</summary>
public static class SignalSounds
{
    /// <summary>A kill's reward: a tiny bright coin tick, quiet enough to hear dozens of in a wave.</summary>
    public static readonly AudioClip Coin = new("coinTick", -13f, rate => Synth.Render(rate,
        new SynthLayer { Seconds = 0.12f, Hz = Synth.NoteHz(100), Attack = 0.0005f, Decay = 40f },
        new SynthLayer { At = 0.035f, Seconds = 0.12f, Hz = Synth.NoteHz(105), Attack = 0.0005f, Decay = 35f, Gain = 0.8f },
        new SynthLayer { Wave = Synth.Wave.Noise, Seconds = 0.01f, Filter = Synth.Filter.HighPass, Cutoff = 6000f, Attack = 0.0003f, Decay = 300f, Gain = 0.3f, Seed = 81 }));

    /// <summary>A wave sets off: a low war horn rising a fifth, far off.</summary>
    public static readonly AudioClip Horn = new("waveHorn", -9f, rate => Synth.Echo(rate, Synth.Render(rate,
    [
        new SynthLayer
        {
            Wave = Synth.Wave.Saw, Seconds = 0.5f, Hz = Synth.NoteHz(49), ToHz = Synth.NoteHz(50), GlideSeconds = 0.08f,
            Filter = Synth.Filter.LowPass, Cutoff = 300f, ToCutoff = 1100f, CutoffGlideSeconds = 0.15f, Attack = 0.05f, Hold = 0.3f, Decay = 8f, Gain = 0.8f,
        },
        new SynthLayer
        {
            Wave = Synth.Wave.Saw, At = 0.45f, Seconds = 0.9f, Hz = Synth.NoteHz(56), ToHz = Synth.NoteHz(57), GlideSeconds = 0.1f,
            Filter = Synth.Filter.LowPass, Cutoff = 400f, ToCutoff = 1300f, CutoffGlideSeconds = 0.2f, Attack = 0.06f, Hold = 0.45f, Decay = 5f, Gain = 0.9f,
        },
        new SynthLayer { Wave = Synth.Wave.Square, At = 0.45f, Seconds = 0.9f, Hz = Synth.NoteHz(45), Filter = Synth.Filter.LowPass, Cutoff = 500f, Attack = 0.08f, Hold = 0.4f, Decay = 5f, Gain = 0.3f },
    ]), delay: 0.25f, feedback: 0.3f, repeats: 2));

    /// <summary>A booster is ready: two bells stepping up, light and clear.</summary>
    public static readonly AudioClip Chime = new("boosterReady", -12f, rate => Synth.Render(rate,
    [
        .. Melody.Bell(88, 0f, 0.5f, 0.6f), .. Melody.Bell(95, 0.09f, 0.7f, 0.6f),
    ]));
}
