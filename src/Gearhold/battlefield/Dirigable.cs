using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>The body of the airship: a balloon of a random colour, a turning propeller, and a burning fall when destroyed.</summary>
public sealed class Dirigable : Behaviour
{
    /// <summary>Seconds the falling airship stays before it is removed.</summary>
    public const float WreckSeconds = 6f;

    /// <summary>The balloon colours, by resource path.</summary>
    public static readonly string[] BalloonMaterials = { "Materials/Blue", "Materials/Red", "Materials/Yellow", "Materials/Material", "Materials/kr" };

    public SceneObject propeller = null!;
    public Transform propTr = null!;
    public Transform thisTr = null!;
    public Transform? startTr;
    public Vector3 finTr;
    public float speedRot;
    public bool alive = true;
    public SceneObject particle = null!;
    public SceneObject ballon = null!;
    public MeshRenderer renderMesh = null!;

    public override void Start()
    {
        renderMesh = ballon.RequireComponent<MeshRenderer>();
        ColorSelection();
        propTr = propeller.Transform;
        thisTr = Transform;
        speedRot = Random.Range(10, 29);
        particle.SetActive(false);
    }

    /// <summary>Paints the balloon in one of the five colours, each as likely.</summary>
    public void ColorSelection()
    {
        var path = BalloonMaterials[Random.Range(0, 4)];
        renderMesh.Material = World.Resources.Load<Material>(path) ?? renderMesh.Material;
    }

    public override void FixedStep()
    {
        if (alive)
        {
            // A fixed turn per step, as the propeller always has; only a picture shows it.
            if (World.Options.Drawn)
            {
                propTr.Rotate(new Vector3(0f, 0f, speedRot));
            }
            return;
        }
        thisTr.Position = Vectors.MoveTowards(startTr!.Position, finTr, 5f * Time.DeltaTime);
    }

    /// <summary>Starts the fall: 20 units straight down, trailing smoke and fire.</summary>
    public void AliveOff()
    {
        startTr = thisTr;
        speedRot = 0f;
        alive = false;
        var position = thisTr.Position;
        finTr = new Vector3(position.X, position.Y - 20f, position.Z);
        GetComponent<ClipPlayer>()?.Stop();
        particle.SetActive(true);
    }
}
