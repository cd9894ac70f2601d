using System.Numerics;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// What a key or a drag for the level could change: towers built, a booster armed, the aircraft lifted, the
/// speed or pause chosen, the zoom asked for, the camera (while no zoom asked earlier is still easing in). Taken before and after an action over a covered battlefield, where
/// none of it may move.
/// </summary>
public readonly record struct LevelControls(int Towers, bool Armed, int Aircraft, int Speed, bool Paused, float Zoom, bool ZoomSettled, Vector3 Camera)
{
    private static readonly string[] TowerTags = { "Gun", "Cannon", "Rocket", "Barrack" };

    public static LevelControls Of(Game game)
    {
        var speed = game.Behaviour<GameSpeed>();
        var zoom = game.World.MainCamera!.SceneObject.RequireComponent<CamZoom>();
        return new LevelControls(
            TowerTags.Sum(tag => game.World.FindAllWithTag(tag).Count),
            game.Behaviour<Booster>().premBooster,
            FlyObject.statusFly,
            speed.speed,
            speed.paused,
            zoom.target,
            zoom.zoom == zoom.target,
            game.World.MainCamera!.Transform.Position);
    }

    /// <summary>
    /// Whether a panel, its dimming, the level map or the title screen stands over the battlefield: the
    /// game's own rule, written again from what shows.
    /// </summary>
    public static bool Covered(Game game) =>
        game.Behaviour<GrayPanel>().grayPanel.ActiveSelf
        || game.Behaviour<PauseExit>().panelExit.ActiveSelf
        || game.Behaviour<GrayPanel>().finPanel.ActiveSelf
        || game.Behaviour<RayCastCanvas>().Map.ActiveSelf
        || game.Behaviour<MenuScript>().panelMenu.ActiveSelf;

    /// <summary>
    /// What an action changed that it may not change from where it was played: nothing for the level moves
    /// under a cover, except what the level's own end does (the pause lifted, the aircraft stopped).
    /// </summary>
    public string? ChangedUnder(LevelControls after)
    {
        if (after.Towers > Towers)
        {
            return $"{after.Towers - Towers} tower(s) built";
        }
        if (after.Armed && !Armed)
        {
            return "a booster armed";
        }
        if (after.Aircraft == 1 && Aircraft == 0)
        {
            return "the aircraft lifted";
        }
        if (after.Speed != Speed || (after.Paused && !Paused))
        {
            return $"the speed went from {Speed}x{(Paused ? " paused" : string.Empty)} to {after.Speed}x{(after.Paused ? " paused" : string.Empty)}";
        }
        if (after.Zoom != Zoom)
        {
            return $"the zoom asked for went from {Zoom} to {after.Zoom}";
        }
        return ZoomSettled && after.Camera != Camera ? $"the camera moved from {Camera} to {after.Camera}" : null;
    }
}
