using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The City Hall as the battlefield camera sees it: a pillared, red-gabled hall with a clock tower, inside a
/// crenellated curtain wall with a gate and four corner towers. Two of the towers end in flat gun platforms
/// and the clock tower in the cannon's platform (the guns themselves are <see cref="CastleGunsContent"/>).
/// Measures are in the castle's own units; the front, with the gate and the pillars, looks along +z.
/// </summary>
public static class CastleModel
{
    /// <summary>Top of the clock tower's platform, where the cannon turret stands.</summary>
    public const float CannonPlatform = 11.4f;

    /// <summary>Top of the two gun towers' platforms.</summary>
    public const float GunPlatform = 7.6f;

    /// <summary>Corners of the curtain wall: the gun towers stand on the first two.</summary>
    public static readonly Vector2[] Corners = { new(-5f, 5f), new(5f, -5f), new(5f, 5f), new(-5f, -5f) };

    private static readonly Material Wall = ModelParts.Paint("CastleWall", 158, 152, 140);
    private static readonly Material WallTop = ModelParts.Paint("CastleWallTop", 128, 122, 112);
    private static readonly Material Plaster = ModelParts.Paint("HallPlaster", 236, 226, 198);
    private static readonly Material Roof = ModelParts.Paint("HallRoof", 150, 50, 42);
    private static readonly Material Gold = ModelParts.Paint("Gold", 230, 190, 60);
    private static readonly Material Gate = ModelParts.Paint("CastleGate", 84, 56, 36);
    private static readonly Material Ground = ModelParts.Paint("CastleYard", 150, 150, 140);

    private const float WallHeight = 4f;
    private const float WallThickness = 1.1f;
    private const float GateWidth = 3.2f;

    public static void Build(SceneObject castle)
    {
        ModelParts.Part(castle, "Yard", PrimitiveShape.Cube, Ground, new Vector3(0f, 0.25f, 0f), new Vector3(11f, 0.5f, 11f));
        CurtainWall(castle);
        for (int i = 0; i < Corners.Length; i++)
        {
            CornerTower(castle, Corners[i], gunPlatform: i < 2);
        }
        Hall(castle);
    }

    private static void CurtainWall(SceneObject castle)
    {
        float y = WallHeight * 0.5f;
        ModelParts.Part(castle, "WallBack", PrimitiveShape.Cube, Wall, new Vector3(0f, y, -5f), new Vector3(10f, WallHeight, WallThickness));
        ModelParts.Part(castle, "WallLeft", PrimitiveShape.Cube, Wall, new Vector3(-5f, y, 0f), new Vector3(WallThickness, WallHeight, 10f));
        ModelParts.Part(castle, "WallRight", PrimitiveShape.Cube, Wall, new Vector3(5f, y, 0f), new Vector3(WallThickness, WallHeight, 10f));
        // The front wall parts for the gate, a lintel over it and the dark doors in it.
        float side = (10f - GateWidth) * 0.5f;
        foreach (float x in new[] { -1f, 1f })
        {
            ModelParts.Part(castle, "WallFront", PrimitiveShape.Cube, Wall, new Vector3(x * (5f - (side * 0.5f)), y, 5f), new Vector3(side, WallHeight, WallThickness));
        }
        ModelParts.Part(castle, "Lintel", PrimitiveShape.Cube, WallTop, new Vector3(0f, WallHeight - 0.6f, 5f), new Vector3(GateWidth, 1.2f, WallThickness + 0.2f));
        ModelParts.Part(castle, "Gate", PrimitiveShape.Cube, Gate, new Vector3(0f, 1.4f, 5f), new Vector3(GateWidth - 0.2f, 2.8f, WallThickness * 0.6f));
        // Merlons along the top of every wall, with the darker rim under them.
        for (int wall = 0; wall < 4; wall++)
        {
            var along = wall < 2 ? Vector3.UnitX : Vector3.UnitZ;
            var across = (wall < 2 ? Vector3.UnitZ : Vector3.UnitX) * (wall % 2 == 0 ? 5f : -5f);
            ModelParts.Part(castle, "WallRim", PrimitiveShape.Cube, WallTop, across + new Vector3(0f, WallHeight + 0.1f, 0f), ((along * 9.6f) + ((Vector3.One - along) * (WallThickness + 0.15f))) with { Y = 0.2f });
            foreach (float t in new[] { -3f, -1f, 1f, 3f })
            {
                ModelParts.Part(castle, "Merlon", PrimitiveShape.Cube, Wall, across + (along * t) + new Vector3(0f, WallHeight + 0.6f, 0f), new Vector3(0.9f, 0.9f, 0.9f));
            }
        }
    }

