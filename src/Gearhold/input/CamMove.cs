using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Pans the battlefield camera while a finger drags over it: a constant speed along world x and z in
/// the direction the finger moved since the last call, stopped at bounds measured on the world points
/// under the screen's corners. The camera's height and turn never change. Zoomed out, a step is as many
/// times longer as the view is wider, and the bounds are measured where the camera would stand at the close
/// view over the same ground, so at the close view both are what they always were.
/// </summary>
public sealed class CamMove : Behaviour
{
    public Transform camTr = null!;
    public float step = 50f;
    public Vector2 posNew;
    public Vector2 posOld;
    public Camera cam = null!;
    public float posX = 120f;
    public float posZUp = -40f;
    public float posZDown = -200f;
    public Vector3 PosBoard;
    public Vector3 PosBoard2;
    public CamZoom zoom = null!;

    public override void OnCreate()
    {
        cam = SceneObject.RequireComponent<Camera>();
        camTr = cam.Transform;
        zoom = SceneObject.RequireComponent<CamZoom>();
    }

    /// <summary>How far one pan step of a frame of game time moves the camera at the zoom it is at.</summary>
    public float StepLength(float dt) => step * dt * zoom.Widening;

    /// <summary>One pan step; the drag over the battlefield calls it in every frame in which the finger moved.</summary>
    public void moveCam()
    {
        posNew = World.Input.Position;
        // A finger that did not move along an axis still pans toward minus along it.
        Pan(posNew.X > posOld.X ? 1 : -1, posNew.Y > posOld.Y ? 1 : -1);
        posOld = posNew;
    }

    /// <summary>
    /// One pan step of <see cref="step"/> units a second of game time along x and z, each by the sign it is
    /// given (0 keeps that axis), unless the world point under the corner on that side is past its bound.
    /// The drag and the arrow keys both pan through here.
    /// </summary>
    public void Pan(int alongX, int alongZ)
    {
        float length = StepLength(Time.DeltaTime);
        MeasureCorners();
        var position = camTr.Position;
        // The bounds are tested before the move, so the camera may pass one by a single step.
        if (alongX > 0 && PosBoard2.X < posX)
        {
            position.X += length;
        }
        else if (alongX < 0 && PosBoard.X > -posX)
        {
            position.X -= length;
        }
        if (alongZ > 0 && PosBoard2.Z < posZUp)
        {
            position.Z += length;
        }
        else if (alongZ < 0 && PosBoard.Z > posZDown)
        {
            position.Z -= length;
        }
        camTr.Position = zoom.Held(position);
    }

    /// <summary>
    /// Puts the middle of the picture over a point of the ground, or as near to it as the bounds allow:
    /// where a level opens, and where a tap on the minimap or an edge marker takes the view.
    /// </summary>
    public void LookAt(Vector3 ground) => camTr.Position = PositionFacing(ground);

    /// <summary>
    /// Whether some pan within the bounds shows a world point in the picture: the camera that faces it as
    /// nearly as the bounds allow does, if any does. A script's touch of a point outside is refused.
    /// </summary>
    public bool CanBringIntoView(Vector3 point)
    {
        var facing = PositionFacing(point);
        // The camera only slides, so the point seen from there is the point shifted the other way seen from here.
        var seen = point + (camTr.Position - facing);
        return float.IsFinite(seen.X) && float.IsFinite(seen.Y) && float.IsFinite(seen.Z) && cam.IsOnScreen(seen);
    }

    /// <summary>Where the camera stands with the middle of the picture over a point, clamped to the bounds.</summary>
    private Vector3 PositionFacing(Vector3 ground)
    {
        var position = camTr.Position;
        var centre = cam.ScreenPointToRay(new Vector2(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f));
        float along = (ground.Y - position.Y) / centre.Direction.Y;
        var focus = position + (centre.Direction * along);
        position.X += ground.X - focus.X;
        position.Z += ground.Z - focus.Z;
        // A corner's world point at the camera's own z as depth is linear in that z: z + z * reach.
        var bottomLeft = Reach(Vector2.Zero);
        var topRight = Reach(new Vector2(World.Screen.Width, World.Screen.Height));
        // The bounds hold where the camera would stand at the close view over the same ground.
        var offset = zoom.CloseViewOffset;
        var close = position + offset;
        close.Z = Math.Clamp(close.Z, posZDown / (1f + bottomLeft.Z), posZUp / (1f + topRight.Z));
        close.X = Math.Clamp(close.X, -posX - (close.Z * bottomLeft.X), posX - (close.Z * topRight.X));
        return zoom.Held(close - offset);
    }

    private void MeasureCorners()
    {
        // The corners' world points from the close-view stand: the same points, moved as the camera is.
        var shift = zoom.CloseViewOffset;
        float depth = camTr.Position.Z + shift.Z;
        PosBoard = cam.ScreenToWorldPoint(new Vector3(0f, 0f, depth)) + shift;
        PosBoard2 = cam.ScreenToWorldPoint(new Vector3(World.Screen.Width, World.Screen.Height, depth)) + shift;
    }

    /// <summary>How far from the camera the world point under a screen corner lies, per unit of depth.</summary>
    private Vector3 Reach(Vector2 corner) => cam.ScreenToWorldPoint(new Vector3(corner, 1f)) - camTr.Position;
}
