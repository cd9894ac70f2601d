namespace Gearhold.Platform;

/// <summary>
/// A thing in the scene: a name, a tag, a layer, an active flag, a transform and its components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private int layer;
    private string tag = TagIndex.Untagged;

    internal SceneObject(World world, string name, long creationIndex)
    {
        World = world;
        Name = name;
        CreationIndex = creationIndex;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            if (value == tag)
            {
                return;
            }
            tag = value;
            World.Tags.Enter(this);
        }
    }

    /// <summary>Where the object stands in the world's list of objects; -1 once destroyed.</summary>
    internal int ListSlot { get; set; } = -1;

    /// <summary>Tells the tag index which of its entries for this object is the live one.</summary>
    internal int TagStamp { get; set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }
            layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>Order of creation in the world; queries return objects in this order.</summary>
    public long CreationIndex { get; private set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents, and not destroyed; kept up to date as flags and parents change.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        activeSelf = active;
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (!Exists)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        }
        component.Attach(this);
        components.Add(component);
        if (component.HearsMoves)
        {
            Transform.TellsMoves = true;
        }
        component.OnAttached();
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The first component of this type on the object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public override string ToString() => $"{Name} #{CreationIndex}";

    /// <summary>Set on the root of an instance of a reusable template.</summary>
    internal InstanceRecord? Reuse { get; set; }

    /// <summary>A retired object stands in the scene again, as new.</summary>
    internal void Revive(long creationIndex, string name, string tag, int layer, bool active)
    {
        CreationIndex = creationIndex;
        Name = name;
        this.tag = tag;
        // A new creation index: the object is entered under its tag as a new one, even when the tag is the same.
        World.Tags.Enter(this);
        this.layer = layer;
        activeSelf = active;
        Exists = true;
        RefreshActive();
    }

    /// <summary>Works out <see cref="ActiveInHierarchy"/> again, and for the descendants when it changed.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        bool now = Exists && activeSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        if (tag != TagIndex.Untagged)
        {
            World.Tags.ActivityChanged();
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshActive();
        }
    }

    internal void MarkDestroyed()
    {
        Exists = false;
        RefreshActive();
        foreach (var component in components)
        {
            component.OnDetached();
        }
    }

    internal void OnMoved()
    {
        foreach (var component in components)
        {
            component.OnMoved();
        }
    }
}
