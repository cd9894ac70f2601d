using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>A bullet: it flies straight ahead for half a second and hits nothing; its gun deals the damage.</summary>
public sealed class MoveGun : Behaviour
{
    public Transform _transform = null!;
    public float speedMove = 150f;

    public override void Start()
    {
        _transform = Transform;
        Destroy(SceneObject, 0.5f);
    }

    public override void FixedStep() => _transform.Translate(new Vector3(0f, 0f, speedMove * Time.DeltaTime));
}
