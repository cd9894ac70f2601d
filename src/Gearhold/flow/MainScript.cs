/*
 * Each AddGold call updates the sum and its text at once, then leaves the animation to SizeText, a
 * routine that carries on over later frames.
 */
using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A counter of its own that makes its text swell and settle whenever the sum changes.</summary>
public sealed class MainScript : Behaviour
{
    public UiText goldText = null!;
    public int currentSum;

    /// <summary>The scale reached by the growing pulse.</summary>
    public float number;

    private Routine? latestPulse;

    public void AddGold(int summa)
    {
        currentSum += summa;
        goldText.Text = currentSum.ToString(CultureInfo.InvariantCulture);
        latestPulse = StartRoutine(SizeText());
    }

    private IEnumerator<Wait> SizeText()
    {
        // Sixteen steps, from 1 up to 4.75; reaching 5 ends the loop before it is shown.
        float i = 1f;
        while (i < 5f)
        {
            yield return Wait.Seconds(0.01f);
            number = i;
            goldText.Transform.LocalScale = new Vector3(i, i, 0f);
            i += 0.25f;
        }
        i = 4.7f;
        do
        {
            yield return Wait.Seconds(0.01f);
            goldText.Transform.LocalScale = new Vector3(i, i, 0f);
            i -= 0.25f;
        }
        while (i > 0.8f);
        // The shrinking steps end at 0.95, as the next value, 0.70, fails the test, so the exact
        // size is set here.
        goldText.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        goldText.Color = ColorRgba.White;
        number = 1f;
        StopRoutine(latestPulse);
    }
}
