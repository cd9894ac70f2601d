using System;
using System.Runtime.InteropServices;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// Checks on Linux/BSD that an X11 or Wayland display actually accepts connections. raylib's window
/// setup does not survive a display that is named but unreachable (it crashes instead of failing), so
/// the game asks first.
/// </summary>
internal static unsafe class DisplayProbe
{
    public static bool CanConnect()
    {
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string? waylandName = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        bool wayland = !string.IsNullOrEmpty(waylandName)
            && (waylandName.StartsWith('/') || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")));
        return (x11 && Try("libX11.so.6", "XOpenDisplay", "XCloseDisplay"))
            || (wayland && Try("libwayland-client.so.0", "wl_display_connect", "wl_display_disconnect"));
    }

    private static bool Try(string library, string connect, string disconnect)
    {
        if (!NativeLibrary.TryLoad(library, out var handle))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(handle, connect, out var open) || !NativeLibrary.TryGetExport(handle, disconnect, out var close))
            {
                return false;
            }

            var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            ((delegate* unmanaged<IntPtr, void>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(handle);
        }
    }
}
