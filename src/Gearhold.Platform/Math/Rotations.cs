using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// Rotation helpers for the game's left-handed frame: y up, forward +z, right +x.
/// Euler angles are degrees and turn about z first, then x, then y.
/// </summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in [0, 360), that <see cref="Euler(Vector3)"/> turns back into <paramref name="q"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float yaw;
        float roll;
        if (MathF.Abs(forward.Y) < 0.99999f)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            var withoutRoll = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
            var right = Vector3.Transform(Vector3.UnitX, Quaternion.Concatenate(q, Quaternion.Inverse(withoutRoll)));
            roll = MathF.Atan2(right.Y, right.X);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so put it all in yaw.
            roll = 0f;
            var right = Vector3.Transform(Vector3.UnitX, q);
            yaw = MathF.Atan2(-right.Z, right.X);
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Forward is parallel to up: any right axis will do, keep it stable.
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, z);
            x = Vector3.Cross(z, Vector3.Cross(x, z));
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-7f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f)
        {
            return to;
        }
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>
    /// Turns <paramref name="from"/>, standing at <paramref name="position"/>, toward <paramref name="point"/>
    /// about the vertical only, by at most <paramref name="maxDegrees"/>; right under the point there is no
    /// way to face, and the rotation stays as it is.
    /// </summary>
    public static Quaternion TurnFlatTowards(Quaternion from, Vector3 position, Vector3 point, float maxDegrees)
    {
        var flat = new Vector3(point.X - position.X, 0f, point.Z - position.Z);
        if (flat.LengthSquared() < 1e-10f)
        {
            return from;
        }
        return RotateTowards(from, LookRotation(flat, Vector3.UnitY), maxDegrees);
    }

    private static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }
        // Rounding can bring -0.00001 to exactly 360.
        return d >= 360f ? 0f : d;
    }
}
