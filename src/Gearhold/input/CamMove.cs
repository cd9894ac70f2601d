using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Pans the battlefield camera while a finger drags over it: a constant speed along world x and z in
/// the direction the finger moved since the last call, stopped at bounds measured on the world points
/// under the screen's corners. The camera's height and turn never change.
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

    public override void OnCreate()
    {
        cam = SceneObject.RequireComponent<Camera>();
        camTr = cam.Transform;
    }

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
        float dt = Time.DeltaTime;
        MeasureCorners();
        var position = camTr.Position;
        // The bounds are tested before the move, so the camera may pass one by a single step.
        if (alongX > 0 && PosBoard2.X < posX)
        {
            position.X += step * dt;
        }
        else if (alongX < 0 && PosBoard.X > -posX)
        {
            position.X -= step * dt;
        }
        if (alongZ > 0 && PosBoard2.Z < posZUp)
        {
            position.Z += step * dt;
        }
        else if (alongZ < 0 && PosBoard.Z > posZDown)
        {
            position.Z -= step * dt;
        }
        camTr.Position = position;
    }

    /// <summary>
    /// Puts the middle of the picture over a point of the ground, or as near to it as the bounds allow:
    /// where a level opens.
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
        position.Z = Math.Clamp(position.Z, posZDown / (1f + bottomLeft.Z), posZUp / (1f + topRight.Z));
        position.X = Math.Clamp(position.X, -posX - (position.Z * bottomLeft.X), posX - (position.Z * topRight.X));
        return position;
    }

    private void MeasureCorners()
    {
        float depth = camTr.Position.Z;
        PosBoard = cam.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        PosBoard2 = cam.ScreenToWorldPoint(new Vector3(World.Screen.Width, World.Screen.Height, depth));
    }

    /// <summary>How far from the camera the world point under a screen corner lies, per unit of depth.</summary>
    private Vector3 Reach(Vector2 corner) => cam.ScreenToWorldPoint(new Vector3(corner, 1f)) - camTr.Position;
}
