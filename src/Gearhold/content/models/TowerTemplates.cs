using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>What the four tower kinds look like: each model under its holder (see <see cref="TowerBody"/>), armed and decorated.</summary>
public static class TowerTemplates
{
    private static readonly Material CrestGem = DefenceParts.Glow("CrestGem", new ColorRgba(120, 230, 255));

    /// <summary>A round stone nest with a crenellated top and a green gun housing with twin barrels.</summary>
    public static void Rifle(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "foot", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 0.15f, 0f), new Vector3(2.1f, 0.3f, 2.1f));
        ModelParts.Part(body, "base", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 0.7f, 0f), new Vector3(1.7f, 1.1f, 1.7f));
        ModelParts.Part(body, "rim", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 1.3f, 0f), new Vector3(2f, 0.2f, 2f));
        Merlons(body, 8, 0.92f, 1.5f, new Vector3(0.3f, 0.3f, 0.3f), DefencePalette.Stone);
        var turret = ModelParts.Group(body, "rotateObject", new Vector3(0f, 1.4f, 0f));
        ModelParts.Part(turret, "housing", PrimitiveShape.Cube, DefencePalette.RifleGreen, new Vector3(0f, 0.3f, -0.05f), new Vector3(0.8f, 0.55f, 0.9f));
        ModelParts.Part(turret, "visor", PrimitiveShape.Cube, DefencePalette.Steel, new Vector3(0f, 0.45f, 0.4f), new Vector3(0.6f, 0.12f, 0.06f));
        DefenceParts.Barrel(turret, new Vector3(-0.13f, 0.3f, 0.35f), 1f, 0.12f, DefencePalette.Steel);
        DefenceParts.Barrel(turret, new Vector3(0.13f, 0.3f, 0.35f), 1f, 0.12f, DefencePalette.Steel);
        var muzzle = ModelParts.Group(turret, "pointGun", new Vector3(0f, 0.3f, 1.4f));
        var tower = Arm<GunTower>(root, DefenceSounds.RifleShot, turret, muzzle, ProjectileTemplates.Bullet);
        tower.prefFire = DefenceEffects.RifleFlash;
        Decorate(tower, body, 1f, 1.4f, turret, 0.75f, DefencePalette.RifleGreen);
    }

    /// <summary>A low, wide emplacement behind a sloped bank, with a fat barrel on a wheeled carriage.</summary>
    public static void Cannon(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "bank", PrimitiveShape.Cone, DefencePalette.DarkStone, new Vector3(0f, 0.2f, 0f), new Vector3(0.95f, 0.7f, 0.95f));
        ModelParts.Part(body, "base", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 0.22f, 0f), new Vector3(0.78f, 0.44f, 0.78f));
        ModelParts.Part(body, "rim", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 0.46f, 0f), new Vector3(0.82f, 0.05f, 0.82f));
        var turret = ModelParts.Group(body, "rotateObject", new Vector3(0f, 0.5f, 0f));
        ModelParts.Part(turret, "carriage", PrimitiveShape.Cube, DefencePalette.CannonRed, new Vector3(0f, 0.08f, -0.05f), new Vector3(0.3f, 0.16f, 0.42f));
        ModelParts.Wheel(turret, DefencePalette.Wood, DefencePalette.Steel, new Vector3(-0.2f, 0.1f, 0f), 0.26f, 0.06f);
        ModelParts.Wheel(turret, DefencePalette.Wood, DefencePalette.Steel, new Vector3(0.2f, 0.1f, 0f), 0.26f, 0.06f);
        ModelParts.Part(turret, "breech", PrimitiveShape.Sphere, DefencePalette.Steel, new Vector3(0f, 0.2f, -0.08f), new Vector3(0.24f));
        DefenceParts.Barrel(turret, new Vector3(0f, 0.2f, -0.05f), 0.6f, 0.17f, DefencePalette.Steel);
        ModelParts.Part(turret, "muzzleRing", PrimitiveShape.Cylinder, DefencePalette.Brass, new Vector3(0f, 0.2f, 0.53f), new Vector3(0.21f, 0.06f, 0.21f), new Vector3(90f, 0f, 0f));
        var muzzle = ModelParts.Group(turret, "pointGun", new Vector3(0f, 0.2f, 0.6f));
        var tower = Arm<CannonTower>(root, DefenceSounds.CannonShot, turret, muzzle, ProjectileTemplates.Shell);
        tower.prefFire = DefenceEffects.CannonFlash;
        Decorate(tower, body, 0.4f, 0.48f, turret, 0.36f, DefencePalette.CannonRed);
    }

    /// <summary>
    /// A tall pillar on buttresses carrying a launcher on a turntable: two open blue-clamped pods of four white
    /// rockets each, their red noses and fins plain from every side, tilted to the sky on an axle between them.
    /// </summary>
    public static void Rocket(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "base", PrimitiveShape.Cube, DefencePalette.DarkStone, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 1.6f));
        foreach (var (x, z) in new[] { (0.55f, 0f), (-0.55f, 0f), (0f, 0.55f), (0f, -0.55f) })
        {
            ModelParts.Part(body, "buttress", PrimitiveShape.Cube, DefencePalette.Stone, new Vector3(x, 0.9f, z), new Vector3(0.35f, 1.3f, 0.35f));
        }
        ModelParts.Part(body, "pillar", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 1.9f, 0f), new Vector3(0.8f, 2.8f, 0.8f));
        ModelParts.Part(body, "platform", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 3.4f, 0f), new Vector3(1.7f, 0.2f, 1.7f));
        var turret = ModelParts.Group(body, "rotateObject", new Vector3(0f, 3.5f, 0f));
        ModelParts.Part(turret, "turntable", PrimitiveShape.Cylinder, DefencePalette.Steel, new Vector3(0f, 0.06f, 0f), new Vector3(0.9f, 0.12f, 0.9f));
        ModelParts.Part(turret, "mount", PrimitiveShape.Cube, DefencePalette.Steel, new Vector3(0f, 0.32f, 0f), new Vector3(0.28f, 0.45f, 0.34f));
        ModelParts.Part(turret, "axle", PrimitiveShape.Cylinder, DefencePalette.Steel, new Vector3(0f, 0.55f, 0f), new Vector3(0.16f, 1.3f, 0.16f), new Vector3(0f, 0f, 90f));
        var rack = ModelParts.Group(turret, "rack", new Vector3(0f, 0.55f, 0f));
        rack.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        foreach (float side in new[] { -0.5f, 0.5f })
        {
            RocketPod(rack, new Vector3(side, 0f, 0f));
        }
        var muzzle = ModelParts.Group(turret, "pointGun", new Vector3(0f, 0.7f, 0.75f));
        var tower = Arm<RocetTower>(root, DefenceSounds.RocketLaunch, turret, muzzle, ProjectileTemplates.Rocket);
        Decorate(tower, body, 0.9f, 3.5f, turret, 1.05f, DefencePalette.RocketBlue, flagHeight: 1.9f);
    }

    /// <summary>Four rockets side by side in two clamps, noses along +z, a red fin plate across each row's tails.</summary>
    private static void RocketPod(SceneObject rack, Vector3 centre)
    {
        const float spacing = 0.17f;
        foreach (float clampZ in new[] { -0.15f, 0.4f })
        {
            ModelParts.Part(rack, "clamp", PrimitiveShape.Cube, DefencePalette.RocketBlue, centre + new Vector3(0f, 0f, clampZ), new Vector3(0.74f, 0.74f, 0.12f));
        }
        foreach (float y in new[] { -spacing, spacing })
        {
            ModelParts.Part(rack, "fins", PrimitiveShape.Cube, DefencePalette.RocketRed, centre + new Vector3(0f, y, -0.45f), new Vector3(0.82f, 0.04f, 0.22f));
            foreach (float x in new[] { -spacing, spacing })
            {
                var at = centre + new Vector3(x, y, 0.1f);
                ModelParts.Part(rack, "rocket", PrimitiveShape.Cylinder, DefencePalette.RocketWhite, at, new Vector3(0.3f, 1.1f, 0.3f), new Vector3(90f, 0f, 0f));
                ModelParts.Part(rack, "nose", PrimitiveShape.Cone, DefencePalette.RocketRed, at + new Vector3(0f, 0f, 0.69f), new Vector3(0.3f, 0.28f, 0.3f), new Vector3(90f, 0f, 0f));
            }
        }
    }

    /// <summary>A timber hall under a gabled roof, with a gated yard in front that the tanks drive out of.</summary>
    public static void Barrack(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "hall", PrimitiveShape.Cube, DefencePalette.Wood, new Vector3(0f, 0.6f, -0.2f), new Vector3(2.4f, 1.2f, 1.4f));
        ModelParts.Part(body, "roofLeft", PrimitiveShape.Cube, DefencePalette.Roof, new Vector3(-0.6f, 1.45f, -0.2f), new Vector3(1.45f, 0.14f, 1.6f), new Vector3(0f, 0f, 28f));
        ModelParts.Part(body, "roofRight", PrimitiveShape.Cube, DefencePalette.Roof, new Vector3(0.6f, 1.45f, -0.2f), new Vector3(1.45f, 0.14f, 1.6f), new Vector3(0f, 0f, -28f));
        ModelParts.Part(body, "door", PrimitiveShape.Cube, DefencePalette.Door, new Vector3(0f, 0.4f, 0.51f), new Vector3(0.7f, 0.8f, 0.04f));
        foreach (float x in new[] { -1.15f, 1.15f })
        {
            ModelParts.Part(body, "fence", PrimitiveShape.Cube, DefencePalette.Door, new Vector3(x, 0.25f, 0.8f), new Vector3(0.08f, 0.5f, 0.9f));
        }
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            ModelParts.Part(body, "gatePost", PrimitiveShape.Cube, DefencePalette.Stone, new Vector3(x, 0.5f, 1.25f), new Vector3(0.22f, 1f, 0.22f));
        }
        ModelParts.Part(body, "gateBeam", PrimitiveShape.Cube, DefencePalette.Stone, new Vector3(0f, 1.05f, 1.25f), new Vector3(1.35f, 0.2f, 0.24f));
        ModelParts.Part(body, "gateSign", PrimitiveShape.Cube, DefencePalette.Olive, new Vector3(0f, 1.05f, 1.38f), new Vector3(0.5f, 0.16f, 0.02f));
        // The gate opens onto the ground in front of the yard, below the raised spot the barracks stands on.
        var gate = ModelParts.Group(body, "CreatePoint", new Vector3(0f, -LevelLayouts.SpotHeight / TowerKinds.Barrack.BuildScale, 1.9f));
        var barracks = root.AddComponent<BarrackTower>();
        barracks.prefHero1 = TankTemplate.Tank;
        barracks.CreatePoint = gate;
        Decorate(barracks, body, 1.2f, 1.2f, body, 1.85f, DefencePalette.Olive);
    }

    /// <summary>Puts the firing behaviour on a tower with its sound, turret, muzzle and projectile.</summary>
    private static T Arm<T>(SceneObject root, AudioClip shot, SceneObject turret, SceneObject muzzle, Template projectile)
        where T : FiringTower, new()
    {
        var tower = root.AddComponent<T>();
        tower.shot = shot;
        tower.rotateObject = turret;
        tower.pointGun = muzzle;
        tower.gunPref = projectile;
        return tower;
    }

    /// <summary>
    /// What each upgrade adds to the look, sized to a tower of <paramref name="radius"/> with its rim at
    /// <paramref name="rimHeight"/>: a flag in the kind's <paramref name="accent"/> on a tall pole (1: speed),
    /// a ring of sandbags round the foot (2: range), gold battlements on the rim (3: damage) and a gold crest
    /// with a glowing gem above the gun (4: the bonus). The flag flies <paramref name="flagHeight"/> radii over
    /// the rim, higher on a tower whose gun would hide it.
    /// </summary>
    private static void Decorate(
        UpgradableTower tower, SceneObject body, float radius, float rimHeight, SceneObject top, float capHeight, Material accent, float flagHeight = 1f)
    {
        var add1 = ModelParts.Group(body, "add1", new Vector3(radius * 0.85f, rimHeight, -radius * 0.3f));
        ModelParts.Part(add1, "pole", PrimitiveShape.Cylinder, DefencePalette.Steel, new Vector3(0f, radius * (flagHeight + 0.2f) * 0.5f, 0f), new Vector3(radius * 0.06f, radius * (flagHeight + 0.2f), radius * 0.06f));
        ModelParts.Part(add1, "banner", PrimitiveShape.Cube, accent, new Vector3(radius * 0.28f, radius * flagHeight, 0f), new Vector3(radius * 0.55f, radius * 0.34f, radius * 0.03f));
        ModelParts.Part(add1, "stripe", PrimitiveShape.Cube, DefencePalette.Gold, new Vector3(radius * 0.28f, radius * flagHeight, 0f), new Vector3(radius * 0.56f, radius * 0.08f, radius * 0.04f));

        var add2 = ModelParts.Group(body, "add2", Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.PI * 0.2f;
            var at = new Vector3(MathF.Sin(angle) * radius * 1.2f, radius * 0.1f, MathF.Cos(angle) * radius * 1.2f);
            ModelParts.Part(add2, "sandbag", PrimitiveShape.Sphere, DefencePalette.Sandbag, at, new Vector3(radius * 0.55f, radius * 0.22f, radius * 0.55f));
        }

        var add3 = ModelParts.Group(body, "add3", new Vector3(0f, rimHeight, 0f));
        for (int i = 0; i < 4; i++)
        {
            float angle = i * MathF.PI * 0.5f + (MathF.PI * 0.25f);
            var at = new Vector3(MathF.Sin(angle) * radius * 0.85f, radius * 0.15f, MathF.Cos(angle) * radius * 0.85f);
            ModelParts.Part(add3, "battlement", PrimitiveShape.Cube, DefencePalette.Gold, at, new Vector3(radius * 0.3f));
        }

        var snow = ModelParts.Group(top, "snowObject", new Vector3(0f, capHeight, 0f));
        ModelParts.Part(snow, "crest", PrimitiveShape.Cone, DefencePalette.Gold, new Vector3(0f, radius * 0.2f, 0f), new Vector3(radius * 0.3f, radius * 0.4f, radius * 0.3f));
        ModelParts.Part(snow, "gem", PrimitiveShape.Sphere, CrestGem, new Vector3(0f, radius * 0.5f, 0f), new Vector3(radius * 0.22f));
        tower.add1 = add1;
        tower.add2 = add2;
        tower.add3 = add3;
        tower.snowObject = snow;
    }

    /// <summary>A ring of <paramref name="count"/> blocks round a rim, the gaps between them the nest's loopholes.</summary>
    private static void Merlons(SceneObject body, int count, float radius, float height, Vector3 size, Material material)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.PI * 2f / count;
            ModelParts.Part(body, "merlon", PrimitiveShape.Cube, material, new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius), size, new Vector3(0f, angle * 180f / MathF.PI, 0f));
        }
    }
}
