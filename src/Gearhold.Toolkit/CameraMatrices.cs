using System.Numerics;

namespace Gearhold.Toolkit;

/// <summary>
/// View and projection matrices of a game camera.
///
/// World convention (left-handed): +y is up; an object's forward is its local +z and its local +x is
/// to its RIGHT. A camera with rotation q looks along Vector3.Transform(+z, q), its up is
/// Transform(+y, q) and its right is Transform(+x, q), so a camera looking along world +z shows
/// world +x on the right half of the screen.
///
/// Matrices use the System.Numerics row-vector form: clip = new Vector4(world, 1) * View * Projection.
///   View       = Invert(CreateFromQuaternion(q) * CreateTranslation(position)); camera space is
///                left-handed too: x right, y up, z forward (depth), in world units.
///   Projection = OpenGL-style clip space with depth -1 at near and +1 at far:
///                x_clip = x * (cot(fov/2) / aspect)
///                y_clip = y *  cot(fov/2)
///                z_clip = z * (far + near) / (far - near) - 2 * far * near / (far - near)
///                w_clip = z
///                This is the usual right-handed GL projection with x mirrored (and the camera turned
///                to face +z), so the front faces of meshes wound counter-clockwise in a right-handed
///                sense appear clockwise on screen: the renderer culls the other face.
/// </summary>
public readonly struct CameraMatrices
{
    private CameraMatrices(Vector3 position, Quaternion rotation, float verticalFovDegrees, float near, float far, Vector2 viewportSize)
    {
        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        VerticalFovDegrees = verticalFovDegrees;
        Near = near;
        Far = far;
        ViewportSize = new Vector2(MathF.Max(1f, viewportSize.X), MathF.Max(1f, viewportSize.Y));
        View = CreateView(position, Rotation);
        Projection = CreatePerspective(verticalFovDegrees, ViewportSize.X / ViewportSize.Y, near, far);
        ViewProjection = View * Projection;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float VerticalFovDegrees { get; }
    public float Near { get; }
    public float Far { get; }
    /// <summary>Viewport size in pixels.</summary>
    public Vector2 ViewportSize { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Builds the matrices of a perspective camera. The field of view is vertical, in degrees.</summary>
    public static CameraMatrices Create(Vector3 position, Quaternion rotation, float verticalFovDegrees, float near, float far, Vector2 viewportSize)
        => new(position, rotation, verticalFovDegrees, near, far, viewportSize);

    /// <summary>World to camera space (x right, y up, z forward).</summary>
    public static Matrix4x4 CreateView(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var view);
        return view;
    }

    /// <summary>World to camera space for an eye looking along <paramref name="forward"/> (left-handed).</summary>
    public static Matrix4x4 CreateLookTo(Vector3 eye, Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-8f)
        {
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(
            x.X, y.X, z.X, 0f,
            x.Y, y.Y, z.Y, 0f,
            x.Z, y.Z, z.Z, 0f,
            -Vector3.Dot(x, eye), -Vector3.Dot(y, eye), -Vector3.Dot(z, eye), 1f);
    }

    /// <summary>Perspective projection for a left-handed camera space, GL depth range [-1, 1].</summary>
    public static Matrix4x4 CreatePerspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <summary>Orthographic projection for a left-handed camera space, GL depth range [-1, 1].</summary>
    public static Matrix4x4 CreateOrthographic(float halfWidth, float halfHeight, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }
}
