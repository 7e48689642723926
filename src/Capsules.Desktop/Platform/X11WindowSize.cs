using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>
/// A window's size as the X server has it. SDL takes a full-screen request as done at once, but with no window
/// manager to carry it out the window keeps its size, and SDL's own figures are then wrong.
/// </summary>
internal static class X11WindowSize
{
    const string Library = "libX11.so.6";

    /// <summary>The window's client size in pixels; null off X11 or when the server could not say.</summary>
    public static (int Width, int Height)? Of(IntPtr sdlWindow)
    {
        try
        {
            var info = new Sdl.SysWmInfo();
            Sdl.GetVersion(out info.Version);
            if (Sdl.GetWindowWmInfo(sdlWindow, ref info) != 1 || info.Subsystem != Sdl.SysWmX11 || info.Display == IntPtr.Zero) return null;
            return XGetGeometry(info.Display, info.Window, out _, out _, out _, out uint width, out uint height, out _, out _) != 0
                ? ((int)width, (int)height) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport(Library)]
    static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);
}
