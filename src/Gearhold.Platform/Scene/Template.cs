namespace Gearhold.Platform;

/// <summary>
/// A named builder of a fresh object tree with its components and scene-set fields filled in.
/// Instances are made by <see cref="World.Instantiate"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> build;

    public Template(string name, Func<World, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build(World world) => build(world);

    public override string ToString() => Name;
}
