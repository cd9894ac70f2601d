namespace Gearhold;

/// <summary>Damage reaches an enemy only through its own health.</summary>
public static class EnemyHit
{
    public static void Deal(Platform.SceneObject enemy, float demage) =>
        enemy.RequireComponent<EnemyMove>().demageThis(demage);
}
