using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The battlefield camera's zoom, from the widest view (0), which shows a whole level at once, to the close
/// view (1) a level was always played in. The camera backs away along its own line of sight, so it never
/// turns and the picture keeps its slant; the wheel zooms about the point under the pointer, the plus and
/// minus keys about the middle of the picture, both easing to the zoom asked for. The zoom is kept in the
/// save. The wider the view, the nearer its middle is held to the middle of the level's overview, so at the
/// widest a pan has nowhere to go; at the close view the hold reaches past the pan bounds, which alone decide.
/// </summary>
public sealed class CamZoom : Behaviour
{
    public const string ZoomKey = "settingsZoom";

    /// <summary>Keys that zoom in (toward the close view) and out.</summary>
    public static readonly string[] InKeys = { "Plus", "KpAdd" };
    public static readonly string[] OutKeys = { "Minus", "KpSubtract" };

    /// <summary>How far from the ground the camera looks at the widest view: the farthest-flung level fits at 16:9.</summary>
    public const float WidestDistance = 380f;

    /// <summary>The share of the zoom's range a wheel notch or a key press takes.</summary>
    public const float Step = 0.125f;

    /// <summary>How far the middle of the view may stray from the overview's middle at the close view.</summary>
    private const float HoldReach = 260f;

    /// <summary>How fast the zoom eases toward the one asked for, per real second: most of the way in a quarter second.</summary>
    private const float Ease = 12f;

    public Transform camTr = null!;
    public Camera cam = null!;

    /// <summary>The zoom the picture is at, 0 widest to 1 closest.</summary>
    public float zoom = 1f;

    /// <summary>The zoom the player asked for, which <see cref="zoom"/> eases to.</summary>
    public float target = 1f;

    /// <summary>The middle of the level's ground at the widest view, which the view is held near as it widens.</summary>
    public Vector2 overview;

    /// <summary>Whether the wheel and the keys may zoom now: only in a level, with nothing in front of it.</summary>
    public Func<bool> CanZoom { get; set; } = () => true;

    private Vector2 anchor;
    private float closeDistance;

    public override void OnCreate()
    {
        cam = SceneObject.RequireComponent<Camera>();
        camTr = cam.Transform;
        // The camera is built at the close view: how far it looks to the ground there is the close distance.
        closeDistance = camTr.Position.Y / -camTr.Forward.Y;
        World.Input.Wheeled += Wheel;
    }

    /// <summary>How far the camera looks to the ground at a zoom: the same factor wider for every equal step.</summary>
    public float Distance(float atZoom) =>
        atZoom >= 1f ? closeDistance : closeDistance * MathF.Pow(WidestDistance / closeDistance, 1f - Math.Clamp(atZoom, 0f, 1f));

    /// <summary>How much wider the view is than the close view's: a pan step grows with it, so the ground keeps the finger's pace.</summary>
    public float Widening => zoom >= 1f ? 1f : Distance(zoom) / closeDistance;

    /// <summary>How much further the camera stands from the ground it looks at than at the close view.</summary>
    public float Farther => Distance(zoom) - closeDistance;

    /// <summary>From where the camera stands to where it would stand at the close view over the same middle of the picture.</summary>
    public Vector3 CloseViewOffset => zoom >= 1f ? Vector3.Zero : camTr.Forward * (Distance(zoom) - closeDistance);

    /// <summary>Asks for a zoom as the player's choice, kept in the save, eased to about a screen point that stays over the same ground.</summary>
    public void ZoomToward(float wanted, Vector2 about)
    {
        target = Math.Clamp(wanted, 0f, 1f);
        anchor = about;
        World.Preferences.SetFloat(ZoomKey, target);
    }

    /// <summary>The picture at a zoom at once, about the middle of the screen, and asked for from then on.</summary>
    public void SetZoom(float wanted)
    {
        ZoomToward(wanted, ScreenMiddle);
        ApplyZoom(target, anchor);
    }

