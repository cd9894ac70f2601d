/*
 * Checks collider queries, ray casts and the camera's view against a real World, with positions
 * picked so the right answer can be worked out by hand. Overlap queries can run with a grid or by
 * brute force, switched by Physics.UseGrid, and both ways must return the same colliders in the
 * same order. Tests build their own world, place objects mostly through the Sphere helper, then
 * query into a list they own and compare names, counts or distances. Helper calls double as the
 * creation order, which the overlap results follow.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public class PhysicsTests
{
    /// <summary>Any layer other than the default one: the engine gives layers no meaning.</summary>
    private const int Targets = 3;

    /// <summary>
    /// Feeds tests whose expected answer is written out, so the grid and brute force are each held
    /// to it instead of only to each other.
    /// </summary>
    public static TheoryData<bool> GridOnAndOff => new() { true, false };

    [Theory]
    [MemberData(nameof(GridOnAndOff))]
    public void Overlap_returns_colliders_on_the_masked_layers_in_creation_order(bool useGrid)
    {
        var world = new World();
        world.Physics.UseGrid = useGrid;
        var far = Sphere(world, "far", new Vector3(30f, 0f, 0f), Targets);
        var second = Sphere(world, "second", new Vector3(-3f, 0f, 0f), Targets);
        // Sits at the centre of the query, so nothing but the layer mask can keep it out of the
        // results.
        var ground = Sphere(world, "ground", new Vector3(0f, 0f, 0f), Layers.Default);
        var first = Sphere(world, "first", new Vector3(3f, 0f, 0f), Targets);
        // Move "first" across cells after "second": order stays by creation, not by cell or movement.
        first.Transform.Position = new Vector3(4f, 0f, 4f);
        var box = world.CreateObject("box");
        box.Layer = Targets;
        // The box is 10 deep around z = -9, so it spans z -14 to -4. Its centre lies outside the
        // query radius of 6 but its near face is only 4 away, which makes the query measure to the
        // shape and not to the object's position.
        box.Transform.Position = new Vector3(0f, 0f, -9f);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 10f);

        var results = new List<Collider>();
        // Distances from the centre are 3 for "second" and about 5.7 for the moved "first", both
        // within 6, while "far" at 30 stays out even with its radius of 1 taken off.
        world.Physics.OverlapSphere(Vector3.Zero, 6f, Layers.MaskOf(Targets), results);

        Assert.Equal(new[] { "second", "first", "box" }, results.Select(c => c.SceneObject.Name));
        Assert.DoesNotContain(results, c => c.SceneObject == far || c.SceneObject == ground);
    }

    [Fact]
    public void Objects_that_leave_the_layer_or_go_inactive_drop_out_of_queries()
    {
        var world = new World();
        var a = Sphere(world, "a", Vector3.Zero, Targets);
        var b = Sphere(world, "b", Vector3.UnitX, Targets);
        var results = new List<Collider>();
        // Both spheres stay within reach of the query, so a count of 0 has to come from the layer
        // change and the inactive state. No frame runs in between: the changes must show in the
        // very next query.
        a.Layer = Layers.Default;
        b.SetActive(false);
        Assert.Equal(0, world.Physics.OverlapSphere(Vector3.Zero, 5f, Layers.MaskOf(Targets), results));
        world.Destroy(a);
        // With every layer in the mask, "a" can be missing only because it was destroyed and "b"
        // only because it is inactive.
        Assert.Equal(0, world.Physics.OverlapSphere(Vector3.Zero, 5f, Layers.All, results));
    }

    [Fact]
    public void Grid_finds_what_brute_force_finds_for_a_crowd_of_moving_colliders()
    {
        // A fixed seed, with every position, radius and move drawn from world.Random, lets a
        // failing round be repeated. Adding or reordering draws changes all the cases after it.
        var world = new World(new WorldOptions { Seed = 3 });
        var objects = new List<SceneObject>();
        for (int i = 0; i < 300; i++)
        {
            var p = new Vector3(world.Random.Range(-100f, 100f), 0f, world.Random.Range(-100f, 100f));
            objects.Add(Sphere(world, $"s{i}", p, Targets, radius: world.Random.Range(0.2f, 6f)));
        }
        var withGrid = new List<Collider>();
        var brute = new List<Collider>();
        for (int round = 0; round < 20; round++)
        {
            foreach (var o in objects)
            {
                // From the second round on, these moves happen while UseGrid is still false from
                // the round before, so the grid must also catch up with moves made while it was
                // switched off.
                o.Transform.Translate(new Vector3(world.Random.Range(-7f, 7f), 0f, world.Random.Range(-7f, 7f)), Space.World);
            }
            var center = new Vector3(world.Random.Range(-90f, 90f), 0f, world.Random.Range(-90f, 90f));
            float radius = world.Random.Range(1f, 40f);
            world.Physics.UseGrid = true;
            world.Physics.OverlapSphere(center, radius, Layers.All, withGrid);
            world.Physics.UseGrid = false;
            world.Physics.OverlapSphere(center, radius, Layers.All, brute);
            // Comparing the lists compares order as well as content, so a grid that finds the
            // right colliders in cell order still fails.
            Assert.Equal(brute, withGrid);
        }
    }

    /// <summary>
    /// Columns are centre x, centre z, radius and the number found among spheres at the origin,
    /// (500, 0, -500) and (1e30, 0, -1e30). In the fourth row the farthest sphere is 2e30 away in x
    /// and 1e30 in z, about 2.24e30 in all, so a radius of 3e30 takes in all three. Squaring 1e30
    /// gives 1e60, past the float limit of about 3.4e38, so distances here test overflow too.
    /// </summary>
    public static TheoryData<float, float, float, int> FarAndWideSpheres => new()
    {
        { 0f, 0f, 2.1e9f, 2 },
        { 0f, 0f, float.MaxValue, 3 },
        { 1e30f, -1e30f, 1f, 1 },
        { -1e30f, 0f, 3e30f, 3 },
        { 0f, 1e30f, 2.1e9f, 0 },
    };

    /// <summary>A range grown with a level to thousands of millions, or a point far off, is answered at once and as brute force answers it.</summary>
    [Theory]
    [MemberData(nameof(FarAndWideSpheres))]
    public async Task A_sphere_far_wider_than_the_world_or_far_off_is_answered_at_once_as_brute_force_answers_it(float x, float z, float radius, int found)
    {
        var cancel = TestContext.Current.CancellationToken;
        var world = new World();
        Sphere(world, "near", Vector3.Zero, Targets);
        Sphere(world, "across", new Vector3(500f, 0f, -500f), Targets);
        Sphere(world, "far off", new Vector3(1e30f, 0f, -1e30f), Targets);
        var center = new Vector3(x, 0f, z);
        var withGrid = new List<Collider>();
        var brute = new List<Collider>();

        // The query runs on another thread because one that stepped through each cell under such a
        // radius would not come back; WaitAsync then fails the test after 30 seconds, though it
        // does not stop the query itself. UseGrid is left as a new World has it, so this speaks
        // for the grid only while that default is on.
        await Task.Run(() => world.Physics.OverlapSphere(center, radius, Layers.All, withGrid), cancel).WaitAsync(TimeSpan.FromSeconds(30), cancel);
        world.Physics.UseGrid = false;
        world.Physics.OverlapSphere(center, radius, Layers.All, brute);

        Assert.Equal(brute, withGrid);
        Assert.Equal(found, withGrid.Count);
    }

    [Fact]
    public void Ray_cast_returns_the_nearest_hit_with_its_object_tag_point_and_distance()
    {
        var world = new World();
        var ground = world.CreateObject("ground");
        ground.Tag = "Terrain";
        // Half the height of 1 below zero puts the top face at y = 0, which is the height the
        // second ray must report.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var tower = Sphere(world, "tower", new Vector3(0f, 2f, 0f), Targets, radius: 1f);
        tower.Tag = "Gun";

        // The ray goes down through the tower and then the ground. The tower's top is at 2 + 1 =
        // 3, so from y = 10 the distance is 7, and the ground at 10 must lose although it was
        // created first.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY), 100f, Layers.All, out var hit));
        Assert.Equal("Gun", hit.Tag);
        Assert.Equal(7f, hit.Distance, 0.001f);
        Assert.Equal(3f, hit.Point.Y, 0.001f);

        // At x = 20 the ray passes the tower but still meets the ground, which reaches to x = 200.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(20f, 10f, 0f), -Vector3.UnitY), 100f, Layers.All, out hit));
        Assert.Equal("Terrain", hit.Tag);
        Assert.Equal(0f, hit.Point.Y, 0.001f);
        Assert.False(world.Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.UnitY), 100f, Layers.All, out _));
    }

    [Fact]
    public void A_ray_through_a_screen_point_hits_what_the_camera_shows_there()
    {
        var world = new World();
        var camera = world.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 50f, -50f);
        camera.Transform.Rotation = Rotations.Euler(45f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        var target = new Vector3(12f, 0f, 5f);
        var screen = lens.WorldToScreenPoint(target);
        Assert.True(screen.X > world.Screen.Width / 2f, "+x shows right of centre");
        var ray = lens.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Solves origin.Y + t * direction.Y = 0, the point where the ray crosses the plane y = 0
        // that the target lies on.
        float t = -ray.Origin.Y / ray.Direction.Y;
        Assert.True(Vector3.Distance(target, ray.PointAt(t)) < 0.01f);
        // The Z that WorldToScreenPoint returned has to go back in unchanged, since x and y alone
        // fix a ray and not a point on it.
        var back = lens.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, screen.Z));
        Assert.True(Vector3.Distance(target, back) < 0.01f);
    }

    /// <summary>
    /// Columns are x, y, z, radius and whether the sphere is seen. Distance counts square to the
    /// slanted plane, not along x: at x = 110 the sphere's centre is 7.4 past the side plane along
    /// x but about 5.1 from it, so radius 1 misses and 8 reaches in. Above, the plane is at y =
    /// 57.7, and 62 lies about 3.7 from it, between the radii 1 and 6.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> SpheresAroundTheView => new()
    {
        // Straight ahead, behind the camera, beyond the far clip.
        { 0f, 0f, 50f, 1f, true },
        { 0f, 0f, -5f, 1f, false },
        { 0f, 0f, 1005f, 1f, false },
        // Beside the view at 100 units ahead: the side plane is at x = 100 tan(30°) x 16/9 = 102.6.
        { 110f, 0f, 100f, 1f, false },
        { 110f, 0f, 100f, 8f, true },
        { -110f, 0f, 100f, 8f, true },
        { 0f, 62f, 100f, 1f, false },
        { 0f, 62f, 100f, 6f, true },
        // Just behind the camera, but big enough to reach in front of it.
        { 0f, 0f, -1f, 2f, true },
    };

    [Theory]
    [MemberData(nameof(SpheresAroundTheView))]
    public void The_camera_sees_a_sphere_that_reaches_into_its_view_and_no_other(float x, float y, float z, float radius, bool seen)
    {
        var world = new World();
        var lens = world.CreateObject("camera").AddComponent<Camera>();
        // The side rows are worked out for a 16:9 screen, so a different default size should fail
        // here and not as a puzzling visibility result.
        Assert.Equal(16f / 9f, world.Screen.Width / (float)world.Screen.Height, 3);
        Assert.Equal(seen, lens.Sees(new Vector3(x, y, z), radius));

        // Turned and moved, it sees the same spheres in its own axes.
        lens.Transform.Position = new Vector3(30f, 40f, -20f);
        lens.Transform.Rotation = Rotations.Euler(40f, 70f, 0f);
        Assert.Equal(seen, lens.Sees(lens.Transform.TransformPoint(new Vector3(x, y, z)), radius));
    }

    /// <summary>
    /// A collider on a part deep in a vehicle goes where the vehicle goes, though only the vehicle's own
    /// transform is moved, and also once the part has been hung under another vehicle.
    /// </summary>
    [Theory]
    [MemberData(nameof(GridOnAndOff))]
    public void A_collider_on_a_part_follows_its_ancestors_moves_and_a_new_parent(bool useGrid)
    {
        var world = new World();
        world.Physics.UseGrid = useGrid;
        var vehicle = world.CreateObject("vehicle");
        var body = world.CreateObject("body", vehicle.Transform);
        var turret = Sphere(world, "turret", Vector3.Zero, Targets);
        // With keepWorldPlacement false the part takes its place from its parent, so the local
        // position set next puts it 1 ahead of the body.
        turret.Transform.SetParent(body.Transform, keepWorldPlacement: false);
        turret.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var other = world.CreateObject("other");
        other.Transform.Position = new Vector3(-50f, 0f, 0f);
        var results = new List<Collider>();

        for (int step = 1; step <= 3; step++)
        {
            // Each step jumps 20, far more than the radii of 1 and 0.5 together, so a collider
            // still filed at its last place is not found.
            vehicle.Transform.Position = new Vector3(20f * step, 0f, 0f);
            world.Physics.OverlapSphere(new Vector3(20f * step, 0f, 1f), 0.5f, Layers.MaskOf(Targets), results);
            Assert.Equal(new[] { "turret" }, results.Select(c => c.SceneObject.Name));
        }
        body.Transform.SetParent(other.Transform, keepWorldPlacement: false);
        // The quarter turn swings the turret's local +z offset of 1 onto +x, from (-50, 0, 0) to
        // (-49, 0, 0).
        other.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        world.Physics.OverlapSphere(new Vector3(-49f, 0f, 0f), 0.5f, Layers.MaskOf(Targets), results);
        Assert.Equal(new[] { "turret" }, results.Select(c => c.SceneObject.Name));
        // The old vehicle moves on without the turret: nothing may turn up beside it, and the
        // turret must still be found under its new parent.
        vehicle.Transform.Position = new Vector3(100f, 0f, 0f);
        world.Physics.OverlapSphere(new Vector3(100f, 0f, 1f), 0.5f, Layers.MaskOf(Targets), results);
        Assert.Empty(results);
        world.Physics.OverlapSphere(new Vector3(-49f, 0f, 0f), 0.5f, Layers.MaskOf(Targets), results);
        Assert.Equal(new[] { "turret" }, results.Select(c => c.SceneObject.Name));
    }

    private static SceneObject Sphere(World world, string name, Vector3 position, int layer, float radius = 1f)
    {
        var o = world.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        return o;
    }
}
