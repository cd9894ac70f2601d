using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// A brief, small shake of the picture when something heavy blows up. It moves only where the picture is
/// drawn from, never the camera itself, so a touch during a shake lands where it would without one and the
/// game plays the same. The player switches it off in the settings (<see cref="SettingsPanel.ScreenShakeKey"/>).
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>Seconds a shake lasts, dying away.</summary>
    public const float Seconds = 0.35f;

    /// <summary>Shakes a second: fast enough to read as a jolt rather than a sway.</summary>
    private const float Frequency = 22f;

    private Camera lens = null!;
    private float strength;
    private float age = Seconds;

    public override void OnCreate() => lens = SceneObject.RequireComponent<Camera>();

    /// <summary>Where the picture stands off the camera now.</summary>
    public Vector3 Offset => lens.PictureOffset;

    /// <summary>Shakes the picture by up to <paramref name="units"/> world units; a stronger shake takes over a weaker one still going.</summary>
    public void Shake(float units)
    {
        if (!World.Options.Drawn || !SettingsPanel.ShakeOn(World.Preferences))
        {
            return;
        }
        if (age < Seconds && units < strength * (1f - (age / Seconds)))
        {
            return;
        }
        strength = units;
        age = 0f;
        ResumeFrameUpdate();
    }

    public override void FrameUpdate()
    {
        if (age >= Seconds)
        {
            lens.PictureOffset = Vector3.Zero;
            RestFrameUpdate();
            return;
        }
        age += Time.DeltaTime;
        float left = MathF.Max(0f, 1f - (age / Seconds));
        float phase = age * Frequency * MathF.Tau;
        var t = Transform;
        lens.PictureOffset = ((t.Right * MathF.Sin(phase)) + (t.Up * MathF.Cos(phase * 0.7f))) * (strength * left * left);
    }
}
