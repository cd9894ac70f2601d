/*
 * Drives a game session without a person: the constructor runs a script that leads into the chosen
 * level, then Play steps the world and calls Look at intervals. Look takes at most one action, by
 * calling the methods of ScreenTouch and UpgradeTower directly. NearestEmptySpot and
 * DistanceToRoad decide where a tower goes. The purse, the rifle price and the touch position are
 * static, so two games in one process would share them.
 */
using System.Numerics;
using Gearhold.Platform;
using Gearhold.Scenarios;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// Plays one level through the build menu and the upgrade panel as a hasty player would: a rifle tower on
/// the empty spot nearest the road whenever the purse allows, otherwise the next upgrade of the first tower
/// that can take one. It looks twice a second of game time.
/// </summary>
public sealed class GreedyPlayer
{
    private const int FramesBetweenLooks = 25;

    private readonly Game game;
    private readonly ScreenTouch touch;
    private readonly UpgradeTower upgrades;
    private readonly GrayPanel endPanel;
    /// <summary>
    /// One buffer for both tag searches; the spot search must be finished with it before Look fills
    /// it with towers.
    /// </summary>
    private readonly List<SceneObject> found = new();
    private readonly Vector3[] road;

    public GreedyPlayer(Game game, int level)
    {
        this.game = game;
        // The script runs to its end before the behaviours and the road are looked up below.
        new ScenarioRunner(game, ScriptParser.Parse($"pref numScene {level}\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 0.5\nwait 1\npress Level{level}\n"), TextWriter.Null).RunHeadless();
        touch = game.Behaviour<ScreenTouch>();
        upgrades = game.Behaviour<UpgradeTower>();
        endPanel = game.Behaviour<GrayPanel>();
        road = game.Behaviour<CreateWay>().mapPoint;
    }

    /// <summary>Plays until the level is won or lost, or <paramref name="maxSeconds"/> of game time have passed; the game seconds played.</summary>
    public double Play(double maxSeconds)
    {
        var world = game.World;
        double start = world.Clock.Time;
        // Frame 0 looks at once. The time is tested before each frame, so play can pass maxSeconds
        // by up to one frame.
        for (long frame = 0; !endPanel.grayPanel.ActiveSelf && world.Clock.Time - start < maxSeconds; frame++)
        {
            if (frame % FramesBetweenLooks == 0)
            {
                Look();
            }
            world.RunFrame();
        }
        return world.Clock.Time - start;
    }

    private void Look()
    {
        if (MainScenario.currentSum >= UpgradeTower.priceRifle && NearestEmptySpot() is { } spot)
        {
            touch.clickObject = spot;
            ScreenTouch.posTransform = spot.Transform.Position;
            touch.ButtonBildGun();
            return;
        }
        // Reached when the purse is short of a new tower or no spot is empty.
        game.World.FindAllWithTag(Tags.Rifle, found);
        foreach (var tower in found)
        {
            var upgradable = tower.RequireComponent<UpgradableTower>();
            if (upgradable.levelTower >= 4)
            {
                continue;
            }
            // The panel is pointed at this tower before its button is read and pressed.
            upgrades.WievButtonRifle(tower);
            var (button, press) = upgradable.levelTower switch
            {
                0 => (upgrades.button_1, (Action)upgrades.ButtonOneUp),
                1 => (upgrades.button_2, upgrades.ButtonTwoUp),
                2 => (upgrades.button_3, upgrades.ButtonThreeUp),
                _ => (upgrades.button_4, upgrades.ButtonFourUp),
            };
            if (button.RequireComponent<UiButton>().Interactable)
            {
                press();
            }
            // Also taken when the button could not be pressed: the player waits for this tower's
            // upgrade and does not try a later one.
            return;
        }
    }

    private SceneObject? NearestEmptySpot()
    {
        game.World.FindAllWithTag(Tags.Spot, found);
        SceneObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var spot in found)
        {
            float distance = DistanceToRoad(spot.Transform.Position);
            // Strictly less, so the first of two equally near spots wins.
            if (distance < bestDistance)
            {
                best = spot;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// Height is ignored: the distance is taken on the X-Z plane to the nearest road segment. For a
    /// segment from (0, 0) to (10, 0) and the point (3, 4), t is 0.3, the nearest point (3, 0) and
    /// the distance 4.
    /// </summary>
    private float DistanceToRoad(Vector3 point)
    {
        float best = float.PositiveInfinity;
        var flat = new Vector2(point.X, point.Z);
        for (int i = 1; i < road.Length; i++)
        {
            var a = new Vector2(road[i - 1].X, road[i - 1].Z);
            var b = new Vector2(road[i].X, road[i].Z);
            var ab = b - a;
            // Clamping keeps the nearest point between the segment's ends; the small minimum
            // avoids 0 / 0 when two road points coincide, giving t = 0.
            float t = Math.Clamp(Vector2.Dot(flat - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(flat, a + (ab * t)));
        }
        return best;
    }
}