    /// <summary>The picture at a zoom at once, about its middle, without taking it for the player's choice: how a level opens.</summary>
    public void Show(float atZoom) => Show(atZoom, ScreenMiddle);

    /// <summary>The picture at a zoom at once about a screen point, without taking it for the player's choice: how the range rings make room.</summary>
    public void Show(float atZoom, Vector2 about)
    {
        target = Math.Clamp(atZoom, 0f, 1f);
        ApplyZoom(target, about);
    }

    /// <summary>The zoom the player chose last, or <paramref name="fresh"/> for a save that never chose one.</summary>
    public float SavedZoom(float fresh)
    {
        if (!World.Preferences.HasKey(ZoomKey))
        {
            return fresh;
        }
        float saved = World.Preferences.GetFloat(ZoomKey);
        return float.IsFinite(saved) ? Math.Clamp(saved, 0f, 1f) : fresh;
    }

    /// <summary>The ground under the middle of the picture (at height 0).</summary>
    public Vector2 Focus => FocusFrom(camTr.Position);

    /// <summary>The ground under the middle of the picture with the camera at a place.</summary>
    public Vector2 FocusFrom(Vector3 position)
    {
        var ground = position + (camTr.Forward * (position.Y / -camTr.Forward.Y));
        return new Vector2(ground.X, ground.Z);
    }

    /// <summary>How far the middle of the picture may be from <see cref="overview"/> along x and z at the zoom it is at.</summary>
    public float HoldHalf => zoom >= 1f ? float.PositiveInfinity : HoldReach * (WidestDistance - Distance(zoom)) / (WidestDistance - closeDistance);

    /// <summary>Puts the middle of the picture over a ground point at the zoom it is at, then within the hold.</summary>
    public void CentreOn(Vector2 ground)
    {
        float distance = Distance(zoom);
        camTr.Position = new Vector3(ground.X, 0f, ground.Y) - (camTr.Forward * distance);
    }

    /// <summary>A place of the camera moved, if need be, so that the middle of its picture lies within the hold about the overview.</summary>
    public Vector3 Held(Vector3 position)
    {
        float half = HoldHalf;
        if (float.IsPositiveInfinity(half))
        {
            return position;
        }
        var focus = FocusFrom(position);
        var held = Vector2.Clamp(focus, overview - new Vector2(half), overview + new Vector2(half));
        return held == focus ? position : position + new Vector3(held.X - focus.X, 0f, held.Y - focus.Y);
    }

    public override void FrameUpdate()
    {
        if (CanZoom())
        {
            var input = World.Input;
            foreach (var key in InKeys)
            {
                if (input.WasKeyPressed(key))
                {
                    ZoomToward(target + Step, ScreenMiddle);
                }
            }
            foreach (var key in OutKeys)
            {
                if (input.WasKeyPressed(key))
                {
                    ZoomToward(target - Step, ScreenMiddle);
                }
            }
        }
        if (zoom != target)
        {
            float eased = target + ((zoom - target) * MathF.Exp(-Ease * Time.RealDeltaTime));
            ApplyZoom(MathF.Abs(eased - target) < 0.002f ? target : eased, anchor);
        }
    }

    private void Wheel(Vector2 at, float notches)
    {
        if (CanZoom() && World.Ui.HitTest(at) is null)
        {
            ZoomToward(target + (notches * Step), at);
        }
    }

    private Vector2 ScreenMiddle => new(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f);

    /// <summary>
    /// The ground under the middle of the picture once it is at another zoom about a screen point: the ground
    /// under the point stays under it, since the ground under any point of the picture lies as many times
    /// further from the middle as the camera backs away.
    /// </summary>
    public Vector2 FocusAfter(float next, Vector2 about)
    {
        var focus = Focus;
        var under = LevelFraming.GroundUnder(cam, about);
        return under - ((under - focus) * (Distance(next) / Distance(zoom)));
    }

    private void ApplyZoom(float next, Vector2 about)
    {
        var moved = FocusAfter(next, about);
        zoom = next;
        CentreOn(moved);
        camTr.Position = Held(camTr.Position);
    }
}
