using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;
using Gearhold.Tests.Defences;

namespace Gearhold.Tests.Boosters;

/// <summary>A level's battlefield from a saved game with chosen city hall and booster levels, without its waves or castle guns.</summary>
public static class Field
{
    /// <summary>Open ground on level 1, away from the road's enemies, the spots, the castle and the aircraft.</summary>
    public static readonly Vector3 OpenGround = new(0f, 0f, 20f);

    public static void Lay(GameDriver game, int castleLevel = 5, int boosterLevel = 1, int level = 1, int gears = 0)
    {
        var saved = game.World.Preferences;
        saved.SetInt("numScene", 10);
        saved.SetFloat("difficulty", 1f);
        saved.SetInt("levelCastle", castleLevel);
        saved.SetInt("numberGear", gears);
        foreach (var key in new[] { "fog", "flash", "frozen", "point" })
        {
            saved.SetInt(key, boosterLevel);
        }
        game.Run($"wait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 0.6\npress Level{level}");
        Defence.Castle(game).CancelCall(nameof(Castle.DelayData));
        game.Component<WaveCreate>(SceneNames.ScriptObject).StopCreateUnit();
        Recharge(game);
    }

    /// <summary>The seconds the slowest booster takes to come back on the bar.</summary>
    public static float LongestRecharge =>
        new[] { BoosterContent.FogRecharge, BoosterContent.FlashRecharge, BoosterContent.FrozenRecharge, BoosterContent.PointRecharge }.Max();

    /// <summary>
    /// A bound on one whole sortie of the aircraft to a target <paramref name="distance"/> away and back: three
    /// half turns (out, home, and back to its heading), both legs, and the ten seconds of fire with the two after.
    /// </summary>
    public static float SortieSeconds(float distance) =>
        (3f * 180f / AircraftContent.TurnSpeed) + (2f * distance / AircraftContent.FlySpeed) + 12f + 5f;

    /// <summary>Lets every booster's recharge run out, so the whole bar is shown.</summary>
    public static void Recharge(GameDriver game) => game.Wait(LongestRecharge + 1f);

    /// <summary>Arms the booster by its button and touches the ground at <paramref name="point"/>.</summary>
    public static void Place(GameDriver game, string button, Vector3 point) =>
        game.Run($"press {button}\ntouch {point.X} {point.Y} {point.Z}");

    /// <summary>
    /// An enemy standing still east of <paramref name="centre"/>, placed so that the nearest point of its hit
    /// sphere is <paramref name="reach"/> from the centre: a query of that radius just touches it.
    /// </summary>
    public static EnemyMove AtReach(GameDriver game, Vector3 centre, float reach)
    {
        var enemy = Defence.Enemy(game, centre + new Vector3(0f, 0.5f, 0f));
        var hit = enemy.SceneObject.RequireComponent<SphereCollider>();
        var offset = hit.WorldCenter - centre;
        float across = reach + hit.WorldRadius;
        float x = MathF.Sqrt(MathF.Max(0f, (across * across) - (offset.Y * offset.Y) - (offset.Z * offset.Z))) - offset.X;
        enemy.Transform.Position += new Vector3(x, 0f, 0f);
        return enemy;
    }

    /// <summary>Every hit the enemy takes over the next <paramref name="seconds"/> of game time: when, and how hard.</summary>
    public static List<(double At, float Damage)> HitsDuring(GameDriver game, EnemyMove enemy, float seconds)
    {
        var hits = new List<(double At, float Damage)>();
        float health = enemy.vitality;
        for (int frames = (int)(seconds / GameClock.FixedDelta); frames > 0; frames--)
        {
            game.Frames(1);
            if (enemy.vitality != health)
            {
                hits.Add((game.World.Clock.Time, health - enemy.vitality));
                health = enemy.vitality;
            }
        }
        return hits;
    }
}
