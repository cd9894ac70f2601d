using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The City Hall's cannon turret on its clock tower and its two guns on the two gun towers of its wall.</summary>
public static class CastleGunsContent
{
    /// <summary>How high a gun's barrels sit over its platform, in the castle's units.</summary>
    private const float GunHeight = 1.6f;

    /// <summary>The guns are drawn larger than the castle's other parts, to read as guns from the battlefield camera.</summary>
    private const float GunScale = 1.5f;

    public static void Build(SceneObject castle)
    {
        BattlefieldSound.On(castle);
        var turret = ModelParts.Group(castle, "rotateObject", new Vector3(0f, CastleModel.CannonPlatform, 0f));
        ModelParts.Part(turret, "cannonBase", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 0.35f, 0f), new Vector3(2.8f, 0.7f, 2.8f));
        ModelParts.Part(turret, "cannonDome", PrimitiveShape.Sphere, DefencePalette.CannonRed, new Vector3(0f, 1.1f, 0f), new Vector3(2.3f, 1.7f, 2.3f));
        DefenceParts.Barrel(turret, new Vector3(0f, 1.2f, 0.5f), 2.8f, 0.7f, DefencePalette.Steel);
        ModelParts.Part(turret, "cannonMuzzleRing", PrimitiveShape.Cylinder, DefencePalette.Brass, new Vector3(0f, 1.2f, 3.15f), new Vector3(0.9f, 0.3f, 0.9f), new Vector3(90f, 0f, 0f));
        var muzzle = ModelParts.Group(turret, "poinCannon", new Vector3(0f, 1.2f, 3.3f));
        var guns = castle.AddComponent<Castle>();
        guns.shot = DefenceSounds.CastleShot;
        guns.rotateObject = turret;
        guns.poinCannon = muzzle;
        guns.Gun1 = Gun(castle, "Gun1", CastleModel.Corners[0]);
        guns.Gun2 = Gun(castle, "Gun2", CastleModel.Corners[1]);
        guns.prefFire = DefenceEffects.CannonFlash;
        guns.gunPref = ProjectileTemplates.Shell;
        guns.PulPref = ProjectileTemplates.Bullet;
        guns.PulPrefFire = DefenceEffects.RifleFlash;
    }

    /// <summary>
    /// A twin-barrelled gun behind a shield on a turning ring, which turns as a whole and fires from its own
    /// origin at the mouths of its barrels; the ring stands on the tower's platform below it.
    /// </summary>
    private static SceneObject Gun(SceneObject castle, string name, Vector2 corner)
    {
        var gun = ModelParts.Group(castle, name, new Vector3(corner.X, CastleModel.GunPlatform + GunHeight, corner.Y));
        gun.Transform.LocalScale = new Vector3(GunScale);
        ModelParts.Part(gun, "ring", PrimitiveShape.Cylinder, DefencePalette.Steel, new Vector3(0f, -0.8f, -1.9f), new Vector3(1.8f, 0.4f, 1.8f));
        ModelParts.Part(gun, "body", PrimitiveShape.Cube, DefencePalette.RifleGreen, new Vector3(0f, -0.3f, -2f), new Vector3(1.3f, 0.8f, 1.4f));
        ModelParts.Part(gun, "shield", PrimitiveShape.Cube, DefencePalette.DarkStone, new Vector3(0f, -0.15f, -1.2f), new Vector3(1.7f, 1f, 0.2f));
        foreach (float x in new[] { -0.26f, 0.26f })
        {
            DefenceParts.Barrel(gun, new Vector3(x, 0f, -2.2f), 2.2f, 0.28f, DefencePalette.Steel);
        }
        return gun;
    }
}
