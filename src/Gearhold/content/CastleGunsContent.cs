using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The City Hall's cannon turret on its roof and its two guns on the front corners.</summary>
public static class CastleGunsContent
{
    /// <summary>Height of the roof the guns stand on, in the castle's own units.</summary>
    private const float RoofHeight = 10f;

    public static void Build(SceneObject castle)
    {
        var world = castle.World;
        var c = castle.Transform;
        castle.AddComponent<AudioSource>();
        var turret = DefenceParts.Holder(world, c, "rotateObject", new Vector3(0f, RoofHeight, 0f));
        var t = turret.Transform;
        DefenceParts.Piece(world, t, "cannonBase", PrimitiveShape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), DefencePalette.DarkStone);
        DefenceParts.Piece(world, t, "cannonDome", PrimitiveShape.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 1.8f, 2.4f), DefencePalette.CannonRed);
        DefenceParts.Barrel(world, t, new Vector3(0f, 1.4f, 0.6f), 3f, 0.7f, DefencePalette.Steel);
        var muzzle = DefenceParts.Holder(world, t, "poinCannon", new Vector3(0f, 1.4f, 3.8f));
        var guns = castle.AddComponent<Castle>();
        guns.shot = DefenceSounds.CastleShot;
        guns.rotateObject = turret;
        guns.poinCannon = muzzle;
        guns.Gun1 = Gun(world, c, "Gun1", new Vector3(-4f, RoofHeight, 4f));
        guns.Gun2 = Gun(world, c, "Gun2", new Vector3(4f, RoofHeight, 4f));
        guns.prefFire = DefenceEffects.CannonFlash;
        guns.gunPref = ProjectileTemplates.Shell;
        guns.PulPref = ProjectileTemplates.Bullet;
        guns.PulPrefFire = DefenceEffects.RifleFlash;
    }

    /// <summary>A gun that turns as a whole and fires from its own origin, with its barrel reaching forward.</summary>
    private static SceneObject Gun(World world, Transform castle, string name, Vector3 at)
    {
        var gun = DefenceParts.Holder(world, castle, name, at);
        var g = gun.Transform;
        DefenceParts.Piece(world, g, "mount", PrimitiveShape.Cube, new Vector3(0f, -0.3f, -0.6f), new Vector3(1f, 0.6f, 1.2f), DefencePalette.RifleGreen);
        DefenceParts.Barrel(world, g, new Vector3(0f, 0f, -0.6f), 1.4f, 0.2f, DefencePalette.Steel);
        return gun;
    }
}
