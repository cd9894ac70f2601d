using System.Numerics;
using Gearhold.Desktop.Audio;
using Gearhold.Desktop.Pictures;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// The open window and what it draws with: the scene renderer, painted pictures, the font, the sound
/// device and the screenshot taker. Draws one frame of a world at a time. Dispose before closing the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly MeshLibrary meshes;
    private readonly PictureLibrary pictures;
    private readonly UiFont font;
    private readonly SceneDrawer sceneDrawer;
    private readonly UiDrawer uiDrawer;
    private readonly AudioOutput audio;
    private readonly HoverHints hints;
    private readonly RewardPopups rewards;
    private readonly BoosterSlots slots;
    private World? heard;

    /// <param name="audio">The sound device, opened before the window; the window closes it.</param>
    public GameWindow(RenderQuality quality, AudioOutput audio)
    {
        meshes = new MeshLibrary();
        Renderer = new SceneRenderer(meshes, quality.ShadowMapSize);
        Renderer.Lighting.ShadowUpdateInterval = quality.ShadowUpdateInterval;
        Renderer.LodPixelRadius = quality.LodPixelRadius;
        pictures = new PictureLibrary();
        font = UiFont.Load("sans:bold");
        sceneDrawer = new SceneDrawer(Renderer, pictures);
        uiDrawer = new UiDrawer(font, pictures);
        hints = new HoverHints(font);
        rewards = new RewardPopups(font);
        slots = new BoosterSlots(pictures);
        uiDrawer.Over = new TopLevelPanel(font, pictures).DrawOver;
        this.audio = audio;
        Sounds = new SoundSink(audio);
    }

    public SceneRenderer Renderer { get; }

    public SoundSink Sounds { get; }

    public ScreenCapture Capture { get; } = new();

    /// <summary>What the last <see cref="Draw"/> allocated on the managed heap: nothing, once the pictures, chunks and text layouts a scene needs are made.</summary>
    public long LastDrawAllocatedBytes { get; private set; }

    /// <summary>What walking the world for its parts and sprites cost in the last frame that drew the scene (for the bench's split of a frame).</summary>
    public double LastQueueMilliseconds { get; private set; }

    /// <summary>Keeps the world's screen the size of the window, so touches and the UI's scale match what is drawn.</summary>
    public static void SyncScreen(World world)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width != world.Screen.Width || height != world.Screen.Height)
        {
            world.Screen.Resize(width, height);
        }
    }

    /// <summary>
    /// Draws the scene and the UI and shows them; returns the screenshot written this frame, if one was asked for.
    /// While <paramref name="replay"/> shows a replay, the picture is the replayed world's battlefield seen
    /// through the viewer's camera, under the live world's UI (the viewer's controls).
    /// </summary>
    public string? Draw(World world, ReplayViewer? replay = null)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Sounds.Follow();
        pictures.BeginFrame();
        Raylib.BeginDrawing();
        var viewport = new Vector2(world.Screen.Width, world.Screen.Height);
        if (replay is { IsOpen: true, Playback: { } shown, ReplayCamera: { Exists: true } lens })
        {
            Raylib.ClearBackground(ColorConversion.ToRaylib(lens.Background.ToFloats()));
            DrawScene(shown.Game.World, CameraMatrices.Create(replay.ViewPosition + lens.PictureOffset, replay.ViewRotation, lens.FieldOfView, lens.NearClip, lens.FarClip, viewport));
        }
        else
        {
            var camera = world.MainCamera;
            Raylib.ClearBackground(ColorConversion.ToRaylib((camera?.Background ?? ColorRgba.Black).ToFloats()));
            if (camera is not null && camera.Exists)
            {
                DrawScene(world, CameraView.Of(camera, viewport));
            }
            hints.DrawRanges(world);
            rewards.Draw(world);
            slots.Draw(world);
        }
        uiDrawer.Draw(world);
        hints.DrawTip(world);
        var saved = Capture.CaptureIfRequested();
        Raylib.EndDrawing();
        LastDrawAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return saved;
    }

    /// <summary>
    /// The window's sound comes from this world from now on: the one played, or the replay watched. What the
    /// world heard before played stops there, and the loops this one has running are heard.
    /// </summary>
    public void HearFrom(World world)
    {
        if (heard is not null && !ReferenceEquals(heard, world))
        {
            SinkHandover.Move(heard, world);
        }
        heard = world;
    }

    private void DrawScene(World world, CameraMatrices view)
    {
        long queueStart = System.Diagnostics.Stopwatch.GetTimestamp();
        sceneDrawer.Queue(world);
        LastQueueMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(queueStart).TotalMilliseconds;
        var focus = CameraView.GroundFocus(view);
        CameraView.FitShadows(view, focus, Renderer.Lighting);
        Renderer.Render(view, focus);
    }

    public void Dispose()
    {
        audio.Dispose();
        pictures.Dispose();
        font.Dispose();
        Renderer.Dispose();
    }
}
