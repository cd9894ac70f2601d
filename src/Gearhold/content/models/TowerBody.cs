using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// What every tower template shares. The build menu stands a tower's origin its kind's height above the
/// spot and scales it, so the model hangs from a holder that brings its foot back down to the spot; the
/// model is drawn at its measures, and the touch box matches what is drawn.
/// </summary>
public static class TowerBody
{
    /// <summary>The tagged, touchable root with its sound source and the holder, then the kind's look on them.</summary>
    public static SceneObject Build(World world, TowerKind kind, Action<SceneObject, SceneObject> look)
    {
        var root = DefenceParts.LevelRoot(world, kind.Name, kind.Tag);
        BattlefieldSound.On(root);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = kind.Size;
        collider.Center = new Vector3(0f, (kind.Size.Y * 0.5f) - kind.FootDrop, 0f);
        var body = ModelParts.Group(root, "model", new Vector3(0f, -kind.FootDrop, 0f));
        look(root, body);
        root.RequireComponent<UpgradableTower>().Kind = kind;
        KindIcon(root, kind);
        return root;
    }

    /// <summary>The kind's icon over the tower, shown once the view is wide enough that the model would not read (see <see cref="OverviewLooks"/>).</summary>
    private static void KindIcon(SceneObject root, TowerKind kind)
    {
        var icon = ModelParts.Group(root, "kindIcon", new Vector3(0f, kind.Size.Y - kind.FootDrop + 0.6f, 0f));
        var drawn = icon.AddComponent<SpriteRenderer>();
        drawn.Sprite = kind.Icon;
        drawn.Billboard = true;
        drawn.Enabled = false;
        var look = root.AddComponent<ZoomLook>();
        look.mark = drawn;
        look.drawnSize = kind.Size.Y;
        look.showBelowPixels = 40f;
        look.markPixels = 30f;
    }
}
