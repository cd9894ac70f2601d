using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The minimap in the bottom-right corner, on the canvas of the speed buttons, so every panel's dimming
/// covers it as it covers them; it grows with the UI scale from its corner.
/// </summary>
public static class MiniMapContent
{
    /// <summary>The map's size on the 1280 × 720 layout: the shape of the ground it shows.</summary>
    public static readonly Vector2 Size = new(192f, 160f);

    private static readonly Sprite Board = UiParts.Sprite("MiniMapBoard", SpriteShape.RoundedRectangle, 24, 30, 40, 200);

    public static MiniMap Build(SceneRefs scene)
    {
        var canvas = scene.World.Find(GameSpeedContent.CanvasName) ?? throw new InvalidOperationException("the minimap goes on the speed buttons' canvas, which is not built yet");
        var position = new Vector2(640f - 8f - (Size.X * 0.5f), -360f + 8f + (Size.Y * 0.5f));
        var map = UiParts.Image(canvas, MiniMap.WidgetName, position, Size, Board);
        // The road's legs and the view's frame; a mark for every spot, tower, booster and enemy of the biggest battles.
        map.AddComponent<UiSketch>().Reserve(16, 2048);
        map.AddComponent<UiTouchArea>();
        var behaviour = scene.ScriptObject.AddComponent<MiniMap>();
        behaviour.miniMap = map;
        return behaviour;
    }
}
