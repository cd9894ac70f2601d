namespace Gearhold.Platform;

/// <summary>
/// A two-pole filter that stays stable while its cutoff sweeps every few samples (the trapezoidal
/// state-variable form), giving low-, band- and high-pass from the same state.
/// </summary>
internal struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;

    public void Tune(float cutoffHz, float resonance, int rate)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, rate * 0.45f) / rate);
        k = 1f / Math.Max(resonance, 0.1f);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input, Synth.Filter kind)
    {
        float v3 = input - ic2;
        float v1 = (a1 * ic1) + (a2 * v3);
        float v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return kind switch
        {
            Synth.Filter.LowPass => v2,
            Synth.Filter.BandPass => v1,
            Synth.Filter.HighPass => input - (k * v1) - v2,
            _ => input,
        };
    }
}
