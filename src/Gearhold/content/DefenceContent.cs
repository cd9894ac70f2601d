/*
 * Puts the touch handling, the upgrade logic and the range framing on the script object, then
 * builds the menus that work with them and finally the castle's guns. ScreenTouch and UpgradeTower
 * refer to each other, so both are added before either is linked.
 */
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The towers, projectiles, tanks, castle guns, the build menu and the upgrade panel.</summary>
public static class DefenceContent
{
    public static void Build(SceneRefs scene)
    {
        var script = scene.ScriptObject;
        // Reuses an audio source already on the object instead of adding a second.
        if (script.GetComponent<AudioSource>() is null)
        {
            script.AddComponent<AudioSource>();
        }
        var touch = script.AddComponent<ScreenTouch>();
        var upgrade = script.AddComponent<UpgradeTower>();
        touch.bildingSound = DefenceSounds.Building;
        touch.epicSound = FanfareSounds.Epic;
        touch.PerticleBilding = DefenceEffects.Building;
        touch.upgrade = upgrade;
        upgrade.touch = touch;
        script.AddComponent<RangeFraming>();
        BuildMenuContent.Build(scene, touch);
        UpgradePanelContent.Build(scene, touch, upgrade);
        CastleGunsContent.Build(scene.Castle ?? throw new InvalidOperationException("The battlefield builds the castle before the defences."));
    }
}
