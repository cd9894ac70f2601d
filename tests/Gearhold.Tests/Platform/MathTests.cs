/*
 * Checks rotation, vector, random and remainder helpers, and how transforms pass placement down to
 * children, mostly against results worked out by hand. The expected values rest on shared
 * conventions: right is +x, up is +y, forward is +z, angles are in degrees, and Euler applies roll
 * about z first, then pitch about x, then yaw about y. Vectors are compared by distance through
 * AssertClose, while the remainder must match the % operator bit for bit. Random input comes from
 * fixed seeds, so a failure repeats.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class MathTests
{
    /// <summary>
    /// The greatest distance allowed between two whole vectors, not a limit per axis.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// In the case 45, 90, 0 the pitch first tips +z to (0, -0.707, 0.707), and the yaw then
    /// carries the z part onto +x, giving (0.707, -0.707, 0). The roll of 77 in the last case
    /// changes nothing, as it turns about the forward axis itself.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> EulerForwards => new()
    {
        // x, y, z -> forward axis, worked by hand: yaw turns +z toward +x, pitch tips it down.
        { 0f, 90f, 0f, 1f, 0f, 0f },
        { 0f, -90f, 0f, -1f, 0f, 0f },
        { 90f, 0f, 0f, 0f, -1f, 0f },
        { 30f, 0f, 0f, 0f, -0.5f, 0.8660254f },
        { 45f, 90f, 0f, 0.7071068f, -0.7071068f, 0f },
        { 0f, 180f, 77f, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(EulerForwards))]
    public void Euler_angles_turn_the_forward_axis_as_worked_by_hand(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z));
        AssertClose(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void Roll_turns_about_z_first_so_it_tips_the_right_axis_before_yaw()
    {
        // z 90 puts right on +y; then y 90 leaves +y alone.
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0f, 90f, 90f));
        AssertClose(Vector3.UnitY, right);
        // x 90 after z 90: pitch turns right, now on +y, onto +z.
        var rightPitched = Vector3.Transform(Vector3.UnitX, Rotations.Euler(90f, 0f, 90f));
        AssertClose(Vector3.UnitZ, rightPitched);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(80f, 45f, 270f)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        // Compares the rotations and not the three numbers, because different Euler angles can
        // describe the same rotation. Only the pitch has its range checked.
        Assert.True(Rotations.Angle(q, Rotations.Euler(back)) < 0.01f, $"read back {back}");
        Assert.InRange(back.X, 0f, 360f);
    }

    /// <summary>
    /// For the direction (1, -1, 1) the yaw is 45, halfway from +z to +x, and the pitch is the
    /// angle whose tangent is 1 / sqrt(2), 35.264 degrees; it is positive because the direction
    /// points down.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 0f, 180f)]
    [InlineData(1f, -1f, 1f, 35.26439f, 45f)]
    public void Look_rotation_points_forward_at_the_direction(float dx, float dy, float dz, float pitch, float yaw)
    {
        var q = Rotations.LookRotation(new Vector3(dx, dy, dz), Vector3.UnitY);
        AssertClose(Vector3.Normalize(new Vector3(dx, dy, dz)), Vector3.Transform(Vector3.UnitZ, q));
        var euler = Rotations.ToEuler(q);
        Assert.Equal(pitch, euler.X, 0.01f);
        Assert.Equal(yaw, euler.Y, 0.01f);
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f, "up stays up");
    }

    [Fact]
    public void Rotate_towards_stops_at_the_step_and_never_overshoots()
    {
        var from = Quaternion.Identity;
        var to = Rotations.Euler(0f, 90f, 0f);
        Assert.Equal(30f, Rotations.Angle(from, Rotations.RotateTowards(from, to, 30f)), 0.01f);
        // A step of 200 exceeds the 90 degree turn, so the result has to be the target itself.
        Assert.Equal(0f, Rotations.Angle(to, Rotations.RotateTowards(from, to, 200f)), 0.01f);
    }

    [Fact]
    public void Move_towards_and_angle_between_vectors()
    {
        AssertClose(new Vector3(3f, 0f, 0f), Vectors.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 3f));
        AssertClose(new Vector3(10f, 0f, 0f), Vectors.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 30f));
        Assert.Equal(90f, Vectors.Angle(Vector3.UnitX, Vector3.UnitZ), 0.001f);
        // A zero vector has no direction; the angle is then exactly 0, not NaN.
        Assert.Equal(0f, Vectors.Angle(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void Moves_in_own_axes_follow_the_rotation_and_world_moves_do_not()
    {
        var world = new World();
        var o = world.CreateObject("mover");
        o.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        // After a yaw of 90 the object's own +z is the world's +x, so this step gives (2, 0, 0).
        // The world step that follows adds 2 on z whatever the rotation.
        o.Transform.Translate(new Vector3(0f, 0f, 2f), Space.Self);
        AssertClose(new Vector3(2f, 0f, 0f), o.Transform.Position);
        o.Transform.Translate(new Vector3(0f, 0f, 2f), Space.World);
        AssertClose(new Vector3(2f, 0f, 2f), o.Transform.Position);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_placement_when_reparented()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = world.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // The local (0, 0, 1) is doubled by the parent's scale, turned onto +x by its yaw and
        // added to its position: 10 + 2 = 12.
        AssertClose(new Vector3(12f, 0f, 0f), child.Transform.Position);
        child.Transform.SetParent(null);
        AssertClose(new Vector3(12f, 0f, 0f), child.Transform.Position);
        // Once detached, the child must carry the parent's scale of 2 itself to keep its size in
        // the world.
        AssertClose(new Vector3(2f, 2f, 2f), child.Transform.LocalScale);
    }

    [Fact]
    public void A_child_keeping_its_world_rotation_goes_where_its_parent_goes_but_keeps_its_own_turn()
    {
        var world = new World();
        var parent = world.CreateObject("vehicle");
        var bar = world.CreateObject("bar", parent.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 2f, 1f);
        bar.Transform.LocalScale = new Vector3(3f);
        bar.Transform.KeepsWorldRotation = true;
        bar.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var end = world.CreateObject("end", bar.Transform);
        end.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        // Only the bar's rotation is held back. Its offset (0, 2, 1) still turns with the vehicle
        // to (1, 2, 0), which added to (10, 0, 0) gives (11, 2, 0).
        AssertClose(new Vector3(11f, 2f, 0f), bar.Transform.Position);
        AssertClose(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90f, 0f, 0f)), bar.Transform.Forward);
        // Its own children turn and scale with it, not with the vehicle.
        AssertClose(new Vector3(14f, 2f, 0f), end.Transform.Position);
        // The end sits 3 along the bar's own x, its offset of 1 times the bar's scale of 3, hence
        // 11 + 3 = 14 above. Half a turn of yaw points that axis at -x, so 11 - 3 = 8.
        bar.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        AssertClose(new Vector3(8f, 2f, 0f), end.Transform.Position);
    }

    [Fact]
    public void Random_draws_reach_both_ends_and_repeat_by_seed()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // The upper bound of the integer range is included, so four values are possible. Both
            // generators must draw in step, as the equality holds only between draws of the same
            // position in the sequence.
            int draw = a.Range(0, 3);
            Assert.Equal(draw, b.Range(0, 3));
            seen.Add(draw);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(a.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        }
    }

    /// <summary>
    /// A NaN in either vector makes the comparison false, so it fails the test.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Turning_flat_towards_a_point_ignores_its_height_keeps_to_the_turn_rate_and_stays_put_right_under_it()
    {
        var facingZ = Quaternion.Identity;
        // A point high up and to the right (+x): a 90 degree turn, of which 30 are allowed.
        var turned = Rotations.TurnFlatTowards(facingZ, Vector3.Zero, new Vector3(10f, 50f, 0f), 30f);
        Assert.Equal(30f, Rotations.Angle(facingZ, turned), 3);
        var forward = Vector3.Transform(Vector3.UnitZ, turned);
        Assert.Equal(0f, forward.Y, 5);
        Assert.True(forward.X > 0f);
        Assert.Equal(90f, Rotations.Angle(facingZ, Rotations.TurnFlatTowards(facingZ, Vector3.Zero, new Vector3(10f, 50f, 0f), 180f)), 3);
        // The target is straight above, so no flat direction is left to turn to. The rotation must
        // come back exactly as given, which is why no tolerance is used.
        Assert.Equal(facingZ, Rotations.TurnFlatTowards(facingZ, new Vector3(1f, 0f, 1f), new Vector3(1f, 9f, 1f), 30f));
    }

    public static TheoryData<float, float> RemainderCases => new()
    {
        // Everyday wraps: a clip's time, a wheel's turn, a cleat along its track.
        { 1.37f, 0.6f },
        { 4321.5f, 360f },
        { 123.456f, 4.6f },
        // An exact multiple, and one that only rounds to it; negative dividends keep their sign, zeros too.
        { 9.2f, 4.6f },
        { 1.8f, 0.6f },
        { -7.25f, 2f },
        { -9.2f, 4.6f },
        { -0f, 3f },
        { 0.3f, 5f },
        // Huge quotients, and what has no remainder: the library's own answers.
        { 3.0e9f, 0.7f },
        { 1e-30f, 3e-38f },
        { 5f, 0f },
        { float.PositiveInfinity, 2f },
        { 2f, float.PositiveInfinity },
        { -2f, float.NegativeInfinity },
        { float.NaN, 2f },
        { 2f, float.NaN },
    };

    /// <summary>
    /// Compared as bits because 0 and -0 are equal as floats, while the operator keeps the
    /// dividend's sign: -9.2 % 4.6 is -0, and a plain 0 must fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemainderCases))]
    public void The_quick_remainder_is_the_operators_to_the_bit(float x, float y) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(x % y), BitConverter.SingleToInt32Bits(Remainder.Of(x, y)));

    [Fact]
    public void The_quick_remainder_is_the_operators_to_the_bit_across_a_wide_spread_of_values()
    {
        var random = new GameRandom(11);
        for (int i = 0; i < 200_000; i++)
        {
            // The powers of ten spread the magnitudes: x reaches 10 million on either side of
            // zero, and y runs from 0.0001 to 1000 without touching zero. Quotients thus go from
            // below 1 up to about 1e11. The R format in the message prints a failing pair
            // precisely enough to replay it.
            float x = random.Range(-1f, 1f) * MathF.Pow(10f, random.Range(-3f, 7f));
            float y = random.Range(0.01f, 1f) * MathF.Pow(10f, random.Range(-2f, 3f));
            Assert.True(BitConverter.SingleToInt32Bits(x % y) == BitConverter.SingleToInt32Bits(Remainder.Of(x, y)), $"{x:R} % {y:R}");
        }
    }
}
