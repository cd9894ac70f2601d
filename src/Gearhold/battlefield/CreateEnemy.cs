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

    /// <summary>Level of the enemy about to be created: one of <see cref="EnemyKinds"/>.</summary>
    public static int currentLevel;

    public SceneObject pointCreate = null!;
    // The scene's names for the templates of the five kinds the game began with; the spawner creates
    // each enemy from its kind's template, which these are.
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

    /// <summary>The enemy made last.</summary>
    public SceneObject? lastCreated;
    public float FlightAltitude = EnemyKinds.GroundHeight;
    public float FlightAltitudeDir = EnemyKinds.AirshipHeight;
    public float FlightAltitudeCurrent;

    private Scenario outcome = null!;
    private SaveGame save = null!;

    public override void Start()
    {
        outcome = SceneObject.RequireComponent<Scenario>();
        save = SceneObject.RequireComponent<SaveGame>();
    }

    /// <summary>Creates one enemy of level <see cref="currentLevel"/>; a level no kind has keeps the values chosen last.</summary>
    public void DataEnemyCreate()
    {
        if (EnemyKinds.OfLevel(currentLevel) is { } kind)
        {
            Choose(kind);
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

    private void Choose(EnemyKind kind)
    {
        currentObject = kind.Template;
        vitalityAll = kind.Health;
        priceUnit = kind.Price;
        FlightAltitudeCurrent = kind.Altitude;
        speedMove = kind.BaseSpeed + (2f * MenuScript.difficulty);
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
        var enemy = lastCreated = Instantiate(currentObject, new Vector3(x, FlightAltitudeCurrent, z), Quaternion.Identity);
        enemy.RequireComponent<EnemyMove>().DataUnit(vitalityAll, speedMove, priceUnit, currentLevel, FlightAltitudeCurrent);
        enemy.Layer = GameLayers.Enemy;
    }

    private void CheckingTheRemaining()
    {
        if (Time.Time <= timeStartCheck)
        {
            return;
        }
        World.FindAllWithTag(Tags.Enemy, unit);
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
