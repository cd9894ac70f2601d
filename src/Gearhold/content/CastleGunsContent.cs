using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The City Hall's cannon turret on the tip of its keep roof and its two guns on two corner towers.</summary>
public static class CastleGunsContent
{
    /// <summary>Heights in the castle's own units: the tip of the keep roof, the tips of the corner tower roofs.</summary>
    private const float KeepTop = 11.4f;
    private const float CornerTop = 9.2f;

    public static void Build(SceneObject castle)
    {
        castle.AddComponent<AudioSource>();
        var turret = ModelParts.Group(castle, "rotateObject", new Vector3(0f, KeepTop, 0f));
        ModelParts.Part(turret, "cannonBase", PrimitiveShape.Cylinder, DefencePalette.DarkStone, new Vector3(0f, 0.4f, 0f), new Vector3(2.6f, 0.8f, 2.6f));
        ModelParts.Part(turret, "cannonDome", PrimitiveShape.Sphere, DefencePalette.CannonRed, new Vector3(0f, 1.1f, 0f), new Vector3(2.2f, 1.6f, 2.2f));
        DefenceParts.Barrel(turret, new Vector3(0f, 1.2f, 0.5f), 2.6f, 0.6f, DefencePalette.Steel);
        var muzzle = ModelParts.Group(turret, "poinCannon", new Vector3(0f, 1.2f, 3.3f));
        var guns = castle.AddComponent<Castle>();
        guns.shot = DefenceSounds.CastleShot;
        guns.rotateObject = turret;
        guns.poinCannon = muzzle;
        guns.Gun1 = Gun(castle, "Gun1", new Vector3(-5f, CornerTop, 5f));
        guns.Gun2 = Gun(castle, "Gun2", new Vector3(5f, CornerTop, -5f));
        guns.prefFire = DefenceEffects.CannonFlash;
        guns.gunPref = ProjectileTemplates.Shell;
        guns.PulPref = ProjectileTemplates.Bullet;
        guns.PulPrefFire = DefenceEffects.RifleFlash;
    }

    /// <summary>A gun that turns as a whole and fires from its own origin at the front of its barrel.</summary>
    private static SceneObject Gun(SceneObject castle, string name, Vector3 at)
    {
        var gun = ModelParts.Group(castle, name, at);
        gun.Transform.LocalScale = new Vector3(1.8f);
        ModelParts.Part(gun, "mount", PrimitiveShape.Cube, DefencePalette.RifleGreen, new Vector3(0f, -0.3f, -1.2f), new Vector3(0.9f, 0.6f, 1.1f));
        DefenceParts.Barrel(gun, new Vector3(0f, 0f, -1.4f), 1.4f, 0.2f, DefencePalette.Steel);
        return gun;
    }
}
