using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Audio;

/// <summary>
/// The game's sound on raylib's audio device: one stereo stream that the device fills, on its own thread,
/// from the game's <see cref="SoundMixer"/>. Pulling the mix when the device needs it (rather than pushing it
/// once a frame) keeps the sound whole through a slow frame. When no audio device can be opened the output
/// stays silent and every call is a harmless no-op.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>
    /// raylib lays a stream in the middle of the stereo field by turning each side down to 0.6875 (its pan
    /// law); the stream's volume gives that back, so the mix reaches the device at the level it was made.
    /// </summary>
    private const float CentredPanGain = 0.6875f;

    /// <summary>The mixer the device's thread reads; one device per process, so one mixer.</summary>
    private static SoundMixer? heard;

    private readonly SoundMixer mixer = new(SampleRate);
    private AudioStream stream;

    private AudioOutput(bool available)
    {
        IsAvailable = available;
    }

    /// <summary>False when the output runs silent.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Opens the default audio device; on failure writes one line to <paramref name="log"/> and runs silent.</summary>
    public static AudioOutput Open(TextWriter? log = null)
    {
        AlsaErrorSilencer.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready)
        {
            (log ?? Console.Out).WriteLine("gearhold: no audio device available; running without sound.");
            return new AudioOutput(false);
        }
        var output = new AudioOutput(true);
        heard = output.mixer;
        output.stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.SetAudioStreamCallback(output.stream, &Fill);
        Raylib.SetAudioStreamVolume(output.stream, 1f / CentredPanGain);
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Plays mono samples (-1..1) at <paramref name="volume"/>, heard from <paramref name="place"/>; returns a voice for <see cref="Stop"/>, or 0 when nothing plays.</summary>
    public int Play(float[] samples, float volume, bool loop, StereoGains place, SoundRole role) =>
        IsAvailable ? mixer.Play(samples, volume, loop, place, role) : 0;

    public void Steer(int voice, float volume, StereoGains place) => mixer.Steer(voice, volume, place);

    public void Stop(int voice, float fadeSeconds) => mixer.Stop(voice, fadeSeconds);

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }
        IsAvailable = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        heard = null;
    }

    /// <summary>Called by the device's thread for <paramref name="frames"/> stereo frames of 32-bit floats.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (heard is { } mixer)
        {
            mixer.Render(output);
        }
        else
        {
            output.Clear();
        }
    }
}
