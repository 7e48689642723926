using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>The few calls into the SDL library that MonoGame ships and has already loaded.</summary>
internal static class Sdl
{
    const string Library = "libSDL2-2.0.so.0";

    public const uint WindowMinimized = 0x00000040;
    public const uint WindowHidden = 0x00000008;
    public const uint PixelFormatRgba32 = 0x16762004;

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    public static extern int SetClipboardText(byte[] utf8);

    [DllImport(Library, EntryPoint = "SDL_GetClipboardText")]
    public static extern IntPtr GetClipboardText();

    [DllImport(Library, EntryPoint = "SDL_free")]
    public static extern void Free(IntPtr memory);

    public const uint ButtonLeftMask = 1;

    /// <summary>The pointer over the focused window and the held buttons, as SDL's events left them.</summary>
    [DllImport(Library, EntryPoint = "SDL_GetMouseState")]
    public static extern uint GetMouseState(out int x, out int y);

    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const byte ButtonLeft = 1;

    /// <summary>The start of SDL's mouse button event, as its header lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct MouseButtonEvent
    {
        public uint Type, Timestamp, WindowId, Which;
        public byte Button, State, Clicks, Padding;
        public int X, Y;
    }

    public const uint KeyDown = 0x300;
    public const uint KeyUp = 0x301;

    /// <summary>SDL's keyboard event, as its header lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct KeyboardEvent
    {
        public uint Type, Timestamp, WindowId;
        public byte State, Repeat, Padding2, Padding3;
        public int Scancode, Sym;
        public ushort Mod;
        public uint Unused;
    }

    /// <summary>Has <paramref name="watch"/> called with each event as it is queued, on the thread that gathers them.</summary>
    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern unsafe void AddEventWatch(delegate* unmanaged<IntPtr, IntPtr, int> watch, IntPtr state);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern unsafe void DelEventWatch(delegate* unmanaged<IntPtr, IntPtr, int> watch, IntPtr state);

    /// <summary>The name of the video driver SDL chose ("x11", "wayland", ... or a stand-in that shows nothing).</summary>
    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static extern IntPtr GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static extern uint GetWindowFlags(IntPtr window);

    [DllImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static extern int GetWindowDisplayIndex(IntPtr window);

    [StructLayout(LayoutKind.Sequential)]
    public struct DisplayMode
    {
        public uint Format;
        public int Width, Height;
        /// <summary>Frames a second; 0 when the display does not say.</summary>
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport(Library, EntryPoint = "SDL_GetWindowDisplayMode")]
    public static extern int GetWindowDisplayMode(IntPtr window, out DisplayMode mode);

    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X, Y, Width, Height;
    }

    /// <summary>The display's area less the panels and docks the desktop keeps there.</summary>
    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static extern int GetDisplayUsableBounds(int displayIndex, out Rect bounds);

    /// <summary>The frame the window manager put round the window; non-zero until it is known.</summary>
    [DllImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    public static extern int GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    [DllImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    public static extern void GetWindowPosition(IntPtr window, out int x, out int y);

    [DllImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static extern void SetWindowPosition(IntPtr window, int x, int y);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static extern void GetWindowSize(IntPtr window, out int width, out int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static extern void SetWindowSize(IntPtr window, int width, int height);

    public const uint SysWmX11 = 2;

    /// <summary>The start of SDL's window-system facts; on X11 the display connection and the window.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Version
    {
        public byte Major, Minor, Patch;
    }

    [StructLayout(LayoutKind.Sequential, Size = 72)]
    public struct SysWmInfo
    {
        public Version Version;
        public uint Subsystem;
        public IntPtr Display;
        public nuint Window;
    }

    [DllImport(Library, EntryPoint = "SDL_GetVersion")]
    public static extern void GetVersion(out Version version);

    [DllImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    public static extern int GetWindowWmInfo(IntPtr window, ref SysWmInfo info);

    [DllImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    public static extern int GetDisplayDpi(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static extern IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(IntPtr surface);
}
