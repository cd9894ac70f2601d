using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gearhold.Desktop.Audio;

/// <summary>
/// Stops the Linux ALSA library from printing its own diagnostics to the console while the audio
/// device is probed (on a machine without a sound card it prints a dozen lines). Does nothing when
/// ALSA is not present.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var handle))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
            installed = true;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
