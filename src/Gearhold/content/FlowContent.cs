/*
 * Adds the game flow behaviours to the script object first, then builds the terrain and the
 * widgets and hands them to those behaviours. The level map and the main menu come last, as their
 * builders take behaviours created above.
 */
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The battlefield ground, the gold counter, the level map and the main menu, with their behaviours on "ScriptObject".</summary>
public static class FlowContent
{
    public static void Build(SceneRefs scene)
    {
        var script = scene.ScriptObject;
        script.AddComponent<SaveGame>();
        SoundContent.Build(script);
        script.AddComponent<aDmoB>().adUnitId = scene.Options.AdUnitId;
        var menu = script.AddComponent<MenuScript>();
        var levelMap = script.AddComponent<RayCastCanvas>();
        var purse = script.AddComponent<MainScenario>();
        var counter = script.AddComponent<MainScript>();

        scene.Terrain = TerrainContent.Build(scene.World);
        levelMap.planTerrain = scene.Terrain;
        // The camera must already carry its CamMove.
        levelMap.camMove = scene.Camera.RequireComponent<CamMove>();

        var gold = GoldCounterContent.Build(scene.Canvas);
        purse.summaGo = gold;
        // The text is looked up by name under the counter, so GoldCounterContent must keep that
        // child.
        purse.goldText = gold.Transform.Find(GoldCounterContent.TextName)!.SceneObject.RequireComponent<UiText>();
        counter.goldText = purse.goldText;

        LevelMapContent.Build(scene.Canvas, levelMap);
        MainMenuContent.Build(scene.Canvas, menu);
    }
}
