namespace Gearhold;

/// <summary>The menu, the level map, the gold counter, the hearts and the end panels.</summary>
public static class FlowContent
{
    public static void Build(SceneRefs scene)
    {
        _ = scene;
    }
}
