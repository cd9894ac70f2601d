using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Builds the game's one scene: camera, sun, UI canvas and the central "ScriptObject".</summary>
public static class SceneContent
{
    public const string CanvasName = "Canvas";

    /// <summary>How high the battlefield camera flies, and how steeply it looks down (degrees).</summary>
    public const float CameraHeight = 62f;

    public const float CameraPitch = 46f;

    public static SceneObject Build(World world, ContentAssets content, GameOptions options)
    {
        var scene = new SceneRefs(world, content, options);
        // Not a using block: when a builder refuses an asset, the half-built scene's creation hooks must not
        // run, or the first missing behaviour they look up would hide the message about the asset.
        var build = world.BeginBuild();
        scene.Camera = BuildCamera(world);
        BuildSun(world);
        scene.Canvas = world.CreateObject(CanvasName);
        scene.Canvas.Layer = GameLayers.Ui;
        scene.Canvas.AddComponent<Canvas>();
        // First under the canvas, so what pops up over the battlefield stays under every panel.
        scene.PopupLayer = UiParts.Widget(scene.Canvas, "popupLayer", Vector2.Zero, Vector2.Zero, blocksTouches: false);
        // Its popups stand at points of the battlefield, which the UI scale must not move.
        scene.PopupLayer.RequireComponent<Widget>().Scaling = UiScaling.Fixed;
        scene.ScriptObject = world.CreateObject(SceneNames.ScriptObject);
        FlowContent.Build(scene);
        BattlefieldContent.Build(scene);
        DefenceContent.Build(scene);
        BoosterContent.Build(scene);
        SaveNoticeContent.Build(world, scene.ScriptObject);
        HelpPanelContent.Build(scene);
        var exit = ExitPanelContent.Build(scene);
        GameSpeedContent.Build(scene);
        EdgeMarkerContent.Build(scene, MiniMapContent.Build(scene));
        SettingsContent.Build(scene, scene.ScriptObject.RequireComponent<RayCastCanvas>().Map, scene.ScriptObject.RequireComponent<PauseExit>().panelExit);
        // Over the exit panel's buttons, its own included.
        RewindPanelContent.Build(scene, exit);
        ReplaysContent.Build(scene);
        // Every panel is built: what stands in front of the battlefield can be told from here on.
        scene.ScriptObject.AddComponent<ScreenFront>();
        UnderThePanels(scene);
        ZoomOnlyInLevels(scene);
        HideCountersUnderTitle(scene);
        build.Dispose();
        var advertCanvas = AdvertCard.BuildCanvas(world);
        world.Adverts = new HouseAdvertService(world, AdvertCard.Texts, text => AdvertCard.Show(world, advertCanvas.Transform, text)) { Enabled = options.Adverts };
        return scene.ScriptObject;
    }

    /// <summary>
    /// The level's controls over the battlefield (the booster bar, the armed booster's picture, the exit button)
    /// go right after the popups, so every panel and its dimming draws over them and takes their touches.
    /// </summary>
    private static void UnderThePanels(SceneRefs scene)
    {
        int place = scene.PopupLayer.Transform.SiblingIndex + 1;
        foreach (var name in new[] { "boosterFog", "boosterFrozen", "boosterFlash", "boosterPoint", "ImageBoosterScreen", ExitPanelContent.ExitButtonName })
        {
            var control = scene.World.Find(name) ?? throw new InvalidOperationException($"the level has no '{name}' to put under its panels");
            control.Transform.SetSiblingIndex(place++);
        }
    }

    /// <summary>The wheel and the zoom keys work while a level is played with no panel or dimming over it.</summary>
    private static void ZoomOnlyInLevels(SceneRefs scene)
    {
        var front = scene.ScriptObject.RequireComponent<ScreenFront>();
        scene.Camera.RequireComponent<CamZoom>().CanZoom = () => front.BattlefieldInFront;
    }

    /// <summary>The gold, hearts and booster counters mean nothing on the title screen, so it hides them.</summary>
    private static void HideCountersUnderTitle(SceneRefs scene)
    {
        var cover = scene.Canvas.AddComponent<UiCover>();
        cover.cover = scene.ScriptObject.RequireComponent<MenuScript>().panelMenu;
        foreach (var name in new[] { GoldCounterContent.CounterName, "panelHearth", "boosterShop" })
        {
            cover.hides.Add(scene.World.Find(name) ?? throw new InvalidOperationException($"the title screen has no '{name}' to hide"));
        }
    }

    /// <summary>
    /// The battlefield camera: close enough that a vehicle reads at its own measures, steep enough that
    /// the far side of the picture is not much smaller than the near. The player pans it over the level
    /// by dragging; the pan bounds still bring every level's road, spots and castle into view.
    /// </summary>
    private static SceneObject BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, CameraHeight, -70f);
        camera.Transform.Rotation = Rotations.Euler(CameraPitch, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 30f;
        lens.FarClip = 800f;
        world.MainCamera = lens;
        camera.AddComponent<CamZoom>();
        camera.AddComponent<CamMove>();
        camera.AddComponent<CameraShake>();
        camera.AddComponent<OverviewLooks>();
        return camera;
    }

    private static void BuildSun(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        sun.AddComponent<SunLight>();
    }
}
