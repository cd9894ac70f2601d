using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Builds the game's one scene: camera, sun, UI canvas and the central "ScriptObject".</summary>
public static class SceneContent
{
    public const string ScriptObjectName = "ScriptObject";
    public const string CanvasName = "Canvas";

    public static SceneObject Build(World world, ContentAssets content, GameOptions options)
    {
        _ = content;
        SceneObject scriptObject;
        using (world.BeginBuild())
        {
            BuildCamera(world);
            BuildSun(world);
            var canvas = world.CreateObject(CanvasName);
            canvas.Layer = Layers.Ui;
            canvas.AddComponent<Canvas>();
            scriptObject = world.CreateObject(ScriptObjectName);
        }
        world.Adverts = new HouseAdvertService(world) { Enabled = options.Adverts };
        return scriptObject;
    }

    private static void BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 120f, -150f);
        camera.Transform.Rotation = Rotations.Euler(50f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.FarClip = 800f;
        world.MainCamera = lens;
    }

    private static void BuildSun(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        sun.AddComponent<SunLight>();
    }
}
