using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Keys for what the mouse does during a level: 1 to 4 build the rifle, cannon, rocket tower and barracks
/// from an open build menu, F1 to F4 arm the fog, lightning, ice and defence point, Q taps the aircraft.
/// A key does what its button does, only when that button could be clicked, and calls the button's
/// operation rather than clicking it, so a recorded session keeps the key and no second click.
/// </summary>
public sealed class KeyShortcuts : Behaviour
{
    public static readonly string[] BuildKeys = { "1", "2", "3", "4" };
    public static readonly string[] BoosterKeys = { "F1", "F2", "F3", "F4" };
    public const string AircraftKey = "Q";

    private ScreenTouch touch = null!;
    private Booster boosters = null!;
    private FlyObject aircraft = null!;
    private GameSpeed level = null!;
    private PauseExit exit = null!;
    private (SceneObject Button, Action Build)[] builds = Array.Empty<(SceneObject, Action)>();
    private (SceneObject Button, Action Arm)[] arms = Array.Empty<(SceneObject, Action)>();

    public override void OnCreate()
    {
        touch = SceneObject.RequireComponent<ScreenTouch>();
        boosters = SceneObject.RequireComponent<Booster>();
        level = SceneObject.RequireComponent<GameSpeed>();
        exit = SceneObject.RequireComponent<PauseExit>();
    }

    public override void Start()
    {
        aircraft = touch.flyObject.RequireComponent<FlyObject>();
        builds = new (SceneObject, Action)[]
        {
            (touch.buttonRifle, touch.ButtonBildGun),
            (touch.buttonCannon, touch.ButtonBildCannot),
            (touch.buttonRocket, touch.ButtonBildRocket),
            (touch.buttonBarrack, touch.ButtonBildBarrack),
        };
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
        if (!level.InLevel || exit.panelExit.ActiveSelf)
        {
            return;
        }
        for (int i = 0; i < BuildKeys.Length; i++)
        {
            if (input.WasKeyPressed(BuildKeys[i]) && touch.imageNew.ActiveSelf)
            {
                RunIfClickable(builds[i].Button, builds[i].Build);
            }
            if (input.WasKeyPressed(BoosterKeys[i]))
            {
                RunIfClickable(arms[i].Button, arms[i].Arm);
            }
        }
        if (input.WasKeyPressed(AircraftKey))
        {
            aircraft.PressingAnObject();
        }
    }

    private static void RunIfClickable(SceneObject button, Action operation)
    {
        if (button.ActiveInHierarchy && button.GetComponent<UiButton>() is { Interactable: true })
        {
            operation();
        }
    }
}
