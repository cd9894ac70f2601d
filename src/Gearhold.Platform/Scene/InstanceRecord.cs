using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// An instance of a reusable template as it was built, before any hook ran: each object's place in the
/// tree, name, tag, layer, active flag and local placement, and a copy of every component. A retired
/// instance is brought back to exactly this state to serve as a fresh one.
/// </summary>
internal sealed class InstanceRecord
{
    private readonly SceneObject[] objects;
    private readonly BuiltObject[] built;
    private readonly Component[] components;
    private readonly Component[] copies;
    private readonly Behaviour[] registrationOrder;

    private InstanceRecord(Template template, SceneObject root, SceneObject[] objects, BuiltObject[] built, Component[] components, Behaviour[] registrationOrder, (SceneObject, float)[] timedDestroys)
    {
        TimedDestroys = timedDestroys;
        Template = template;
        Root = root;
        this.objects = objects;
        this.built = built;
        this.components = components;
        this.registrationOrder = registrationOrder;
        copies = new Component[components.Length];
        for (int i = 0; i < components.Length; i++)
        {
            copies[i] = components[i].CopyAsBuilt();
        }
    }

    public Template Template { get; }

    public SceneObject Root { get; }

    /// <summary>Parts the builder destroys a while after the instance is made, and after how many seconds.</summary>
    public (SceneObject Target, float Delay)[] TimedDestroys { get; }

    /// <summary>Game time at which the instance was destroyed.</summary>
    public double RetiredAt { get; set; }

    /// <summary>Built ahead as a spare and not yet used: it needs no rest.</summary>
    public bool Spare { get; set; }

    /// <summary>
    /// Records a tree just built from <paramref name="template"/>; <paramref name="behaviours"/> are its
    /// behaviours in the order they joined the world, <paramref name="timedDestroys"/> the destroys its builder asked for.
    /// </summary>
    public static InstanceRecord Capture(Template template, SceneObject root, IEnumerable<Behaviour> behaviours, List<(SceneObject, float)> timedDestroys)
    {
        var tree = new List<SceneObject>();
        Collect(root, tree);
        // The creation order, so a reused instance's objects are as new in the same order as a built one's.
        tree.Sort(static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        var built = new BuiltObject[tree.Count];
        var components = new List<Component>();
        for (int i = 0; i < tree.Count; i++)
        {
            var o = tree[i];
            var t = o.Transform;
            int index = t.Parent is null ? -1 : t.Parent.IndexOf(t);
            built[i] = new BuiltObject(o == root ? null : t.Parent, index, t.ChildCount, o.Components.Count, o.Name, o.Tag, o.Layer, o.ActiveSelf, t.LocalPosition, t.LocalRotation, t.LocalScale);
            components.AddRange(o.Components);
        }
        foreach (var component in components)
        {
            FieldCopier.PrepareAll(component.GetType());
        }
        foreach (var component in components)
        {
            component.OnRecorded();
        }
        var inTree = new HashSet<Component>(components);
        return new InstanceRecord(template, root, tree.ToArray(), built, components.ToArray(), behaviours.Where(inTree.Contains).ToArray(), timedDestroys.ToArray());
    }

    /// <summary>
    /// Puts back the parts that were destroyed on their own (a glow that goes out before the rest of its
    /// effect), then tells whether the tree has the shape it was built with: false when an object was added,
    /// or moved under another parent.
    /// </summary>
    public bool Reassemble()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            var t = objects[i].Transform;
            ref readonly var b = ref built[i];
            if (b.Parent is not null && t.Parent is null && !objects[i].Exists)
            {
                b.Parent.AttachChild(t, b.IndexInParent);
            }
        }
        for (int i = 0; i < objects.Length; i++)
        {
            var t = objects[i].Transform;
            ref readonly var b = ref built[i];
            if (t.ChildCount != b.ChildCount || objects[i].Components.Count != b.ComponentCount)
            {
                return false;
            }
            if (b.Parent is not null && (t.Parent != b.Parent || b.Parent.IndexOf(t) != b.IndexInParent))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Brings every object and component back to its state as built, as new objects of <paramref name="world"/>.</summary>
    public void Revive(World world)
    {
        // Destroyed with a parent, the root still hangs under it; as new it starts at the top.
        Root.Transform.DetachFromParent();
        for (int i = 0; i < objects.Length; i++)
        {
            ref readonly var b = ref built[i];
            objects[i].Revive(world.NextCreationIndex(), b.Name, b.Tag, b.Layer, b.Active);
            objects[i].Transform.RestoreLocal(b.Position, b.Rotation, b.Scale);
            world.AddRevived(objects[i]);
        }
        for (int i = 0; i < components.Length; i++)
        {
            FieldCopier.Copy(copies[i], components[i]);
        }
        foreach (var component in components)
        {
            if (component is not Behaviour)
            {
                component.OnAttached();
                world.OnComponentAdded(component);
            }
        }
        foreach (var behaviour in registrationOrder)
        {
            behaviour.OnAttached();
        }
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            Collect(o.Transform.GetChild(i).SceneObject, into);
        }
    }

    private readonly record struct BuiltObject(
        Transform? Parent, int IndexInParent, int ChildCount, int ComponentCount,
        string Name, string Tag, int Layer, bool Active, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
