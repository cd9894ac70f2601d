namespace Gearhold.Platform;

/// <summary>A part of a scene object: a behaviour, collider, renderer, widget, sound source and so on.</summary>
public abstract class Component
{
    private SceneObject? sceneObject;

    // The failure is built apart, so that this getter, on every hook's path, stays small enough to inline.
    public SceneObject SceneObject => sceneObject ?? NotAttached();

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public bool Exists => sceneObject is { Exists: true };

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    internal void Attach(SceneObject owner) => sceneObject = owner;

    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>A copy of this component's fields as they are now, kept to bring a reused instance back to its built state.</summary>
    internal Component CopyAsBuilt() => (Component)MemberwiseClone();

    /// <summary>Called once the component is on its object, before any hook; wires it into the world.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component's object leaves the scene.</summary>
    internal virtual void OnDetached()
    {
    }

    /// <summary>Called once an instance of a reusable template has been built and recorded, before any hook.</summary>
    internal virtual void OnRecorded()
    {
    }

    /// <summary>Whether <see cref="OnMoved"/> does anything: the objects of a crowd move every step, and most have no one to tell.</summary>
    internal virtual bool HearsMoves => false;

    /// <summary>The object, or one of its ancestors, moved.</summary>
    internal virtual void OnMoved()
    {
    }
}
