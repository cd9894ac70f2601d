using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are worked out when
/// read and kept until the object or one of its ancestors moves: a move only counts up the moved transform's
/// own version, and a read sees from the versions up its chain whether what it kept still holds. A vehicle of
/// some forty parts that drives every step costs its step one count, not forty parts marked moved.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool keepsWorldRotation;
    // Counts up with every change of this transform's own placement or parent.
    private int version;
    // What the kept world values were worked out from: this version, that parent at that stamp of its own.
    private int versionSeen = -1;
    private Transform? parentSeen;
    private int parentStampSeen;
    // Counts up each time the world values are worked out anew, for the children to see.
    private int stamp;
    // The transforms in this subtree, itself included, whose objects hear of their moves.
    private int listeners;
    private bool tellsMoves;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    /// <summary>Whether a component of the object hears of its moves; kept here, where a move is counted, so the rest are passed over.</summary>
    internal bool TellsMoves
    {
        get => tellsMoves;
        set
        {
            if (value != tellsMoves)
            {
                tellsMoves = value;
                AddListeners(value ? 1 : -1);
            }
        }
    }

    public Transform? Parent { get; private set; }

    public ChildList Children => new(children);

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    /// <summary>
    /// Whether the object keeps its own turn in the world however its parents turn: it still goes where they
    /// go, but its rotation is its local one. A health bar that lies flat to the sky over a vehicle that
    /// drives round bends needs no turning back every step.
    /// </summary>
    public bool KeepsWorldRotation
    {
        get => keepsWorldRotation;
        set
        {
            keepsWorldRotation = value;
            Moved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            // At the top of the tree the world placement is the local one: no matrix to work out.
            if (Parent is null)
            {
                return localPosition;
            }
            Refresh();
            return worldMatrix.Translation;
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.WorldMatrix, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
            {
                return localRotation;
            }
            Refresh();
            return worldRotation;
        }
        set
        {
            LocalRotation = Parent is null || keepsWorldRotation ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down the parent chain; exact for unrotated or uniformly scaled chains.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 offset, Space space = Space.Self)
    {
        Position += space == Space.Self ? Vector3.Transform(offset, Rotation) : offset;
    }

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = Rotations.Euler(eulerDegrees);
        if (space == Space.Self)
        {
            LocalRotation = Quaternion.Concatenate(turn, localRotation);
        }
        else
        {
            Rotation = Quaternion.Concatenate(Rotation, turn);
        }
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, up);
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>Makes this transform a child of <paramref name="parent"/> (null for the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent?.AddListeners(-listeners);
        Parent = parent;
        parent?.children.Add(this);
        parent?.AddListeners(listeners);
        SceneObject.RefreshActive();
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        Moved();
    }

    /// <summary>The first direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.SceneObject.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    internal int IndexOf(Transform child) => children.IndexOf(child);

    /// <summary>Where this transform stands among its parent's children, which is the order widgets draw and take touches in.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to place <paramref name="index"/> among its parent's children.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
        {
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Hangs a part of a reused instance back where it was built, without touching its placement.</summary>
    internal void AttachChild(Transform child, int index)
    {
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        AddListeners(child.listeners);
        child.version++;
        child.SceneObject.RefreshActive();
    }

    /// <summary>Puts back a reused object's local placement as built; its world values are worked out afresh.</summary>
    internal void RestoreLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        version++;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent?.AddListeners(-listeners);
        Parent = null;
        version++;
        SceneObject.RefreshActive();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Counts the change and tells the objects in this subtree that hear of moves.</summary>
    private void Moved()
    {
        version++;
        if (listeners > 0)
        {
            TellMoved();
        }
    }

    private void TellMoved()
    {
        if (tellsMoves)
        {
            SceneObject.OnMoved();
            if (listeners == 1)
            {
                // The usual case, a collider on a vehicle's own object: none of its parts hears.
                return;
            }
        }
        foreach (var child in children)
        {
            if (child.listeners > 0)
            {
                child.TellMoved();
            }
        }
    }

    private void AddListeners(int count)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            t.listeners += count;
        }
    }

    /// <summary>Scale, then rotation, then translation, written out instead of multiplying three matrices.</summary>
    private static Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.M41 = position.X;
        m.M42 = position.Y;
        m.M43 = position.Z;
        return m;
    }

    private void Refresh()
    {
        var parent = Parent;
        if (parent is not null)
        {
            parent.Refresh();
        }
        if (versionSeen == version && parentSeen == parent && (parent is null || parentStampSeen == parent.stamp))
        {
            return;
        }
        if (parent is null)
        {
            worldMatrix = LocalMatrix(localPosition, localRotation, localScale);
            worldRotation = localRotation;
        }
        else if (keepsWorldRotation)
        {
            // Placed by the parents, turned by itself alone.
            worldMatrix = LocalMatrix(Vector3.Transform(localPosition, parent.worldMatrix), localRotation, parent.LossyScale * localScale);
            worldRotation = localRotation;
        }
        else
        {
            var local = LocalMatrix(localPosition, localRotation, localScale);
            // The parent's values were worked out just above.
            worldMatrix = local * parent.worldMatrix;
            worldRotation = Quaternion.Normalize(Quaternion.Concatenate(localRotation, parent.worldRotation));
        }
        versionSeen = version;
        parentSeen = parent;
        parentStampSeen = parent?.stamp ?? 0;
        stamp++;
    }
}
