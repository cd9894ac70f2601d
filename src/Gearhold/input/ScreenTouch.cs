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
    public Template prefGun1 = null!;
    public Template prefCannot1 = null!;
    public Template prefRocket1 = null!;
    public Template prefBarrack = null!;
    public Template PerticleBilding = null!;
    public Vector3 currentScale;
    public float deltaY;
    public UpgradeTower upgrade = null!;
    public SceneObject buttonRifle = null!;
    public SceneObject buttonCannon = null!;
    public SceneObject buttonRocket = null!;
    public SceneObject buttonBarrack = null!;
    public UiText priceBildingRifle = null!;
    public UiText priceBildingCannon = null!;
    public UiText priceBildingRocket = null!;
    public UiText priceBildingBarrack = null!;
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
                    kind.ShowUpgrades(upgrade, touched);
                    PrepareUpgrade(touched, p);
                    LeaveBuildMenu();
                }
                break;
        }
    }

    public void ButtonBildGun() => Bild(UpgradeTower.priceRifle, prefGun1, TowerKinds.Rifle);

    public void ButtonBildCannot() => Bild(UpgradeTower.priceCannon, prefCannot1, TowerKinds.Cannon);

    public void ButtonBildRocket() => Bild(UpgradeTower.priceRocket, prefRocket1, TowerKinds.Rocket);

    public void ButtonBildBarrack() => Bild(UpgradeTower.priceBarrack, prefBarrack, TowerKinds.Barrack);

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
        priceBildingBarrack.Text = UpgradeTower.priceBarrack.ToString();
        priceBildingCannon.Text = UpgradeTower.priceCannon.ToString();
        priceBildingRifle.Text = UpgradeTower.priceRifle.ToString();
        priceBildingRocket.Text = UpgradeTower.priceRocket.ToString();
        foreach (var price in new[] { priceBildingRifle, priceBildingCannon, priceBildingRocket, priceBildingBarrack })
        {
            price.Color = PriceColours.Covered;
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
        DisableIfUncovered(buttonRifle, priceBildingRifle, UpgradeTower.priceRifle);
        DisableIfUncovered(buttonCannon, priceBildingCannon, UpgradeTower.priceCannon);
        DisableIfUncovered(buttonRocket, priceBildingRocket, UpgradeTower.priceRocket);
        DisableIfUncovered(buttonBarrack, priceBildingBarrack, UpgradeTower.priceBarrack);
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
        foreach (var button in new[] { buttonRifle, buttonCannon, buttonRocket, buttonBarrack })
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

    private void Bild(int price, Template tower, TowerKind kind)
    {
        // The menu takes clicks while it shrinks away, and a tower touched meanwhile becomes the object
        // touched last: only a spot that is still empty gets a tower, and it is paid for once.
        if (clickObject is not { Exists: true, Tag: Tags.Spot } || !MainScenario.Covers(price))
        {
            return;
        }
        purse.AddGold(-price);
        closeNewBilding();
        bildGameObj = tower;
        currentScale = new Vector3(kind.BuildScale);
        deltaY = kind.BuildHeight;
        bildingEffect();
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
