namespace Gearhold;

/// <summary>The names of the scene's shared objects that behaviours look up, so none of them needs the builders.</summary>
public static class SceneNames
{
    /// <summary>The object that carries the game's central behaviours.</summary>
    public const string ScriptObject = "ScriptObject";
}
