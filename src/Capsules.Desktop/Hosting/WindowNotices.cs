using Capsules.Desktop.Platform;
using Capsules.Engine;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// Turns what happens to the window into the host's notices: focus from activation, pause while
/// minimised or hidden, and quit once, before the window closes.
/// </summary>
internal sealed class WindowNotices
{
    readonly Host host;
    bool paused, quitRaised;

    public WindowNotices(Host host) => this.host = host;

    /// <summary>True while the window is minimised or hidden.</summary>
    public bool Paused => paused;

    public void Activated(bool active)
    {
        if (active != host.HasFocus) host.RaiseFocus(active);
    }

    /// <summary>Polled each frame: SDL tells minimising only through the window's flags.</summary>
    public void Poll(IntPtr window)
    {
        bool hidden = (Sdl.GetWindowFlags(window) & (Sdl.WindowMinimized | Sdl.WindowHidden)) != 0;
        if (hidden == paused) return;
        paused = hidden;
        host.RaisePause(hidden);
    }

    public void Quitting()
    {
        if (quitRaised) return;
        quitRaised = true;
        host.Log.Info("Closing.");
        host.RaiseQuit();
    }
}
