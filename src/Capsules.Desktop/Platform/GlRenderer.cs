using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>What OpenGL draws with, asked of the context MonoGame made current on this thread.</summary>
internal static class GlRenderer
{
    const uint Renderer = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    static extern IntPtr GetString(uint name);

    /// <summary>
    /// True for Mesa's software rasterisers: they draw into one back buffer in memory that a swap copies to the
    /// window and leaves as it was, so the next frame needs to repaint only what changed.
    /// </summary>
    public static bool KeepsBackBuffer()
    {
        try
        {
            var name = Marshal.PtrToStringAnsi(GetString(Renderer)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
