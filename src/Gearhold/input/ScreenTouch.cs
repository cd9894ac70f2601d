using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Turns a touch on the battlefield into what it means by the tag of the first object under it, runs the
/// build menu and opens the tower upgrade panel; it also owns the building effect and two sounds others use.
/// </summary>
public sealed class ScreenTouch : Behaviour
{
    /// <summary>Position of the building spot or tower touched last.</summary>
    public static Vector3 posTransform;

    /// <summary>Name of the animator state that grows a menu from scale 0.</summary>
    public const string OpenState = "Open";

    private static readonly ColorRgba colGray = new(170, 170, 170, 255);
    private static readonly ColorRgba colWhite = new(255, 255, 255, 255);

    public AudioSource shotSound = null!;
    public AudioClip bildingSound = null!;
    public AudioClip epicSound = null!;
    public Ray ray;
    public RaycastHit hit;
    public Camera gameCam = null!;
    public SceneObject imageNew = null!;
    public SceneObject imageUpgrade = null!;

    /// <summary>The support aircraft.</summary>
    public SceneObject flyObject = null!;

    /// <summary>The spot or tower touched last.</summary>
    public SceneObject? clickObject;

    public Template? bildGameObj;
    public Template PerticleBilding = null!;
    public Vector3 currentScale;
    public float deltaY;
    public UpgradeTower upgrade = null!;

    /// <summary>The build menu's button and price of each tower kind, in the order of <see cref="TowerKinds.All"/>; set by the menu's content.</summary>
    public SceneObject[] buildButtons = [];
    public UiText[] buildPrices = [];

    public Animator animNewUp = null!;
    public Animator animUpgrade = null!;

    private MainScenario purse = null!;
    private GrayPanel cityHall = null!;
    private Booster boosters = null!;
    private FlyObject aircraft = null!;

    public override void OnCreate()
    {
        purse = SceneObject.RequireComponent<MainScenario>();
        cityHall = SceneObject.RequireComponent<GrayPanel>();
        boosters = SceneObject.RequireComponent<Booster>();
        aircraft = flyObject.RequireComponent<FlyObject>();
    }

    public override void Start()
    {
        shotSound = SceneObject.RequireComponent<AudioSource>();
        gameCam = World.MainCamera!;
        imageNew.SetActive(false);
        imageUpgrade.SetActive(false);
        animNewUp = imageNew.RequireComponent<Animator>();
        animUpgrade = imageUpgrade.RequireComponent<Animator>();
        purse.SumChanged += DisableUncoveredBuilds;
    }

    public void ClickScreen()
    {
        var p = World.Input.Position;
        ray = gameCam.ScreenPointToRay(p);
        if (!World.Physics.Raycast(ray, float.PositiveInfinity, Layers.All, out hit))
        {
            return;
        }
        var touched = hit.SceneObject;
        switch (hit.Tag)
        {
            case Tags.Spot:
                posTransform = touched.Transform.Position;
                clickObject = touched;
                OpenMenu(imageNew, animNewUp, p, nameof(OffPanelNewBild));
                WievButton();
                break;
            case Tags.Castle:
                cityHall.OnCastleUpgrade();
                break;
            case Tags.Terrain or Tags.Enemy:
                boosters.CheckOnBooster(hit.Point, p);
                aircraft.PressTargetPoint(hit.Point);
                break;
            case Tags.Aircraft:
                aircraft.PressingAnObject();
                break;
            default:
                if (TowerKinds.WithTag(hit.Tag) is { } kind)
                {
                    upgrade.Show(kind, touched);
                    PrepareUpgrade(touched, p);
                    LeaveBuildMenu();
                }
                break;
        }
    }

    // The templates, buttons, prices and build operations of the four first kinds by the names the game's
    // rules give them; every kind is built, offered and priced through the kind itself.
    public Template prefGun1 => TowerKinds.Rifle.Template;
    public Template prefCannot1 => TowerKinds.Cannon.Template;
    public Template prefRocket1 => TowerKinds.Rocket.Template;
    public Template prefBarrack => TowerKinds.Barrack.Template;
    public SceneObject buttonRifle => BuildButton(TowerKinds.Rifle);
    public SceneObject buttonCannon => BuildButton(TowerKinds.Cannon);
    public SceneObject buttonRocket => BuildButton(TowerKinds.Rocket);
    public SceneObject buttonBarrack => BuildButton(TowerKinds.Barrack);
    public UiText priceBildingRifle => BuildPrice(TowerKinds.Rifle);
    public UiText priceBildingCannon => BuildPrice(TowerKinds.Cannon);
    public UiText priceBildingRocket => BuildPrice(TowerKinds.Rocket);
    public UiText priceBildingBarrack => BuildPrice(TowerKinds.Barrack);

    public void ButtonBildGun() => Build(TowerKinds.Rifle);

    public void ButtonBildCannot() => Build(TowerKinds.Cannon);

    public void ButtonBildRocket() => Build(TowerKinds.Rocket);

    public void ButtonBildBarrack() => Build(TowerKinds.Barrack);

    public SceneObject BuildButton(TowerKind kind) => buildButtons[TowerKinds.IndexOf(kind)];

    public UiText BuildPrice(TowerKind kind) => buildPrices[TowerKinds.IndexOf(kind)];

