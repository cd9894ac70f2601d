using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Shows the scenery of the ground the terrain wears. Every level's trees and rocks stand ready, one
/// hidden group per ground material; when a level lays its ground, only that ground's group shows.
/// </summary>
public sealed class LevelScenery : Behaviour
{
    /// <summary>The terrain's renderer, whose material tells which level's ground is laid.</summary>
    public MeshRenderer? ground;

    /// <summary>The scenery group of each ground material.</summary>
    public readonly Dictionary<Material, SceneObject> groups = new();

    private Material? shown;

    public override void FrameUpdate()
    {
        if (ground is null || ReferenceEquals(ground.Material, shown))
        {
            return;
        }
        shown = ground.Material;
        foreach (var (material, group) in groups)
        {
            group.SetActive(ReferenceEquals(material, shown));
        }
    }
}
