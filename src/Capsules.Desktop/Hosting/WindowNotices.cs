using Capsules.Desktop.Platform;
using Capsules.Engine;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// Turns what happens to the window into the host's notices: focus from activation, pause while
/// minimised or hidden, and quit once, before the window closes.
/// </summary>
/// <remarks>
/// The desktop reports the focus loss before the minimise and may report the focus back before the restore.
/// The notices go out in a phone's order instead, which the background save and the foreground notice rely on:
/// going away, the pause and then the focus loss; coming back, the focus and then the end of the pause.
/// </remarks>
public sealed class WindowNotices
{
    readonly Host host;
    bool focused = true, hidden, quitRaised, shown, offScreen;

    /// <param name="shown">False for a window not on the screen yet: until it first shows, its hidden flag means it
    /// is still opening, not that it was minimised, and the game hears no pause.</param>
    public WindowNotices(Host host, bool shown = true)
    {
        this.host = host;
        this.shown = shown;
    }

    /// <summary>True while the window is minimised or hidden, or not shown yet: nothing it draws would be seen.</summary>
    public bool Paused => offScreen;

    public void Activated(bool active)
    {
        focused = active;
        // While hidden the change waits for the window to come back.
        if (!hidden && active != host.HasFocus) host.RaiseFocus(active);
    }

    /// <summary>Polled each frame: SDL tells minimising only through the window's flags.</summary>
    public void Poll(IntPtr window) => Hidden((Sdl.GetWindowFlags(window) & (Sdl.WindowMinimized | Sdl.WindowHidden)) != 0);

    /// <summary>The window was minimised or hidden, or shown again.</summary>
    public void Hidden(bool now)
    {
        offScreen = now;
        shown |= !now;
        if (now == hidden || !shown) return;
        hidden = now;
        if (now)
        {
            host.RaisePause(true);
            host.RaiseFocus(false);
            return;
        }
        if (focused) host.RaiseFocus(true);
        host.RaisePause(false);
    }

    public void Quitting()
    {
        if (quitRaised) return;
        quitRaised = true;
        host.Log.Info("Closing.");
        host.RaiseQuit();
    }
}
