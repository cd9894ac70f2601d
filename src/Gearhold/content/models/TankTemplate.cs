using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The barracks' tank: hull, two tracks, a turret and its gun, in the player's blue-grey with a light stripe
/// down its length, so it reads as a friend among the enemies' olive and rust however far out the view is.
/// </summary>
public static class TankTemplate
{
    public static readonly Template Tank = new("prefHero1", world =>
    {
        var root = DefenceParts.LevelRoot(world, "prefHero1");
        BattlefieldSound.On(root);
        var t = root;
        ModelParts.Part(t, "hull", PrimitiveShape.Cube, DefencePalette.TankBlueGrey, new Vector3(0f, 0.75f, 0f), new Vector3(2.2f, 0.8f, 3.2f));
        ModelParts.Part(t, "stripe", PrimitiveShape.Cube, DefencePalette.TankStripe, new Vector3(0f, 1.16f, 0f), new Vector3(0.5f, 0.04f, 3.22f));
        ModelParts.Part(t, "trackLeft", PrimitiveShape.Cube, DefencePalette.Track, new Vector3(-1.25f, 0.4f, 0f), new Vector3(0.55f, 0.8f, 3.5f));
        ModelParts.Part(t, "trackRight", PrimitiveShape.Cube, DefencePalette.Track, new Vector3(1.25f, 0.4f, 0f), new Vector3(0.55f, 0.8f, 3.5f));
        ModelParts.Part(t, "turret", PrimitiveShape.Cube, DefencePalette.TankBlueGrey, new Vector3(0f, 1.45f, -0.2f), new Vector3(1.3f, 0.6f, 1.5f));
        ModelParts.Part(t, "turretStripe", PrimitiveShape.Cube, DefencePalette.TankStripe, new Vector3(0f, 1.76f, -0.2f), new Vector3(0.5f, 0.03f, 1.52f));
        ModelParts.Part(t, "hatch", PrimitiveShape.Cylinder, DefencePalette.Track, new Vector3(0f, 1.8f, -0.4f), new Vector3(0.5f, 0.1f, 0.5f));
        DefenceParts.Barrel(t, new Vector3(0f, 1.5f, 0.5f), 1.7f, 0.2f, DefencePalette.Steel);
        var muzzle = ModelParts.Group(t, "pointGun", new Vector3(0f, 1.5f, 2.3f));
        var tank = root.AddComponent<TankMove>();
        tank.shot = DefenceSounds.TankShot;
        tank.pointGun = muzzle;
        tank.prefFire = DefenceEffects.RifleFlash;
        tank.prefPul = ProjectileTemplates.Bullet;
        return root;
    })
    { Reusable = true };
}