    private static void CornerTower(SceneObject castle, Vector2 at, bool gunPlatform)
    {
        var foot = new Vector3(at.X, 0f, at.Y);
        if (gunPlatform)
        {
            ModelParts.Part(castle, "GunTower", PrimitiveShape.Cylinder, Wall, foot + new Vector3(0f, (GunPlatform - 0.6f) * 0.5f, 0f), new Vector3(3f, GunPlatform - 0.6f, 3f));
            ModelParts.Part(castle, "GunPlatform", PrimitiveShape.Cylinder, WallTop, foot + new Vector3(0f, GunPlatform - 0.3f, 0f), new Vector3(3.8f, 0.6f, 3.8f));
            return;
        }
        ModelParts.Part(castle, "Tower", PrimitiveShape.Cylinder, Wall, foot + new Vector3(0f, 3.5f, 0f), new Vector3(3f, 7f, 3f));
        ModelParts.Part(castle, "TowerRoof", PrimitiveShape.Cone, Roof, foot + new Vector3(0f, 8.2f, 0f), new Vector3(3.6f, 2.4f, 3.6f));
    }

    /// <summary>The city hall: a cream hall under a red gable whose end faces the gate, pillars before it, a clock tower on its ridge.</summary>
    private static void Hall(SceneObject castle)
    {
        ModelParts.Part(castle, "Hall", PrimitiveShape.Cube, Plaster, new Vector3(0f, 2.75f, -0.8f), new Vector3(6.4f, 4.5f, 5f));
        // A cube turned on its edge: the half above the walls is the gable, the half below hides in the hall.
        ModelParts.Part(castle, "HallRoof", PrimitiveShape.Cube, Roof, new Vector3(0f, 5f, -0.8f), new Vector3(4.9f, 4.9f, 5.4f), new Vector3(0f, 0f, 45f));
        ModelParts.Part(castle, "Porch", PrimitiveShape.Cube, Plaster, new Vector3(0f, 4.75f, 2.35f), new Vector3(6.4f, 0.5f, 1.5f));
        ModelParts.Part(castle, "Steps", PrimitiveShape.Cube, WallTop, new Vector3(0f, 0.65f, 2.35f), new Vector3(6.4f, 0.3f, 1.7f));
        foreach (float x in new[] { -2.6f, -0.9f, 0.9f, 2.6f })
        {
            ModelParts.Part(castle, "Pillar", PrimitiveShape.Cylinder, Plaster, new Vector3(x, 2.65f, 2.7f), new Vector3(0.55f, 3.9f, 0.55f));
        }
        // In the middle of the castle, where the cannon turns about.
        ModelParts.Part(castle, "ClockTower", PrimitiveShape.Cube, Plaster, new Vector3(0f, 8.45f, 0f), new Vector3(2.4f, 5.4f, 2.4f));
        // A clock face on every side, so one shows however the level turns the castle.
        foreach (var (face, euler) in new[] { (Vector3.UnitZ, new Vector3(90f, 0f, 0f)), (-Vector3.UnitZ, new Vector3(90f, 0f, 0f)), (Vector3.UnitX, new Vector3(0f, 0f, 90f)), (-Vector3.UnitX, new Vector3(0f, 0f, 90f)) })
        {
            ModelParts.Part(castle, "Clock", PrimitiveShape.Cylinder, Gold, new Vector3(0f, 9.8f, 0f) + (face * 1.22f), new Vector3(1.5f, 0.1f, 1.5f), euler);
        }
        ModelParts.Part(castle, "CannonPlatform", PrimitiveShape.Cube, WallTop, new Vector3(0f, CannonPlatform - 0.25f, 0f), new Vector3(3.2f, 0.5f, 3.2f));
        ModelParts.Part(castle, "FlagPole", PrimitiveShape.Cylinder, Gate, new Vector3(5f, 10.6f, 5f), new Vector3(0.2f, 2.4f, 0.2f));
        ModelParts.Part(castle, "Flag", PrimitiveShape.Cube, Gold, new Vector3(5.8f, 11.3f, 5f), new Vector3(1.6f, 1f, 0.1f));
    }
}
