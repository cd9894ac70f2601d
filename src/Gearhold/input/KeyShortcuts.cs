using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Keys for what the mouse does during a level: each tower kind's build key (1 to 4 for the rifle, cannon,
/// rocket tower and barracks) builds it from an open build menu, F1 to F4 arm the fog, lightning, ice and defence point, Q taps the aircraft,
/// and the arrow keys or WASD, held, pan the camera as a drag does, at its speed and within its bounds.
/// A key does what its button does, only when a tap could click that button, and calls the button's
/// operation rather than clicking it, so a recorded session keeps the key and no second click; the keys
/// for the battlefield (the aircraft, the pan) work only while a touch would reach it.
/// </summary>
public sealed class KeyShortcuts : Behaviour
{
    public static readonly string[] BoosterKeys = { "F1", "F2", "F3", "F4" };
    public const string AircraftKey = "Q";

    /// <summary>Each pan key with the way it moves the camera along x and z.</summary>
    public static readonly (string Key, int AlongX, int AlongZ)[] PanKeys =
    {
        ("Left", -1, 0), ("A", -1, 0), ("Right", 1, 0), ("D", 1, 0),
        ("Up", 0, 1), ("W", 0, 1), ("Down", 0, -1), ("S", 0, -1),
    };

    public static bool IsPanKey(string key) => PanKeys.Any(pan => string.Equals(pan.Key, key, StringComparison.OrdinalIgnoreCase));

    private ScreenTouch touch = null!;
    private Booster boosters = null!;
    private FlyObject aircraft = null!;
    private ScreenFront front = null!;
    private CamMove pan = null!;
    private (SceneObject Button, string Key, Action Build)[] builds = [];
    private (SceneObject Button, Action Arm)[] arms = Array.Empty<(SceneObject, Action)>();

    public override void OnCreate()
    {
        touch = SceneObject.RequireComponent<ScreenTouch>();
        boosters = SceneObject.RequireComponent<Booster>();
        front = SceneObject.RequireComponent<ScreenFront>();
    }

    public override void Start()
    {
        aircraft = touch.flyObject.RequireComponent<FlyObject>();
        pan = SceneObject.RequireComponent<RayCastCanvas>().camMove;
        builds = TowerKinds.All.Select(kind => (touch.BuildButton(kind), kind.BuildKey, (Action)(() => touch.Build(kind)))).ToArray();
        arms = new (SceneObject, Action)[]
        {
            (boosters.boosterFog, boosters.PressButtonFog),
            (boosters.boosterFlash, boosters.PressButtonFlash),
            (boosters.boosterFrozen, boosters.PressButtonFrozen),
            (boosters.boosterPoint, boosters.PressButtonPoint),
        };
    }

    public override void FrameUpdate()
    {
        var input = World.Input;
        foreach (var (button, key, build) in builds)
        {
            if (input.WasKeyPressed(key))
            {
                RunIfClickable(button, build);
            }
        }
        for (int i = 0; i < BoosterKeys.Length; i++)
        {
            if (input.WasKeyPressed(BoosterKeys[i]))
            {
                RunIfClickable(arms[i].Button, arms[i].Arm);
            }
        }
        if (!front.BattlefieldInFront)
        {
            return;
        }
        if (input.WasKeyPressed(AircraftKey))
        {
            aircraft.PressingAnObject();
        }
        PanWithKeys(input);
    }

    /// <summary>Opposite keys cancel out; a drag already pans this frame, so the keys wait for it to end.</summary>
    private void PanWithKeys(PointerInput input)
    {
        if (input.IsDragging)
        {
            return;
        }
        bool left = false, right = false, up = false, down = false;
        foreach (var (key, x, z) in PanKeys)
        {
            if (input.IsKeyHeld(key))
            {
                left |= x < 0;
                right |= x > 0;
                up |= z > 0;
                down |= z < 0;
            }
        }
        int alongX = (right ? 1 : 0) - (left ? 1 : 0);
        int alongZ = (up ? 1 : 0) - (down ? 1 : 0);
        if (alongX != 0 || alongZ != 0)
        {
            pan.Pan(alongX, alongZ);
        }
    }

    private void RunIfClickable(SceneObject button, Action operation)
    {
        if (front.TakesTap(button))
        {
            operation();
        }
    }
}
