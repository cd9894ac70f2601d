namespace Gearhold;

/// <summary>The terrain, the path markers, the castle, the enemies and their wrecks, the wave counter.</summary>
public static class BattlefieldContent
{
    public static void Build(SceneRefs scene)
    {
        _ = scene;
    }
}