    /// <summary>The kind whose build button this is, or null for any other object.</summary>
    public TowerKind? KindBuiltBy(SceneObject? button)
    {
        int i = button is null ? -1 : Array.IndexOf(buildButtons, button);
        return i < 0 ? null : TowerKinds.All[i];
    }

    /// <summary>
    /// A build button's operation: pays for a tower of the kind, closes the menu and sets the tower on the
    /// spot touched last at the kind's scale and height.
    /// </summary>
    public void Build(TowerKind kind)
    {
        // The menu takes clicks while it shrinks away, and a tower touched meanwhile becomes the object
        // touched last: only a spot that is still empty gets a tower, and it is paid for once.
        if (clickObject is not { Exists: true, Tag: Tags.Spot } || !MainScenario.Covers(kind.Price))
        {
            return;
        }
        purse.AddGold(-kind.Price);
        closeNewBilding();
        bildGameObj = kind.Template;
        currentScale = new Vector3(kind.BuildScale);
        deltaY = kind.BuildHeight;
        bildingEffect();
    }

    public void closeNewBilding()
    {
        animNewUp.SetTrigger("Down");
        CallLater(nameof(OffPanelNewBild), 1f);
    }

    public void CloseUpgradeBilding()
    {
        animUpgrade.SetTrigger("DownUpgrade");
        CallLater(nameof(OffPanelUpgrade), 1f);
    }

    public void BildingParticle(float x, float y, float z)
    {
        var effect = Instantiate(PerticleBilding, new Vector3(x, y + 6f, z), Rotations.Euler(-90f, 0f, 0f));
        Destroy(effect, 5f);
    }

    public void SoundEffect() => shotSound.PlayOneShot(bildingSound);

    public void Sound2Effect() => shotSound.PlayOneShot(epicSound);

    public void OffPanelNewBild() => imageNew.SetActive(false);

    public void OffPanelUpgrade() => imageUpgrade.SetActive(false);

    private void WievButton()
    {
        SetBuilds(usable: true, colWhite);
        for (int i = 0; i < buildPrices.Length; i++)
        {
            buildPrices[i].Text = TowerKinds.All[i].Price.ToString(CultureInfo.InvariantCulture);
            buildPrices[i].Color = PriceColours.Covered;
        }
        DisableUncoveredBuilds();
    }

    /// <summary>
    /// Greys every build button whose price the purse no longer covers, and reddens its price, as soon as the
    /// purse shrinks: gold spent in another menu must not leave a button lit that would take the purse below
    /// zero. Gold earned while the menu is open lights nothing until it is opened again.
    /// </summary>
    private void DisableUncoveredBuilds()
    {
        if (!imageNew.ActiveSelf)
        {
            return;
        }
        for (int i = 0; i < buildButtons.Length; i++)
        {
            DisableIfUncovered(buildButtons[i], buildPrices[i], TowerKinds.All[i].Price);
        }
    }

    private void DisableIfUncovered(SceneObject button, UiText priceText, int price)
    {
        if (!MainScenario.Covers(price))
        {
            button.RequireComponent<UiButton>().Interactable = false;
            button.RequireComponent<UiImage>().Color = colGray;
            priceText.Color = PriceColours.Short;
        }
    }

    /// <summary>
    /// The build menu builds on the object touched last, which is now a tower: an open build menu has nothing
    /// left to build on, so it closes, its buttons grey while it shrinks.
    /// </summary>
    private void LeaveBuildMenu()
    {
        if (!imageNew.ActiveSelf || IsCallPending(nameof(OffPanelNewBild)))
        {
            return;
        }
        SetBuilds(usable: false, colGray);
        closeNewBilding();
    }

    private void SetBuilds(bool usable, ColorRgba tint)
    {
        foreach (var button in buildButtons)
        {
            button.RequireComponent<UiButton>().Interactable = usable;
            button.RequireComponent<UiImage>().Color = tint;
        }
    }

    private void PrepareUpgrade(SceneObject tower, Vector2 screenPoint)
    {
        posTransform = tower.Transform.Position;
        clickObject = tower;
        OpenMenu(imageUpgrade, animUpgrade, screenPoint, nameof(OffPanelUpgrade));
    }

    /// <summary>Shows a menu at scale 0 at the touch point; its animator grows it.</summary>
    private void OpenMenu(SceneObject menu, Animator animator, Vector2 screenPoint, string pendingHide)
    {
        // A menu opened again while it was closing must not vanish when that close's hide comes due.
        CancelCall(pendingHide);
        menu.Transform.LocalScale = Vector3.Zero;
        menu.Transform.LocalPosition = MenuPlacement.OnCanvas(menu, screenPoint);
        menu.SetActive(true);
        animator.Play(OpenState);
    }

    private void bildingEffect()
    {
        shotSound.PlayOneShot(bildingSound);
        BildingParticle(posTransform.X, posTransform.Y, posTransform.Z);
        int yaw = Random.Range(90, 209);
        var built = Instantiate(bildGameObj!, posTransform + new Vector3(0f, deltaY, 0f), Rotations.Euler(0f, yaw, 0f));
        built.Transform.LocalScale = currentScale;
        Destroy(clickObject!);
    }
}
