using System.Runtime.InteropServices;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// Tells whether the window's OpenGL context draws on the processor (Mesa's llvmpipe, softpipe,
/// swrast: a virtual display or a machine without a graphics driver). Multisampling there costs
/// more than the whole rest of a frame, so the window only asks for it on a real GPU.
/// </summary>
internal static unsafe class GraphicsProbe
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The GL renderer's name, or null when it cannot be asked; needs a current context.</summary>
    public static string? RendererName()
    {
        foreach (var library in new[] { "libGL.so.1", "libGL.so", "opengl32" })
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
            {
                continue;
            }
            if (NativeLibrary.TryGetExport(handle, "glGetString", out var getString))
            {
                var text = ((delegate* unmanaged<uint, IntPtr>)getString)(GlRenderer);
                return text == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(text);
            }
        }
        return null;
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null
        && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase));
}
