using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The four tower kinds. The build menu puts a tower's origin <c>deltaY</c> above its spot and scales it,
/// so each model hangs from a holder that brings its foot back down to the spot.
/// </summary>
public static class TowerTemplates
{
    public static readonly Template Rifle = new("prefGun1", world =>
    {
        var (root, body) = Tower(world, "prefGun1", "Gun", footDrop: 0f, new Vector3(2.1f, 2.4f, 2.1f));
        var b = body.Transform;
        DefenceParts.Piece(world, b, "base", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.8f), DefencePalette.Stone);
        DefenceParts.Piece(world, b, "rim", PrimitiveShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(2f, 0.2f, 2f), DefencePalette.DarkStone);
        var turret = DefenceParts.Holder(world, b, "rotateObject", new Vector3(0f, 1.4f, 0f));
        DefenceParts.Piece(world, turret.Transform, "housing", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 1f), DefencePalette.RifleGreen);
        DefenceParts.Barrel(world, turret.Transform, new Vector3(0f, 0.35f, 0.4f), 0.9f, 0.16f, DefencePalette.Steel);
        var muzzle = DefenceParts.Holder(world, turret.Transform, "pointGun", new Vector3(0f, 0.35f, 1.35f));
        var tower = root.AddComponent<GunTower>();
        tower.shot = DefenceSounds.RifleShot;
        tower.pointGun = muzzle;
        tower.rotateObject = turret;
        tower.gunPref = ProjectileTemplates.Bullet;
        tower.prefFire = DefenceEffects.RifleFlash;
        (tower.add1, tower.add2, tower.add3, tower.snowObject) = Decorations(world, b, 1f, 1.4f, turret.Transform, 0.75f);
        return root;
    });

    public static readonly Template Cannon = new("prefCannot1", world =>
    {
        var (root, body) = Tower(world, "prefCannot1", "Cannon", footDrop: 5.9f / 8f, new Vector3(0.8f, 0.85f, 0.8f));
        var b = body.Transform;
        DefenceParts.Piece(world, b, "base", PrimitiveShape.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.75f, 0.44f, 0.75f), DefencePalette.Stone);
        DefenceParts.Piece(world, b, "rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.47f, 0f), new Vector3(0.8f, 0.06f, 0.8f), DefencePalette.DarkStone);
        var turret = DefenceParts.Holder(world, b, "rotateObject", new Vector3(0f, 0.5f, 0f));
        DefenceParts.Piece(world, turret.Transform, "dome", PrimitiveShape.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.36f, 0.5f), DefencePalette.CannonRed);
        DefenceParts.Barrel(world, turret.Transform, new Vector3(0f, 0.15f, 0.1f), 0.5f, 0.14f, DefencePalette.Steel);
        DefenceParts.Piece(world, turret.Transform, "muzzleRing", PrimitiveShape.Cylinder, new Vector3(0f, 0.15f, 0.58f), new Vector3(0.18f, 0.06f, 0.18f), DefencePalette.Brass, new Vector3(90f, 0f, 0f));
        var muzzle = DefenceParts.Holder(world, turret.Transform, "pointGun", new Vector3(0f, 0.15f, 0.64f));
        var tower = root.AddComponent<CannonTower>();
        tower.shot = DefenceSounds.CannonShot;
        tower.pointGun = muzzle;
        tower.rotateObject = turret;
        tower.gunPref = ProjectileTemplates.Shell;
        tower.prefFire = DefenceEffects.CannonFlash;
        (tower.add1, tower.add2, tower.add3, tower.snowObject) = Decorations(world, b, 0.4f, 0.5f, turret.Transform, 0.3f);
        return root;
    });

    public static readonly Template Rocket = new("prefRocket1", world =>
    {
        var (root, body) = Tower(world, "prefRocket1", "Rocket", footDrop: 10.35f / 3f, new Vector3(1.8f, 4.3f, 1.8f));
        var b = body.Transform;
        DefenceParts.Piece(world, b, "base", PrimitiveShape.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 1.6f), DefencePalette.DarkStone);
        DefenceParts.Piece(world, b, "pillar", PrimitiveShape.Cylinder, new Vector3(0f, 1.9f, 0f), new Vector3(0.9f, 2.8f, 0.9f), DefencePalette.Stone);
        DefenceParts.Piece(world, b, "platform", PrimitiveShape.Cylinder, new Vector3(0f, 3.4f, 0f), new Vector3(1.8f, 0.2f, 1.8f), DefencePalette.DarkStone);
        var turret = DefenceParts.Holder(world, b, "rotateObject", new Vector3(0f, 3.5f, 0f));
        var t = turret.Transform;
        DefenceParts.Piece(world, t, "launcher", PrimitiveShape.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.8f, 0.5f, 1.1f), DefencePalette.RocketBlue);
        DefenceParts.Barrel(world, t, new Vector3(-0.5f, 0.5f, -0.5f), 1.2f, 0.3f, DefencePalette.RocketWhite);
        DefenceParts.Barrel(world, t, new Vector3(0.5f, 0.5f, -0.5f), 1.2f, 0.3f, DefencePalette.RocketWhite);
        var muzzle = DefenceParts.Holder(world, t, "pointGun", new Vector3(0f, 0.7f, 0.75f));
        var tower = root.AddComponent<RocetTower>();
        tower.shot = DefenceSounds.RocketLaunch;
        tower.pointGun = muzzle;
        tower.rotateObject = turret;
        tower.gunPref = ProjectileTemplates.Rocket;
        (tower.add1, tower.add2, tower.add3, tower.snowObject) = Decorations(world, b, 0.9f, 3.5f, t, 0.9f);
        return root;
    });

    public static readonly Template Barrack = new("prefBarrack", world =>
    {
        var (root, body) = Tower(world, "prefBarrack", "Barrack", footDrop: 3.9f / 3f, new Vector3(2.6f, 2f, 2.2f));
        var b = body.Transform;
        DefenceParts.Piece(world, b, "hall", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 1.8f), DefencePalette.Wood);
        DefenceParts.Piece(world, b, "roof", PrimitiveShape.Cube, new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 0.2f, 2f), DefencePalette.Roof);
        DefenceParts.Piece(world, b, "ridge", PrimitiveShape.Cube, new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 0.25f, 1.1f), DefencePalette.Roof);
        DefenceParts.Piece(world, b, "door", PrimitiveShape.Cube, new Vector3(0f, 0.4f, 0.91f), new Vector3(0.7f, 0.8f, 0.04f), DefencePalette.Door);
        var gate = DefenceParts.Holder(world, b, "CreatePoint", new Vector3(0f, 0f, 1.6f));
        var barracks = root.AddComponent<BarrackTower>();
        barracks.prefHero1 = TankTemplate.Tank;
        barracks.CreatePoint = gate;
        (barracks.add1, barracks.add2, barracks.add3, barracks.snowObject) = Decorations(world, b, 1.2f, 1.6f, b, 1.7f);
        return root;
    });

    /// <summary>The tagged, touchable root with its sound source, and the holder that puts the model's foot on the spot.</summary>
    private static (SceneObject Root, SceneObject Body) Tower(World world, string name, string tag, float footDrop, Vector3 size)
    {
        var root = DefenceParts.LevelRoot(world, name, tag);
        root.AddComponent<AudioSource>();
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, (size.Y * 0.5f) - footDrop, 0f);
        var body = DefenceParts.Holder(world, root.Transform, "model", new Vector3(0f, -footDrop, 0f));
        return (root, body);
    }

    /// <summary>
    /// What each upgrade adds to the look: a banner (1), a ring of sandbags (2), gold battlements (3)
    /// and a snow cap on top (4), sized to a tower of <paramref name="radius"/> with its rim at <paramref name="rimHeight"/>.
    /// </summary>
    private static (SceneObject Add1, SceneObject Add2, SceneObject Add3, SceneObject Snow) Decorations(
        World world, Transform body, float radius, float rimHeight, Transform top, float capHeight)
    {
        var add1 = DefenceParts.Holder(world, body, "add1", new Vector3(radius * 0.9f, rimHeight, 0f));
        DefenceParts.Piece(world, add1.Transform, "pole", PrimitiveShape.Cylinder, new Vector3(0f, radius * 0.45f, 0f), new Vector3(radius * 0.05f, radius * 0.9f, radius * 0.05f), DefencePalette.Steel);
        DefenceParts.Piece(world, add1.Transform, "banner", PrimitiveShape.Cube, new Vector3(radius * 0.2f, radius * 0.75f, 0f), new Vector3(radius * 0.4f, radius * 0.25f, radius * 0.02f), DefencePalette.Banner);

        var add2 = DefenceParts.Holder(world, body, "add2", Vector3.Zero);
        DefenceParts.Piece(world, add2.Transform, "sandbags", PrimitiveShape.Cylinder, new Vector3(0f, radius * 0.08f, 0f), new Vector3(radius * 2.5f, radius * 0.16f, radius * 2.5f), DefencePalette.Sandbag);

        var add3 = DefenceParts.Holder(world, body, "add3", new Vector3(0f, rimHeight, 0f));
        for (int i = 0; i < 4; i++)
        {
            float angle = i * MathF.PI * 0.5f + (MathF.PI * 0.25f);
            var at = new Vector3(MathF.Sin(angle) * radius * 0.85f, radius * 0.1f, MathF.Cos(angle) * radius * 0.85f);
            DefenceParts.Piece(world, add3.Transform, "battlement", PrimitiveShape.Cube, at, new Vector3(radius * 0.25f), DefencePalette.Gold);
        }

        var snow = DefenceParts.Holder(world, top, "snowObject", new Vector3(0f, capHeight, 0f));
        DefenceParts.Piece(world, snow.Transform, "cap", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(radius * 0.6f, radius * 0.2f, radius * 0.6f), DefencePalette.Snow);
        return (add1, add2, add3, snow);
    }
}
