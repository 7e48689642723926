using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>Thrown when there is no display to show the window on; its message says which display was tried.</summary>
public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>
/// Whether the window SDL made can be seen. With no display reachable SDL falls back to a driver that draws
/// nowhere, and the game would run on, unseen, for ever.
/// </summary>
public static class DisplayPresence
{
    // SDL's drivers that put a window on no screen.
    static readonly string[] Unseen = ["offscreen", "dummy"];

    /// <summary>Throws <see cref="NoDisplayException"/> when SDL has no real display.</summary>
    public static void Check(Func<string, string?> environment)
    {
        var problem = Problem(Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()), environment);
        if (problem != null) throw new NoDisplayException(problem);
    }

    /// <summary>Null when <paramref name="driver"/> shows windows, or was asked for by name; else what to tell the player.</summary>
    public static string? Problem(string? driver, Func<string, string?> environment)
    {
        if (driver == null || !Unseen.Contains(driver, StringComparer.OrdinalIgnoreCase)) return null;
        if (environment("SDL_VIDEODRIVER")?.Contains(driver, StringComparison.OrdinalIgnoreCase) == true) return null;
        string? x11 = environment("DISPLAY"), wayland = environment("WAYLAND_DISPLAY");
        const string Instead = "Start the game from a desktop session, or play without a window with --headless --autoplay N.";
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            return $"no display to open the window on: DISPLAY is not set. {Instead}";
        var tried = new List<string>(2);
        if (!string.IsNullOrEmpty(x11)) tried.Add($"the X display \"{x11}\" (DISPLAY)");
        if (!string.IsNullOrEmpty(wayland)) tried.Add($"the Wayland display \"{wayland}\" (WAYLAND_DISPLAY)");
        return $"the window could not be opened: {string.Join(" or ", tried)} could not be reached. {Instead}";
    }
}
