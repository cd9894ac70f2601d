using Gearhold.Platform;

namespace Gearhold;

/// <summary>The delayed hit of a rifle tower or a tank.</summary>
public static class RifleHit
{
    /// <summary>The damage of a hit: with the bonus, one hit in five (a draw of 8 or 9 from 0 to 9) is tripled.</summary>
    public static float Roll(GameRandom random, float demage, bool chance) =>
        chance && random.Range(0, 9) > 7 ? demage * 3f : demage;

    /// <summary>Deals the hit with its spread, which is never tripled; a target that is gone takes nothing.</summary>
    public static void Land(GameRandom random, SceneObject? target, float currentDemage, float deltaDemage)
    {
        if (target is { Exists: true })
        {
            EnemyHit.Deal(target, currentDemage + random.Range(-deltaDemage, deltaDemage));
        }
    }
}
