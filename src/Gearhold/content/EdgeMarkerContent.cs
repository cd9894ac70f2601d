using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// The edge markers, on the canvas of the speed buttons so every panel's dimming covers them, and under the
/// buttons there: round badges
/// with an icon of what they point at, a count and an arrow, placed in pixels where the battlefield needs
/// them, so the UI scale leaves them be.
/// </summary>
public static class EdgeMarkerContent
{
    /// <summary>The castle's, the entry's and eight groups of enemies.</summary>
    public const int Count = 10;

    public static readonly Vector2 Size = new(46f, 46f);

    private static readonly Sprite Badge = UiParts.Sprite("EdgeMarkerBadge", Icons.Circle, 255, 255, 255);

    public static EdgeMarkers Build(SceneRefs scene, MiniMap miniMap)
    {
        var canvas = scene.World.Find(GameSpeedContent.CanvasName) ?? throw new InvalidOperationException("the edge markers go on the speed buttons' canvas, which is not built yet");
        var markers = scene.ScriptObject.AddComponent<EdgeMarkers>();
        markers.enemyIcon = UiParts.Sprite("EdgeMarkerEnemy", Icons.Tank, 240, 120, 96);
        markers.castleIcon = UiParts.Sprite("EdgeMarkerCastle", Icons.Castle, 150, 190, 255);
        markers.entryIcon = UiParts.Sprite("EdgeMarkerEntry", Icons.Triangle, 255, 190, 60);
        markers.miniMap = miniMap.miniMap.RequireComponent<Widget>();
        markers.living = miniMap.Living;
        markers.markers = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            var marker = UiParts.Image(canvas, EdgeMarkers.WidgetName, Vector2.Zero, Size, Badge);
            marker.RequireComponent<Widget>().Scaling = UiScaling.Fixed;
            marker.AddComponent<UiSketch>();
            UiParts.Text(marker, EdgeMarkers.WidgetName + "Count", new Vector2(16f, -16f), new Vector2(30f, 24f), string.Empty, 18f).Outline = true;
            UiParts.Image(marker, EdgeMarkers.WidgetName + "Icon", new Vector2(0f, 2f), new Vector2(28f, 28f), markers.enemyIcon, blocksTouches: false);
            marker.AddComponent<UiButton>();
            // Under every other widget of the canvas, so a marker never takes a button's tap.
            marker.Transform.SetSiblingIndex(i);
            markers.markers[i] = marker;
        }
        return markers;
    }
}
