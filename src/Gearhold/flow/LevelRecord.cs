using System.Globalization;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// What the level was, for its end panel: the enemies the defences destroyed, the gold they and the placed
/// boosters brought in (the start gold is not earned), and the lives the castle kept.
/// </summary>
public sealed class LevelRecord : Behaviour
{
    public int enemiesDestroyed;
    public int goldEarned;
    public UiText endEnemies = null!;
    public UiText endGold = null!;
    public UiText endLives = null!;

    /// <summary>Shown in the gear row's place when the level is lost, where a victory shows its gears.</summary>
    public SceneObject lostPicture = null!;

    private Scenario lives = null!;

    public override void Start()
    {
        lives = SceneObject.RequireComponent<Scenario>();
        lostPicture.SetActive(false);
    }

    /// <summary>A level starts with nothing destroyed and nothing earned.</summary>
    public void Begin()
    {
        enemiesDestroyed = 0;
        goldEarned = 0;
    }

    public void EnemyDestroyed(int price)
    {
        enemiesDestroyed++;
        goldEarned += price;
    }

    public void BonusEarned(int gold) => goldEarned += gold;

    /// <summary>Fills the end panel's record as the level ends.</summary>
    public void Show(bool won)
    {
        endEnemies.Text = enemiesDestroyed.ToString(CultureInfo.InvariantCulture);
        endGold.Text = goldEarned.ToString(CultureInfo.InvariantCulture);
        endLives.Text = lives.currentLife.ToString(CultureInfo.InvariantCulture) + " / " + lives.lifeNumber.ToString(CultureInfo.InvariantCulture);
        lostPicture.SetActive(!won);
        SceneObject.RequireComponent<LevelRewind>().EndLevel();
    }
}
