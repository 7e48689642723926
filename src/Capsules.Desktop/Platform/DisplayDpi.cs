namespace Capsules.Desktop.Platform;

/// <summary>The density of the display the window is on; 96 when the system does not say.</summary>
internal static class DisplayDpi
{
    public const float Default = 96f;

    public static float Of(IntPtr window)
    {
        try
        {
            int display = Sdl.GetWindowDisplayIndex(window);
            return display >= 0 && Sdl.GetDisplayDpi(display, out float diagonal, out _, out _) == 0 && diagonal > 0f
                ? diagonal : Default;
        }
        catch (EntryPointNotFoundException)
        {
            return Default;
        }
    }
}
