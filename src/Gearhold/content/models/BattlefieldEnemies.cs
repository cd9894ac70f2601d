/*
 * Builds the enemy vehicles from primitive parts, with +z as the front. Each builder puts the
 * visible parts under the model and the moving behaviour on the body: wheeled cars and tanks get a
 * WheelSpin that is handed their wheels or cleats, and the airship gets a Dirigable. The materials
 * are static and shared between the models. The balloon colours are registered separately, and
 * that must happen before an airship loads them.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// What the enemies look like: each kind's model, drawn under its body (see <see cref="EnemyBody"/>),
/// and the airship's balloon colours.
/// </summary>
public static class BattlefieldEnemies
{
    private static readonly Material Tyre = ModelParts.Paint("Tyre", 40, 40, 44);
    private static readonly Material Steel = ModelParts.Paint("Steel", 96, 102, 110);
    private static readonly Material Glass = ModelParts.Paint("Glass", 120, 190, 230);
    private static readonly Material Olive = ModelParts.Paint("Olive", 110, 124, 64);
    private static readonly Material Sand = ModelParts.Paint("Sand", 196, 170, 110);
    private static readonly Material Forest = ModelParts.Paint("Forest", 64, 98, 60);
    private static readonly Material Rust = ModelParts.Paint("Rust", 150, 78, 48);
    private static readonly Material Gondola = ModelParts.Paint("Gondola", 120, 86, 54);

    /// <summary>The airship balloon colours, under the resource paths the airship loads them from.</summary>
    public static void RegisterBalloonMaterials(World world)
    {
        // Colours pair with Dirigable.BalloonMaterials by index, so that list may hold at most
        // five paths; a sixth would run past the end of this array. Add a colour here along with
        // each new path.
        var colours = new[]
        {
            new ColorRgba(60, 110, 220), new ColorRgba(210, 60, 50), new ColorRgba(235, 200, 60),
            new ColorRgba(225, 225, 215), new ColorRgba(130, 70, 160),
        };
        for (int i = 0; i < Dirigable.BalloonMaterials.Length; i++)
        {
            var path = Dirigable.BalloonMaterials[i];
            world.Resources.Register(path, new Material(path, colours[i]));
        }
    }

    /// <summary>
    /// The wheels are centred at y = 0 with a diameter of 1, so the ground lies half a unit below
    /// the model's origin.
    /// </summary>
    public static void ScoutCar(SceneObject body, SceneObject model)
    {
        ModelParts.Part(model, "Chassis", PrimitiveShape.Cube, Olive, new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.7f, 3.6f));
        ModelParts.Part(model, "Cabin", PrimitiveShape.Cube, Glass, new Vector3(0f, 1.05f, -0.2f), new Vector3(1.8f, 0.6f, 1.5f));
        // The 90° turn lays the cylinder along z, so its y scale of 1.4 becomes the gun's length,
        // here from z = -0.1 to 1.3. The other barrels are laid the same way.
        ModelParts.Part(model, "Gun", PrimitiveShape.Cylinder, Steel, new Vector3(0f, 1.5f, 0.6f), new Vector3(0.18f, 1.4f, 0.18f), new Vector3(90f, 0f, 0f));
        // The diameter given to Spin has to match the 1 given to each Wheel, or the turning won't
        // fit the wheels' size.
        var spin = Spin(body, 1f);
        foreach (var (x, z) in new[] { (-1.15f, 1.1f), (1.15f, 1.1f), (-1.15f, -1.1f), (1.15f, -1.1f) })
        {
            spin.wheels.Add(ModelParts.Wheel(model, Tyre, Steel, new Vector3(x, 0f, z), 1f, 0.35f).Transform);
        }
    }

    public static void Carrier(SceneObject body, SceneObject model)
    {
        ModelParts.Part(model, "Hull", PrimitiveShape.Cube, Sand, new Vector3(0f, 0.7f, 0f), new Vector3(2.6f, 1.1f, 4.8f));
        ModelParts.Part(model, "Nose", PrimitiveShape.Cube, Sand, new Vector3(0f, 0.55f, 2.55f), new Vector3(2.4f, 0.7f, 0.5f), new Vector3(-25f, 0f, 0f));
        ModelParts.Part(model, "Turret", PrimitiveShape.Cylinder, Rust, new Vector3(0f, 1.45f, 0.4f), new Vector3(1.1f, 0.45f, 1.1f));
        ModelParts.Part(model, "Gun", PrimitiveShape.Cylinder, Steel, new Vector3(0f, 1.5f, 1.4f), new Vector3(0.15f, 1.6f, 0.15f), new Vector3(90f, 0f, 0f));
        // One WheelSpin serves all six wheels; the loop below adds them in pairs, left then right,
        // from front to back.
        var spin = Spin(body, 1f);
        foreach (var z in new[] { 1.6f, 0f, -1.6f })
        {
            spin.wheels.Add(ModelParts.Wheel(model, Tyre, Steel, new Vector3(-1.35f, 0f, z), 1f, 0.4f).Transform);
            spin.wheels.Add(ModelParts.Wheel(model, Tyre, Steel, new Vector3(1.35f, 0f, z), 1f, 0.4f).Transform);
        }
    }

    public static void Tank(SceneObject body, SceneObject model)
    {
        ModelParts.Part(model, "TrackLeft", PrimitiveShape.Cube, Tyre, new Vector3(-1.25f, 0.05f, 0f), new Vector3(0.7f, 0.9f, 4.6f));
        ModelParts.Part(model, "TrackRight", PrimitiveShape.Cube, Tyre, new Vector3(1.25f, 0.05f, 0f), new Vector3(0.7f, 0.9f, 4.6f));
        ModelParts.Part(model, "Hull", PrimitiveShape.Cube, Forest, new Vector3(0f, 0.75f, 0f), new Vector3(2.3f, 0.8f, 4.2f));
        ModelParts.Part(model, "Turret", PrimitiveShape.Cube, Forest, new Vector3(0f, 1.45f, -0.2f), new Vector3(1.6f, 0.6f, 1.9f));
        ModelParts.Part(model, "Barrel", PrimitiveShape.Cylinder, Steel, new Vector3(0f, 1.5f, 1.8f), new Vector3(0.22f, 2.4f, 0.22f), new Vector3(90f, 0f, 0f));
        // The tracks' tops are at 0.05 + 0.45 = 0.5, so cleats centred at 0.51 and 0.06 thick
        // stick out 0.04. Their width of 0.72 overlaps the 0.7 track slightly on both sides, and
        // the length must equal the track's 4.6.
        Cleats(body, model, 1.25f, 0.51f, 0.72f, 4.6f, 6);
    }

    public static void HeavyTank(SceneObject body, SceneObject model)
    {
        // A hulking machine: it travels high, and its tracks reach down to the ground from there.
        ModelParts.Part(model, "TrackLeft", PrimitiveShape.Cube, Tyre, new Vector3(-2.3f, -2.35f, 0f), new Vector3(1.3f, 2f, 7.4f));
        ModelParts.Part(model, "TrackRight", PrimitiveShape.Cube, Tyre, new Vector3(2.3f, -2.35f, 0f), new Vector3(1.3f, 2f, 7.4f));
        ModelParts.Part(model, "Hull", PrimitiveShape.Cube, Rust, new Vector3(0f, -1.3f, 0f), new Vector3(4.2f, 1.8f, 6.8f));
        ModelParts.Part(model, "Turret", PrimitiveShape.Cube, Rust, new Vector3(0f, 0.15f, -0.5f), new Vector3(3f, 1.2f, 3.2f));
        ModelParts.Part(model, "BarrelLeft", PrimitiveShape.Cylinder, Steel, new Vector3(-0.5f, 0.2f, 2.6f), new Vector3(0.3f, 3.6f, 0.3f), new Vector3(90f, 0f, 0f));
        ModelParts.Part(model, "BarrelRight", PrimitiveShape.Cylinder, Steel, new Vector3(0.5f, 0.2f, 2.6f), new Vector3(0.3f, 3.6f, 0.3f), new Vector3(90f, 0f, 0f));
        // The same fit as on the smaller tank, with the track tops at -2.35 + 1 = -1.35. Moving or
        // resizing the tracks means changing the offset, top, width and length here as well.
        Cleats(body, model, 2.3f, -1.34f, 1.32f, 7.4f, 8);
    }

    /// <summary>
    /// Adds a new component on every call, so a builder calls it once per body and keeps the result
    /// to fill its lists.
    /// </summary>
    private static WheelSpin Spin(SceneObject body, float wheelDiameter)
    {
        var spin = body.AddComponent<WheelSpin>();
        spin.wheelDiameter = wheelDiameter;
        return spin;
    }

    /// <summary>Cleats on top of the two tracks at ±<paramref name="x"/>, which run back to front as the tank drives.</summary>
    private static void Cleats(SceneObject body, SceneObject model, float x, float top, float width, float length, int perTrack)
    {
        // Tanks list cleats and a track length but no wheels, and this method makes the WheelSpin
        // itself, so a tank's builder must not call Spin as well.
        var spin = Spin(body, 1f);
        spin.trackLength = length;
        for (int i = 0; i < perTrack; i++)
        {
            foreach (float side in new[] { -x, x })
            {
                // Cleats are spaced evenly from the rear end, leaving the front end empty: with
                // length 4.6 and six per track they start at -2.3, step by about 0.77 and stop at
                // about 1.53. A cleat at +2.3 would be one whole track length from the first and
                // double it when the row wraps round.
                var cleat = ModelParts.Part(model, "Cleat", PrimitiveShape.Cube, Steel, new Vector3(side, top, (length * i / perTrack) - (length * 0.5f)), new Vector3(width, 0.06f, length * 0.06f));
                cleat.RequireComponent<MeshRenderer>().CastsShadows = false;
                spin.cleats.Add(cleat.Transform);
            }
        }
    }

    public static void Airship(SceneObject body, SceneObject model)
    {
        // The balloon is kept in a variable because the Dirigable needs it; Steel is the material
        // it is built with, not one of the registered balloon colours.
        var balloon = ModelParts.Part(model, "Balloon", PrimitiveShape.Sphere, Steel, new Vector3(0f, 1.2f, 0f), new Vector3(3.2f, 3f, 7f));
        ModelParts.Part(model, "Fin", PrimitiveShape.Cube, Gondola, new Vector3(0f, 1.6f, -3.4f), new Vector3(0.15f, 2f, 1.4f));
        ModelParts.Part(model, "Gondola", PrimitiveShape.Cube, Gondola, new Vector3(0f, -0.8f, 0.2f), new Vector3(1.1f, 0.7f, 2.4f));
        // Both blades are centred on this group and cross at right angles, so turning the group
        // spins them together about their hub. It sits 0.25 behind the gondola, whose rear face is
        // at z = -1.
        var propeller = ModelParts.Group(model, "Propeller", new Vector3(0f, -0.8f, -1.25f));
        ModelParts.Part(propeller, "Blade", PrimitiveShape.Cube, Steel, Vector3.Zero, new Vector3(2f, 0.25f, 0.08f));
        ModelParts.Part(propeller, "Blade", PrimitiveShape.Cube, Steel, Vector3.Zero, new Vector3(0.25f, 2f, 0.08f));
        var smoke = ModelParts.Group(model, "Smoke", new Vector3(0f, 1f, 0f));
        var effect = smoke.AddComponent<ParticleEffect>();
        effect.PlayOnStart = true;
        // At 40 particles a second, living about one second on average, some 40 are in the air at
        // once; they grow from 1.2 to 3 while fading from orange to clear grey.
        effect.Settings = new ParticleSettings
        {
            Rate = 40f,
            Looping = true,
            Radius = 1.5f,
            SpeedMin = 1f,
            SpeedMax = 3f,
            StartSize = 1.2f,
            EndSize = 3f,
            LifetimeMin = 0.6f,
            LifetimeMax = 1.4f,
            StartColor = new ColorRgba(255, 150, 40),
            EndColor = new ColorRgba(60, 60, 60, 0),
        };
        // Added last, once the propeller, balloon and smoke exist to be handed over. It sits on
        // the body although those parts belong to the model.
        var airship = body.AddComponent<Dirigable>();
        airship.propeller = propeller;
        airship.ballon = balloon;
        airship.particle = smoke;
    }
}
