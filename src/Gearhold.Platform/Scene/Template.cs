namespace Gearhold.Platform;

/// <summary>
/// A named builder of a fresh object tree with its components and scene-set fields filled in.
/// Instances are made by <see cref="World.Instantiate(Template)"/> and its overloads.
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

    /// <summary>
    /// Whether destroyed instances are kept and used again instead of building new ones: for things made
    /// and destroyed all through a battle (enemies, projectiles, effects), so a battle makes no garbage.
    /// A reused instance is in every way as built; one whose tree was changed (a part destroyed or moved
    /// to another parent) is not reused.
    /// </summary>
    public bool Reusable { get; set; }

    internal SceneObject Build(World world) => build(world);

    public override string ToString() => Name;
}
