using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The enemy spawner: turns the level drawn by the wave scheduler into a live enemy near the start of
/// the path. After the last wave it checks every few seconds whether any enemy is left, and declares
/// the level won when none is.
/// </summary>
public sealed class CreateEnemy : Behaviour
{
    /// <summary>The last wave has been released and the victory check is running.</summary>
    public static bool premCount;

    /// <summary>Level of the enemy about to be created: 1 to 5.</summary>
    public static int currentLevel;

    public SceneObject pointCreate = null!;
    public Template prefEnemy1 = null!;
    public Template prefEnemy2 = null!;
    public Template prefEnemy3 = null!;
    public Template prefEnemy4 = null!;
    public Template prefEnemy5 = null!;
    public Template? currentObject;
    public float vitalityAll;
    public float speedMove;
    public int priceUnit;
    public float delta = 5f;
    public float timeCheckDelay = 4f;
    public double timeStartCheck;
    public List<SceneObject> unit = new();
    public float FlightAltitude = 0.5f;
    public float FlightAltitudeDir = 8f;
    public float FlightAltitudeCurrent;

    private Scenario outcome = null!;
    private SaveGame save = null!;

    public override void Start()
    {
        outcome = SceneObject.RequireComponent<Scenario>();
        save = SceneObject.RequireComponent<SaveGame>();
    }

    /// <summary>Creates one enemy of level <see cref="currentLevel"/>.</summary>
    public void DataEnemyCreate()
    {
        switch (currentLevel)
        {
            case 1:
                Choose(prefEnemy1, 40f, 5, 8f, FlightAltitude);
                break;
            case 2:
                Choose(prefEnemy2, 80f, 10, 10f, FlightAltitude);
                break;
            case 3:
                Choose(prefEnemy3, 130f, 15, 6f, FlightAltitude);
                break;
            case 4:
                Choose(prefEnemy4, 200f, 18, 5f, FlightAltitudeDir);
                break;
            case 5:
                Choose(prefEnemy5, 400f, 25, 4f, 3.35f);
                break;
        }
        CreateUnit();
    }

    public override void FixedStep()
    {
        if (premCount)
        {
            CheckingTheRemaining();
        }
    }

    private void Choose(Template template, float health, int price, float baseSpeed, float altitude)
    {
        currentObject = template;
        vitalityAll = health;
        priceUnit = price;
        FlightAltitudeCurrent = altitude;
        speedMove = baseSpeed + (2f * MenuScript.difficulty);
    }

    private void CreateUnit()
    {
        // The wave asset is checked at start so that every slot holds a level; nothing is chosen otherwise.
        if (currentObject is null)
        {
            return;
        }
        var spawn = pointCreate.Transform.Position;
        float x = spawn.X + Random.Range(-delta, delta);
        float z = spawn.Z + Random.Range(-delta, delta);
        var enemy = Instantiate(currentObject, new Vector3(x, FlightAltitudeCurrent, z), Quaternion.Identity);
        enemy.RequireComponent<EnemyMove>().DataUnit(vitalityAll, speedMove, priceUnit, currentLevel, FlightAltitudeCurrent);
        enemy.Layer = Layers.Enemy;
    }

    private void CheckingTheRemaining()
    {
        if (Time.Time <= timeStartCheck)
        {
            return;
        }
        World.FindAllWithTag("Enemy", unit);
        if (unit.Count == 0)
        {
            premCount = false;
            outcome.VictoryGame();
            if (MainScenario.progressGame <= 9 && MainScenario.progressGame == RayCastCanvas.currentScene)
            {
                MainScenario.progressGame++;
                save.SaveProgress();
            }
        }
        timeStartCheck = Time.Time + timeCheckDelay;
    }
}
