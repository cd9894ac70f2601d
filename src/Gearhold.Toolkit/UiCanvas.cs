using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// The UI's reference canvas (1280×720 by default) scaled uniformly to fit the window and centred,
/// leaving bars on the longer side (letterbox or pillarbox). Canvas units have their origin at the
/// canvas's top-left corner with y pointing down; window pixels have their origin at the window's
/// top-left corner with y down, as raylib's mouse position does.
/// </summary>
public sealed class UiCanvas
{
    public const float DefaultWidth = 1280f;
    public const float DefaultHeight = 720f;

    public UiCanvas(float referenceWidth = DefaultWidth, float referenceHeight = DefaultHeight)
    {
        ReferenceSize = new Vector2(referenceWidth, referenceHeight);
        Update((int)referenceWidth, (int)referenceHeight);
    }

    public Vector2 ReferenceSize { get; }
    public Vector2 WindowSize { get; private set; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>Window position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Recomputes the mapping for a window size; call once per frame.</summary>
    public void Update(int windowWidth, int windowHeight)
    {
        WindowSize = new Vector2(MathF.Max(1, windowWidth), MathF.Max(1, windowHeight));
        Scale = MathF.Min(WindowSize.X / ReferenceSize.X, WindowSize.Y / ReferenceSize.Y);
        Offset = (WindowSize - ReferenceSize * Scale) * 0.5f;
    }

    /// <summary>Starts drawing in canvas units (call inside BeginDrawing, after the 3D scene).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(Offset.X, Offset.Y, 0f);
        Rlgl.Scalef(Scale, Scale, 1f);
    }

    /// <summary>Ends drawing in canvas units.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }
}
