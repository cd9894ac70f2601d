/*
 * Supplies the battlefield's scenery as delegates that fill a prop object with primitive parts. A
 * caller passes in a group that it has already placed, and the delegate either adds the parts
 * itself or hands a material or flag to a shared recipe for leafy trees, conifers, shrubs or
 * boulders. Part positions are in the prop's own axes with the ground at y = 0, so the group's
 * turn and scale carry over to the whole shape. Each part then goes through one helper that
 * decides its shadow, and no prop has more than one part that casts one. The materials are static
 * and shared between props.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The trees, rocks and plants that dress the battlefield, each a handful of primitives built around its
/// foot at the origin. Low things cast no shadow: the shadow map is dearer than what they would add.
/// </summary>
public static class SceneryProps
{
    /// <summary>Builds one prop under its group; the group is already placed, turned and sized.</summary>
    public delegate void Builder(SceneObject prop);

    private static readonly Material Bark = ModelParts.Paint("Bark", 110, 78, 50);
    private static readonly Material DarkBark = ModelParts.Paint("DarkBark", 58, 46, 40);
    /// <summary>
    /// Shared by the plain tree and the plain bush, so a new colour here changes both; the autumn
    /// leaves are shared in the same way.
    /// </summary>
    private static readonly Material Leaves = ModelParts.Paint("Leaves", 62, 132, 56);
    private static readonly Material LightLeaves = ModelParts.Paint("LightLeaves", 110, 160, 62);
    private static readonly Material AutumnLeaves = ModelParts.Paint("AutumnLeaves", 214, 112, 40);
    private static readonly Material RedLeaves = ModelParts.Paint("RedLeaves", 178, 62, 40);
    private static readonly Material SwampLeaves = ModelParts.Paint("SwampLeaves", 70, 98, 52);
    private static readonly Material Needles = ModelParts.Paint("Needles", 40, 92, 64);
    /// <summary>
    /// Used both for a snowy pine's upper boughs and for the cap on a snowy rock.
    /// </summary>
    private static readonly Material SnowCover = ModelParts.Paint("SnowCover", 240, 244, 250);
    private static readonly Material Granite = ModelParts.Paint("Granite", 132, 132, 128);
    private static readonly Material Ice = ModelParts.Paint("Ice", 170, 210, 230);
    private static readonly Material Sandstone = ModelParts.Paint("Sandstone", 196, 150, 96);
    private static readonly Material RedRock = ModelParts.Paint("RedRock", 160, 80, 56);
    private static readonly Material PaleRock = ModelParts.Paint("PaleRock", 204, 134, 92);
    /// <summary>
    /// The stone of both the ash rock and the boulder under the embers.
    /// </summary>
    private static readonly Material Basalt = ModelParts.Paint("Basalt", 52, 44, 44);
    private static readonly Material Cactus = ModelParts.Paint("Cactus", 76, 128, 70);
    private static readonly Material Reed = ModelParts.Paint("SceneryReed", 120, 140, 70);
    private static readonly Material FencePaint = ModelParts.Paint("Fence", 150, 112, 72);
    /// <summary>
    /// Built directly because Paint takes no glow; 0.6 is dimmer than the full 1 that
    /// DefenceParts.Glow would give.
    /// </summary>
    private static readonly Material Ember = new("Ember", new ColorRgba(255, 120, 40)) { Glow = 0.6f };

    /// <summary>
    /// The material is read when the delegate runs, not when this field is set, so each builder
    /// only picks the crown colour for the shared recipe.
    /// </summary>
    public static readonly Builder Tree = prop => LeafyTree(prop, Leaves);

    public static readonly Builder LightTree = prop => LeafyTree(prop, LightLeaves);

    public static readonly Builder AutumnTree = prop => LeafyTree(prop, AutumnLeaves);

    public static readonly Builder RedTree = prop => LeafyTree(prop, RedLeaves);

    public static readonly Builder SwampTree = prop => LeafyTree(prop, SwampLeaves);

    public static readonly Builder Pine = prop => Conifer(prop, snowy: false);

    public static readonly Builder SnowyPine = prop => Conifer(prop, snowy: true);

    public static readonly Builder Bush = prop => Shrub(prop, Leaves);

    public static readonly Builder AutumnBush = prop => Shrub(prop, AutumnLeaves);

    public static readonly Builder Rock = prop => Boulder(prop, Granite, capped: false);

    public static readonly Builder SnowyRock = prop => Boulder(prop, Granite, capped: true);

    public static readonly Builder IceRock = prop => Boulder(prop, Ice, capped: false);

    public static readonly Builder SandRock = prop => Boulder(prop, Sandstone, capped: false);

    public static readonly Builder AshRock = prop => Boulder(prop, Basalt, capped: false);

    public static readonly Builder Saguaro = prop =>
    {
        Low(ModelParts.Part(prop, "Stem", PrimitiveShape.Capsule, Cactus, new Vector3(0f, 2.6f, 0f), new Vector3(1.1f, 2.6f, 1.1f)), shadow: true);
        Low(ModelParts.Part(prop, "Arm", PrimitiveShape.Capsule, Cactus, new Vector3(1f, 3f, 0f), new Vector3(0.7f, 1.2f, 0.7f)), shadow: false);
        Low(ModelParts.Part(prop, "Arm", PrimitiveShape.Capsule, Cactus, new Vector3(-0.9f, 2.3f, 0f), new Vector3(0.6f, 1f, 0.6f)), shadow: false);
    };

    /// <summary>
    /// The cap spans y 5.9 to 7.1 and so bites 0.1 into the pillar, which ends at 6, leaving no
    /// gap. Its 0.3 shift makes the overhang uneven: 0.1 on the -x side and 0.7 on the +x side.
    /// </summary>
    public static readonly Builder Mesa = prop =>
    {
        Low(ModelParts.Part(prop, "Pillar", PrimitiveShape.Cylinder, RedRock, new Vector3(0f, 3f, 0f), new Vector3(5f, 6f, 4.4f)), shadow: true);
        Low(ModelParts.Part(prop, "Cap", PrimitiveShape.Cylinder, PaleRock, new Vector3(0.3f, 6.5f, 0f), new Vector3(5.8f, 1.2f, 5f)), shadow: false);
    };

    public static readonly Builder DeadTree = prop =>
    {
        Low(ModelParts.Part(prop, "Trunk", PrimitiveShape.Cylinder, DarkBark, new Vector3(0f, 3f, 0f), new Vector3(0.7f, 6f, 0.7f)), shadow: true);
        // A cylinder's length runs along y, so -45 degrees about z leans it towards +x. Half its
        // length is 1.3, which puts its lower end near x = -0.12, inside the trunk's radius of
        // 0.35, so the branch grows out of the wood. The other branch leans the opposite way by
        // the same rule.
        Low(ModelParts.Part(prop, "Branch", PrimitiveShape.Cylinder, DarkBark, new Vector3(0.8f, 4.6f, 0f), new Vector3(0.35f, 2.6f, 0.35f), new Vector3(0f, 0f, -45f)), shadow: false);
        Low(ModelParts.Part(prop, "Branch", PrimitiveShape.Cylinder, DarkBark, new Vector3(-0.7f, 3.8f, 0f), new Vector3(0.3f, 2f, 0.3f), new Vector3(0f, 0f, 50f)), shadow: false);
    };

    public static readonly Builder Embers = prop =>
    {
        Boulder(prop, Basalt, capped: false);
        Low(ModelParts.Part(prop, "Glow", PrimitiveShape.Sphere, Ember, new Vector3(0.4f, 0.9f, 0.3f), new Vector3(1f, 0.5f, 1f)), shadow: false);
    };

    public static readonly Builder Reeds = prop =>
    {
        // Each entry is x, z and height. The centre is raised by half the height, so a reed of 2.3
        // spans 0 to 2.3 and its foot stays on the ground whatever height is chosen.
        foreach (var (x, z, h) in new[] { (0f, 0f, 3f), (0.7f, 0.4f, 2.3f), (-0.6f, 0.5f, 2.6f) })
        {
            Low(ModelParts.Part(prop, "Reed", PrimitiveShape.Cone, Reed, new Vector3(x, h * 0.5f, z), new Vector3(0.5f, h, 0.5f)), shadow: false);
        }
    };

    public static readonly Builder Fence = prop =>
    {
        foreach (var x in new[] { -3f, 0f, 3f })
        {
            Low(ModelParts.Part(prop, "Post", PrimitiveShape.Cube, FencePaint, new Vector3(x, 0.8f, 0f), new Vector3(0.35f, 1.6f, 0.35f)), shadow: false);
        }
        // The rails reach x = 3.2 either way, just past the end posts' outer faces at 3.175. They
        // are thinner than the posts, so they run through them.
        Low(ModelParts.Part(prop, "Rail", PrimitiveShape.Cube, FencePaint, new Vector3(0f, 1.2f, 0f), new Vector3(6.4f, 0.25f, 0.15f)), shadow: false);
        Low(ModelParts.Part(prop, "Rail", PrimitiveShape.Cube, FencePaint, new Vector3(0f, 0.6f, 0f), new Vector3(6.4f, 0.25f, 0.15f)), shadow: false);
    };

    /// <summary>
    /// The trunk ends at 3.2, inside the lower crown that starts at 2.5, so its top stays hidden.
    /// The smaller crown sits off centre, which lets differently turned trees look different. The
    /// large crown alone casts the shadow.
    /// </summary>
    private static void LeafyTree(SceneObject prop, Material crown)
    {
        Low(ModelParts.Part(prop, "Trunk", PrimitiveShape.Cylinder, Bark, new Vector3(0f, 1.6f, 0f), new Vector3(0.8f, 3.2f, 0.8f)), shadow: false);
        Low(ModelParts.Part(prop, "Crown", PrimitiveShape.Sphere, crown, new Vector3(0f, 4.6f, 0f), new Vector3(4.6f, 4.2f, 4.6f)), shadow: true);
        Low(ModelParts.Part(prop, "Crown", PrimitiveShape.Sphere, crown, new Vector3(0.9f, 5.9f, 0.4f), new Vector3(2.8f, 2.6f, 2.8f)), shadow: false);
    }

    /// <summary>
    /// The cones overlap, 1.4 to 5.4 and 4.1 to 7.5, so no trunk shows between them. Snow recolours
    /// just the upper cone.
    /// </summary>
    private static void Conifer(SceneObject prop, bool snowy)
    {
        Low(ModelParts.Part(prop, "Trunk", PrimitiveShape.Cylinder, Bark, new Vector3(0f, 0.8f, 0f), new Vector3(0.7f, 1.6f, 0.7f)), shadow: false);
        Low(ModelParts.Part(prop, "Boughs", PrimitiveShape.Cone, Needles, new Vector3(0f, 3.4f, 0f), new Vector3(4.4f, 4f, 4.4f)), shadow: true);
        Low(ModelParts.Part(prop, "Boughs", PrimitiveShape.Cone, snowy ? SnowCover : Needles, new Vector3(0f, 5.8f, 0f), new Vector3(3f, 3.4f, 3f)), shadow: false);
    }

    /// <summary>
    /// Both spheres dip slightly below y = 0, which hides their rounded undersides.
    /// </summary>
    private static void Shrub(SceneObject prop, Material leaves)
    {
        Low(ModelParts.Part(prop, "Bush", PrimitiveShape.Sphere, leaves, new Vector3(0f, 0.9f, 0f), new Vector3(3f, 2f, 2.6f)), shadow: false);
        Low(ModelParts.Part(prop, "Bush", PrimitiveShape.Sphere, leaves, new Vector3(1.3f, 0.7f, 0.6f), new Vector3(2f, 1.5f, 2f)), shadow: false);
    }

    /// <summary>
    /// The main stone is sunk about half a unit into the ground and tilted 8 degrees. The second
    /// part is either a snow cap or a smaller stone beside it, never both, so a capped boulder has
    /// the same number of parts as a bare one.
    /// </summary>
    private static void Boulder(SceneObject prop, Material stone, bool capped)
    {
        Low(ModelParts.Part(prop, "Rock", PrimitiveShape.Sphere, stone, new Vector3(0f, 0.6f, 0f), new Vector3(3.6f, 2.2f, 2.8f), new Vector3(0f, 0f, 8f)), shadow: false);
        Low(capped
            ? ModelParts.Part(prop, "Snow", PrimitiveShape.Sphere, SnowCover, new Vector3(-0.1f, 1.35f, 0f), new Vector3(2.8f, 0.9f, 2.1f))
            : ModelParts.Part(prop, "Rock", PrimitiveShape.Sphere, stone, new Vector3(1.4f, 0.4f, 0.8f), new Vector3(1.8f, 1.2f, 1.6f)), shadow: false);
    }

    /// <summary>
    /// Sets the shadow flag either way, despite its name. The part must carry a MeshRenderer, which
    /// ModelParts.Part adds.
    /// </summary>
    private static void Low(SceneObject part, bool shadow) => part.RequireComponent<MeshRenderer>().CastsShadows = shadow;
}
