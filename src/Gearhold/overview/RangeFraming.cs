using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Room for the range rings: while a ring shows (see <see cref="RangeRings"/>), the view widens about its
/// spot or tower, which stays where it shows, under its menu, as far as the ring needs to show whole, and
/// comes back to the zoom the player chose once no ring shows. Both happen at once, so what a finger aims
/// at never slides under it; the player's choice in the save is left as it was.
/// </summary>
public sealed class RangeFraming : Behaviour
{
    private const int RingSamples = 24;

    /// <summary>The part of the screen a ring must stay in, as shares of its width and height.</summary>
    private static readonly (Vector2 Min, Vector2 Max) OnScreen = (new Vector2(0.01f), new Vector2(0.99f));

    private readonly Vector3[] ring = new Vector3[RingSamples];
    private ScreenTouch touch = null!;
    private UpgradeTower upgrade = null!;
    private CamZoom zoom = null!;
    private float? chosen;
    private (Vector3 Centre, float Radius) framed = (new Vector3(float.NaN), 0f);
    private Vector2 about;

    public override void OnCreate()
    {
        touch = SceneObject.RequireComponent<ScreenTouch>();
        upgrade = SceneObject.RequireComponent<UpgradeTower>();
    }

    public override void Start() => zoom = SceneObject.RequireComponent<RayCastCanvas>().camMove.zoom;

    public override void FrameUpdate()
    {
        if (RangeRings.Shown(World, touch, upgrade) is not var (centre, now, after))
        {
            if (chosen is { } back)
            {
                zoom.Show(back, about);
                chosen = null;
                framed = (new Vector3(float.NaN), 0f);
            }
            return;
        }
        float radius = MathF.Max(now, after);
        if (framed == (centre, radius))
        {
            return;
        }
        framed = (centre, radius);
        chosen ??= zoom.target;
        var seen = zoom.cam.WorldToScreenPoint(centre);
        about = new Vector2(seen.X, seen.Y);
        float fitting = Fitting(centre, radius);
        if (fitting != zoom.zoom)
        {
            zoom.Show(MathF.Min(chosen.Value, fitting), about);
        }
    }

    /// <summary>The closest zoom, from the chosen one out, at which the ring shows whole with the centre kept where it shows.</summary>
    private float Fitting(Vector3 centre, float radius)
    {
        for (int i = 0; i < RingSamples; i++)
        {
            float angle = i * MathF.Tau / RingSamples;
            ring[i] = new Vector3(centre.X + (MathF.Cos(angle) * radius), 0f, centre.Z + (MathF.Sin(angle) * radius));
        }
        for (float at = chosen ?? zoom.target; at > 0f; at -= 1f / 32f)
        {
            if (LevelFraming.FitsAt(zoom, zoom.FocusAfter(at, about), at, ring, OnScreen))
            {
                return at;
            }
        }
        return 0f;
    }
}
