namespace Capsules.Desktop.Platform;

/// <summary>The refresh rate of the display the window is on; 0 when the system does not say.</summary>
internal static class DisplayRefresh
{
    public static int Of(IntPtr window)
    {
        try
        {
            return Sdl.GetWindowDisplayMode(window, out var mode) == 0 ? Math.Max(0, mode.RefreshRate) : 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }
}
