namespace Gearhold;

/// <summary>The towers, projectiles, tanks, castle guns, the build menu and the upgrade panel.</summary>
public static class DefenceContent
{
    public static void Build(SceneRefs scene)
    {
        _ = scene;
    }
}
