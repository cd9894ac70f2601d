using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The scene's shared objects, handed from one content builder to the next: each builder fills in
/// what it makes, the later ones wire their behaviours to it.
/// </summary>
public sealed class SceneRefs
{
    public SceneRefs(World world, ContentAssets content, GameOptions options)
    {
        World = world;
        Content = content;
        Options = options;
    }

    public World World { get; }

    public ContentAssets Content { get; }

    public GameOptions Options { get; }

    public SceneObject Canvas { get; set; } = null!;

    /// <summary>Where popups over the battlefield go: drawn over it, under every panel.</summary>
    public SceneObject PopupLayer { get; set; } = null!;

    public SceneObject ScriptObject { get; set; } = null!;

    public SceneObject Camera { get; set; } = null!;

    /// <summary>The battlefield ground, "planTerrain".</summary>
    public SceneObject? Terrain { get; set; }

    /// <summary>The City Hall.</summary>
    public SceneObject? Castle { get; set; }

    /// <summary>The support aircraft, moved to its home at every level start.</summary>
    public SceneObject? Aircraft { get; set; }
}
