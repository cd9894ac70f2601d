using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The minimap in a corner during a level: the road, the spots (empty, or in their tower kind's colour), the
/// castle, the enemies as dots (airships as diamonds of their own colour), the boosters lying on the field,
/// the aircraft, and the ground the camera shows as a frame. A tap or a drag on it moves the middle of the
/// picture there, as far as the pan bounds allow. The settings turn it off (<see cref="SettingKey"/>).
/// </summary>
public sealed class MiniMap : Behaviour
{
    public const string SettingKey = "settingsMiniMap";
    public const string WidgetName = "miniMap";

    /// <summary>The ground the map shows, x then z: every level's road, from where it comes in.</summary>
    public static readonly Vector2 GroundMin = new(-135f, -112f);
    public static readonly Vector2 GroundMax = new(135f, 112f);

    private static readonly ColorRgba Road = new(214, 196, 150);
    private static readonly ColorRgba Spot = new(236, 236, 228);
    private static readonly ColorRgba Vehicle = new(232, 60, 48);
    private static readonly ColorRgba Airship = new(255, 170, 40);
    private static readonly ColorRgba CastleColour = new(120, 170, 255);
    private static readonly ColorRgba AircraftColour = new(255, 255, 255);
    private static readonly ColorRgba BoosterColour = new(170, 120, 255);
    private static readonly ColorRgba ViewColour = new(255, 240, 120);

    public SceneObject miniMap = null!;

    /// <summary>The crowd's dots, gathered for the edge markers too.</summary>
    public LivingEnemies Living { get; } = new();

    private readonly List<SceneObject> found = new();
    private readonly Vector2[] corners = new Vector2[4];
    private UiSketch sketch = null!;
    private Widget widget = null!;
    private GameSpeed level = null!;
    private Booster boosters = null!;
    private CamMove pan = null!;
    private FlyObject aircraft = null!;

    public override void OnCreate()
    {
        level = SceneObject.RequireComponent<GameSpeed>();
        boosters = SceneObject.RequireComponent<Booster>();
    }

    public override void Start()
    {
        sketch = miniMap.RequireComponent<UiSketch>();
        widget = miniMap.RequireComponent<Widget>();
        pan = SceneObject.RequireComponent<RayCastCanvas>().camMove;
        aircraft = SceneObject.RequireComponent<ScreenTouch>().flyObject.RequireComponent<FlyObject>();
        miniMap.RequireComponent<UiTouchArea>().Touched += MoveCamera;
        miniMap.SetActive(false);
    }

    /// <summary>Whether the player keeps the minimap on: it is, until the settings turn it off.</summary>
    public static bool IsWanted(PreferencesStore saved) => !saved.HasKey(SettingKey) || saved.GetInt(SettingKey) != 0;

    public override void FrameUpdate()
    {
        bool show = level.InLevel && IsWanted(World.Preferences);
        if (miniMap.ActiveSelf != show)
        {
            miniMap.SetActive(show);
        }
        if (show)
        {
            Draw();
        }
    }

    /// <summary>Where a ground point lies on the map, in shares of it.</summary>
    public static Vector2 ShareOf(float x, float z) => (new Vector2(x, z) - GroundMin) / (GroundMax - GroundMin);

    /// <summary>The ground point under a share of the map.</summary>
    public static Vector2 GroundAt(Vector2 share) => GroundMin + (Vector2.Clamp(share, Vector2.Zero, Vector2.One) * (GroundMax - GroundMin));

    private void MoveCamera(Vector2 canvasPoint)
    {
        var (min, size) = widget.CanvasRect;
        var ground = GroundAt((canvasPoint - min) / size);
        pan.LookAt(new Vector3(ground.X, 0f, ground.Y));
    }

    private void Draw()
    {
        sketch.Clear();
        var road = LevelLayouts.All[Math.Clamp(RayCastCanvas.currentScene, 1, LevelLayouts.All.Length) - 1].Waypoints;
        for (int i = 1; i < road.Length; i++)
        {
            sketch.Add(new SketchLine(ShareOf(road[i - 1].X, road[i - 1].Y), ShareOf(road[i].X, road[i].Y), 4f, Road));
        }
        Marks(Tags.Spot, 9f, Icons.Ring, Spot);
        // By index: a foreach over the list would allocate its enumerator every frame.
        for (int i = 0; i < TowerKinds.All.Count; i++)
        {
            Marks(TowerKinds.All[i].Tag, 10f, Icons.Square, TowerKinds.All[i].MapColour);
        }
        Marks(Tags.Castle, 16f, Icons.Castle, CastleColour);
        var placed = boosters.OnField;
        for (int i = 0; i < placed.Count; i++)
        {
            var booster = placed[i];
            if (booster.Exists && booster.ActiveInHierarchy)
            {
                Mark(booster.Transform.Position, 9f, Icons.Star, BoosterColour);
            }
        }
        Living.Gather(World);
        var at = Living.Positions;
        for (int i = 0; i < at.Length; i++)
        {
            bool airship = EnemyKinds.OfLevel(Living.Move(i).levelEnemy)?.Flies == true;
            Mark(at[i], airship ? 9f : 6f, airship ? Icons.Diamond : Icons.Circle, airship ? Airship : Vehicle);
        }
        Mark(aircraft.Transform.Position, 12f, Icons.Plane, AircraftColour);
        DrawView();
    }

    private void Marks(string tag, float size, SpriteShape shape, ColorRgba colour)
    {
        World.FindAllWithTag(tag, found);
        foreach (var tagged in found)
        {
            Mark(tagged.Transform.Position, size, shape, colour);
        }
    }

    private void Mark(Vector3 at, float size, SpriteShape shape, ColorRgba colour) =>
        sketch.Add(new SketchMark(Vector2.Clamp(ShareOf(at.X, at.Z), Vector2.Zero, Vector2.One), size, shape, colour));

    /// <summary>The frame of the ground the camera shows, its far side cut where the map ends.</summary>
    private void DrawView()
    {
        var camera = pan.cam;
        float width = World.Screen.Width;
        float height = World.Screen.Height;
        corners[0] = LevelFraming.GroundUnder(camera, Vector2.Zero);
        corners[1] = LevelFraming.GroundUnder(camera, new Vector2(width, 0f));
        corners[2] = LevelFraming.GroundUnder(camera, new Vector2(width, height));
        corners[3] = LevelFraming.GroundUnder(camera, new Vector2(0f, height));
        for (int i = 0; i < 4; i++)
        {
            var from = ShareOf(corners[i].X, corners[i].Y);
            var to = ShareOf(corners[(i + 1) % 4].X, corners[(i + 1) % 4].Y);
            if (ClipToMap(ref from, ref to))
            {
                sketch.Add(new SketchLine(from, to, 2f, ViewColour));
            }
        }
    }

    /// <summary>Cuts a stroke to the unit square (Liang and Barsky's way); false when none of it lies inside.</summary>
    private static bool ClipToMap(ref Vector2 from, ref Vector2 to)
    {
        float enter = 0f;
        float leave = 1f;
        var d = to - from;
        Span<float> p = stackalloc float[] { -d.X, d.X, -d.Y, d.Y };
        Span<float> q = stackalloc float[] { from.X, 1f - from.X, from.Y, 1f - from.Y };
        for (int i = 0; i < 4; i++)
        {
            if (MathF.Abs(p[i]) < 1e-9f)
            {
                if (q[i] < 0f)
                {
                    return false;
                }
                continue;
            }
            float t = q[i] / p[i];
            if (p[i] < 0f)
            {
                enter = MathF.Max(enter, t);
            }
            else
            {
                leave = MathF.Min(leave, t);
            }
        }
        if (enter > leave)
        {
            return false;
        }
        var start = from;
        from = start + (d * enter);
        to = start + (d * leave);
        return true;
    }
}
