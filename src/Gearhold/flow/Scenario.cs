using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The castle's lives, shown as a row of hearts: each enemy that reaches the castle takes one, and the
/// level is lost when none is left. Both outcomes stop the waves, clear the battlefield and hand over
/// to the end panel.
/// </summary>
public sealed class Scenario : Behaviour
{
    public const string HeartName = "Heart";

    public int lifeNumber = 5;
    public int currentLife;
    public Template prefHearth = null!;
    public SceneObject panelHearth = null!;
    public Template zero = null!;
    public bool premLose;
    public Template soundEnd = null!;

    private readonly List<SceneObject> sweep = new();
    private readonly List<Transform> hearts = new();
    private WaveCreate waves = null!;
    private GrayPanel endPanel = null!;
    private CastleAlarm alarm = null!;

    public override void Start()
    {
        waves = SceneObject.RequireComponent<WaveCreate>();
        endPanel = SceneObject.RequireComponent<GrayPanel>();
        alarm = SceneObject.RequireComponent<CreateWay>().CastleObject.RequireComponent<CastleAlarm>();
    }

    /// <summary>Every level starts with full lives.</summary>
    public void StartLife()
    {
        premLose = false;
        currentLife = lifeNumber;
        AddRemoveHearth();
    }

    public void RemoveLife(int num)
    {
        var sound = Instantiate(soundEnd, Transform.Position, Quaternion.Identity);
        sound.GetComponent<AudioSource>()?.Play();
        Destroy(sound, 1.5f);
        alarm.LifeLost();
        currentLife -= num;
        if (currentLife <= 0)
        {
            currentLife = 0;
            AddRemoveHearth();
            if (!premLose)
            {
                premLose = true;
                LoseGame();
            }
        }
        else
        {
            AddRemoveHearth();
        }
        var flash = Instantiate(zero, panelHearth.Transform.Position, Quaternion.Identity, panelHearth.Transform);
        // The heart that went breaks where it stood in the row.
        flash.Transform.LocalPosition = HeartSlot(currentLife);
        Destroy(flash, 2f);
    }

    public void LoseGame()
    {
        EndLevel();
        endPanel.LoseGame();
    }

    public void VictoryGame()
    {
        EndLevel();
        // The sweep leaves currentLife alone, so the panel receives the lives left at the moment
        // of victory.
        endPanel.VictoryGame(currentLife);
    }

    private void EndLevel()
    {
        // Waves stop before the sweep, so that no enemy is created after the battlefield has been
        // cleared.
        waves.StopCreateUnit();
        // Wrecks have already left the enemy layer and go on their own timer.
        World.AllActive(sweep);
        foreach (var o in sweep)
        {
            if (o.Layer is GameLayers.Enemy or GameLayers.Level)
            {
                Destroy(o);
            }
        }
        sweep.Clear();
    }

    private void AddRemoveHearth()
    {
        hearts.Clear();
        CollectHearts(panelHearth.Transform, hearts);
        foreach (var heart in hearts)
        {
            Destroy(heart.SceneObject);
        }
        hearts.Clear();
        for (int i = 0; i < currentLife; i++)
        {
            var heart = Instantiate(prefHearth, panelHearth.Transform.Position, Quaternion.Identity, panelHearth.Transform);
            heart.Transform.LocalScale = new Vector3(1f, 1f, 0f);
            heart.Transform.LocalPosition = HeartSlot(i);
            heart.Name = HeartName;
        }
    }

    /// <summary>Where the heart of life <paramref name="index"/> (0 first) stands in the row: each next one 46 units to the left.</summary>
    private static Vector3 HeartSlot(int index) => new(66.3f - (46f * index), 0f, 0f);

    private static void CollectHearts(Transform parent, List<Transform> hearts)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == HeartName)
            {
                hearts.Add(child);
            }
            CollectHearts(child, hearts);
        }
    }
}
