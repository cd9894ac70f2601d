using System.Runtime.InteropServices;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// Sets how the C allocator that the GL driver, the window and the sound device share holds its memory.
/// Left to itself it raises the size from which a block gets memory of its own each time such a block is
/// freed, so after the first texture is freed every later one (tens of megabytes: the ground's picture,
/// its mipmaps, the screen's buffers) is cut from the shared heap, where a freed one stays resident for
/// good. Fixed, big blocks come and go with their own memory; up to 32 MB of what a frame's drawing frees
/// at the top of the heap is kept for the next frame rather than handed back and faulted in again (kept
/// without a bound, it stayed resident through the busiest frames and raised the peak).
/// </summary>
internal static partial class NativeHeapLimits
{
    /// <summary>Blocks from this size up get memory of their own, given back when they are freed.</summary>
    private const int OwnMemoryFrom = 1 << 20;

    /// <summary>Free memory at the top of the heap kept for what comes next, at most (more is given back).</summary>
    private const int KeptAtTop = 32 << 20;

    // glibc's names for the two settings.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Sets both where the C library is glibc (elsewhere it does nothing).</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            mallopt(MmapThreshold, OwnMemoryFrom);
            mallopt(TrimThreshold, KeptAtTop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own ways stand.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
