/*
 * Builds the rifle, cannon, rocket and barracks towers from primitive parts and connects each
 * model to its behaviour. The tower component goes on the root, while the visible parts go under
 * the body, stacked upwards from y = 0 with +z as the front. The three firing towers pass through
 * Arm, which needs the turret and muzzle groups to exist already; the barracks sets its own fields
 * instead. Each builder ends in Decorate, which hangs the upgrade groups on the model and stores
 * them in the tower component, so it has to run after that component is added.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>What the four tower kinds look like: each model under its holder (see <see cref="TowerBody"/>), armed and decorated.</summary>
public static class TowerTemplates
{
    /// <summary>
    /// The heights stack without gaps: the base fills 0 to 1.2, the rim 1.2 to 1.4, and the turret
    /// group starts at 1.4. Change one and the ones above it, and the rim height given to Decorate,
    /// must move too.
    /// </summary>
    public static void Rifle(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "base", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.8f));
        ModelParts.Part(body, "rim", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 1.3f, 0f), new Vector3(2f, 0.2f, 2f));
        var turret = ModelParts.Group(body, "rotateObject", new Vector3(0f, 1.4f, 0f));
        ModelParts.Part(turret, "housing", PrimitiveShape.Cube, DefencePalette.RifleGreen, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 1f));
        DefenceParts.Barrel(turret, new Vector3(0f, 0.35f, 0.4f), 0.9f, 0.16f, DefencePalette.Steel);
        // The muzzle is a child of the turret, so it turns with the barrel; its z of 1.35 lies
        // just past the barrel's 0.4 + 0.9 = 1.3.
        var muzzle = ModelParts.Group(turret, "pointGun", new Vector3(0f, 0.35f, 1.35f));
        var tower = Arm<GunTower>(root, DefenceSounds.RifleShot, turret, muzzle, ProjectileTemplates.Bullet);
        tower.prefFire = DefenceEffects.RifleFlash;
        Decorate(tower, body, 1f, 1.4f, turret, 0.75f);
    }

    /// <summary>
    /// This model is modelled smaller than the others: the base ends at 0.44 and the rim at 0.5,
    /// where the turret starts. Decorate therefore gets a radius of 0.4, half the rim's 0.8 width,
    /// and every decoration shrinks with it.
    /// </summary>
    public static void Cannon(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "base", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 0.22f, 0f), new Vector3(0.75f, 0.44f, 0.75f));
        ModelParts.Part(body, "rim", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 0.47f, 0f), new Vector3(0.8f, 0.06f, 0.8f));
        var turret = ModelParts.Group(body, "rotateObject", new Vector3(0f, 0.5f, 0f));
        ModelParts.Part(turret, "dome", PrimitiveShape.Sphere, DefencePalette.CannonRed, new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.36f, 0.5f));
        DefenceParts.Barrel(turret, new Vector3(0f, 0.15f, 0.1f), 0.5f, 0.14f, DefencePalette.Steel);
        // A cylinder stands along y, so the 90° turn about x lays the ring around the barrel,
        // whose axis is z.
        ModelParts.Part(turret, "muzzleRing", PrimitiveShape.Cylinder, DefencePalette.Brass, new Vector3(0f, 0.15f, 0.58f), new Vector3(0.18f, 0.06f, 0.18f), new Vector3(90f, 0f, 0f));
        var muzzle = ModelParts.Group(turret, "pointGun", new Vector3(0f, 0.15f, 0.64f));
        var tower = Arm<CannonTower>(root, DefenceSounds.CannonShot, turret, muzzle, ProjectileTemplates.Shell);
        tower.prefFire = DefenceEffects.CannonFlash;
        Decorate(tower, body, 0.4f, 0.5f, turret, 0.3f);
    }

    /// <summary>
    /// The base ends at 0.5, the pillar at 3.3 and the platform at 3.5, which is both the turret's
    /// height and the rim height for Decorate. The single muzzle sits at x = 0, midway between the
    /// two tubes at x = ±0.5.
    /// </summary>
    public static void Rocket(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "base", PrimitiveShape.Cube, DefencePalette.DarkStone, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 1.6f));
        ModelParts.Part(body, "pillar", PrimitiveShape.Cylinder, DefencePalette.Stone, new Vector3(0f, 1.9f, 0f), new Vector3(0.9f, 2.8f, 0.9f));
        ModelParts.Part(body, "platform", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 3.4f, 0f), new Vector3(1.8f, 0.2f, 1.8f));
        var turret = ModelParts.Group(body, "rotateObject", new Vector3(0f, 3.5f, 0f));
        ModelParts.Part(turret, "launcher", PrimitiveShape.Cube, DefencePalette.RocketBlue, new Vector3(0f, 0.35f, 0f), new Vector3(0.8f, 0.5f, 1.1f));
        DefenceParts.Barrel(turret, new Vector3(-0.5f, 0.5f, -0.5f), 1.2f, 0.3f, DefencePalette.RocketWhite);
        DefenceParts.Barrel(turret, new Vector3(0.5f, 0.5f, -0.5f), 1.2f, 0.3f, DefencePalette.RocketWhite);
        var muzzle = ModelParts.Group(turret, "pointGun", new Vector3(0f, 0.7f, 0.75f));
        var tower = Arm<RocetTower>(root, DefenceSounds.RocketLaunch, turret, muzzle, ProjectileTemplates.Rocket);
        Decorate(tower, body, 0.9f, 3.5f, turret, 0.9f);
    }

    /// <summary>
    /// With no turret to turn, the body itself serves as the top in Decorate, so the snow height of
    /// 1.7 counts from the ground, not from a turret. The gate's drop is divided by both scales so
    /// that multiplying by them again gives exactly SpotHeight: at a combined scale of 0.5, a drop
    /// of 1 is written as 2.
    /// </summary>
    public static void Barrack(SceneObject root, SceneObject body)
    {
        ModelParts.Part(body, "hall", PrimitiveShape.Cube, DefencePalette.Wood, new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 1.8f));
        ModelParts.Part(body, "roof", PrimitiveShape.Cube, DefencePalette.Roof, new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 0.2f, 2f));
        ModelParts.Part(body, "ridge", PrimitiveShape.Cube, DefencePalette.Roof, new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 0.25f, 1.1f));
        // The door spans z 0.89 to 0.93 while the hall's front is at 0.9, so it stands 0.03 proud
        // and the two faces don't flicker in one plane.
        ModelParts.Part(body, "door", PrimitiveShape.Cube, DefencePalette.Door, new Vector3(0f, 0.4f, 0.91f), new Vector3(0.7f, 0.8f, 0.04f));
        // The gate opens onto the ground in front of the door, below the raised spot the barracks stands on.
        var gate = ModelParts.Group(body, "CreatePoint", new Vector3(0f, -LevelLayouts.SpotHeight / TowerKinds.Barrack.BuildScale / TowerKinds.Barrack.Look, 1.9f));
        var barracks = root.AddComponent<BarrackTower>();
        barracks.prefHero1 = TankTemplate.Tank;
        barracks.CreatePoint = gate;
        Decorate(barracks, body, 1.2f, 1.6f, body, 1.7f);
    }

    /// <summary>Puts the firing behaviour on a tower with its sound, turret, muzzle and projectile.</summary>
    private static T Arm<T>(SceneObject root, AudioClip shot, SceneObject turret, SceneObject muzzle, Template projectile)
        where T : FiringTower, new()
    {
        // The component goes on the root, not on the turret it steers, and is returned so that the
        // caller can set what differs, such as prefFire, and pass it to Decorate.
        var tower = root.AddComponent<T>();
        tower.shot = shot;
        tower.rotateObject = turret;
        tower.pointGun = muzzle;
        tower.gunPref = projectile;
        return tower;
    }

    /// <summary>
    /// What each upgrade adds to the look: a banner (1), a ring of sandbags (2), gold battlements (3)
    /// and a snow cap on top (4), sized to a tower of <paramref name="radius"/> with its rim at <paramref name="rimHeight"/>.
    /// </summary>
    private static void Decorate(
        UpgradableTower tower, SceneObject body, float radius, float rimHeight, SceneObject top, float capHeight)
    {
        // The pole is 0.9 radius long and centred at half that, so its foot rests on the rim. The
        // banner is 0.4 radius wide and centred 0.2 out, so it hangs from the pole outwards.
        var add1 = ModelParts.Group(body, "add1", new Vector3(radius * 0.9f, rimHeight, 0f));
        ModelParts.Part(add1, "pole", PrimitiveShape.Cylinder, DefencePalette.Steel, new Vector3(0f, radius * 0.45f, 0f), new Vector3(radius * 0.05f, radius * 0.9f, radius * 0.05f));
        ModelParts.Part(add1, "banner", PrimitiveShape.Cube, DefencePalette.Banner, new Vector3(radius * 0.2f, radius * 0.75f, 0f), new Vector3(radius * 0.4f, radius * 0.25f, radius * 0.02f));

        // This group stays at the body's origin, so the sandbags lie on the ground: a disc 2.5
        // radii across, which for the rifle tower's radius of 1 shows 0.35 beyond its 1.8 wide
        // base.
        var add2 = ModelParts.Group(body, "add2", Vector3.Zero);
        ModelParts.Part(add2, "sandbags", PrimitiveShape.Cylinder, DefencePalette.Sandbag, new Vector3(0f, radius * 0.08f, 0f), new Vector3(radius * 2.5f, radius * 0.16f, radius * 2.5f));

        var add3 = ModelParts.Group(body, "add3", new Vector3(0f, rimHeight, 0f));
        for (int i = 0; i < 4; i++)
        {
            // The quarter turn offset puts the blocks at 45°, 135°, 225° and 315°, on the
            // diagonals. For a radius of 1 the first lands at x = z = 0.6, since 0.707 × 0.85 is
            // about 0.6.
            float angle = i * MathF.PI * 0.5f + (MathF.PI * 0.25f);
            var at = new Vector3(MathF.Sin(angle) * radius * 0.85f, radius * 0.1f, MathF.Cos(angle) * radius * 0.85f);
            ModelParts.Part(add3, "battlement", PrimitiveShape.Cube, DefencePalette.Gold, at, new Vector3(radius * 0.25f));
        }

        // The cap hangs under top rather than body, so on a firing tower it turns with the turret
        // and capHeight is measured from the turret's origin.
        var snow = ModelParts.Group(top, "snowObject", new Vector3(0f, capHeight, 0f));
        ModelParts.Part(snow, "cap", PrimitiveShape.Sphere, DefencePalette.Snow, Vector3.Zero, new Vector3(radius * 0.6f, radius * 0.2f, radius * 0.6f));
        tower.add1 = add1;
        tower.add2 = add2;
        tower.add3 = add3;
        tower.snowObject = snow;
    }
}
