using System.Diagnostics;
using Capsules.Desktop.Platform;
using Capsules.Engine;
using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// Where the first window opens: at the default size, or smaller with the same portrait shape when the usable area
/// of its display (less the desktop's panels and docks) cannot hold it with its title bar, and centred there. Once
/// the window manager has framed it, the frame is brought inside that area too.
/// </summary>
public sealed class FirstWindow
{
    // Room for the title bar and frame a window manager adds, which cannot be asked before the window shows.
    public const int FrameTop = 40, FrameBottom = 8, FrameSides = 16;
    // How long the window manager is given to frame the window once it shows.
    static readonly long FramingTicks = Stopwatch.Frequency * 2;

    readonly IntPtr handle;
    readonly Rectangle usable;
    readonly Log log;
    long framingUntil;
    bool framed;

    FirstWindow(IntPtr handle, Rectangle usable, Point size, Log log)
    {
        this.handle = handle;
        this.usable = usable;
        this.log = log;
        Size = size;
        framed = usable.IsEmpty;
    }

    /// <summary>The window's size as it opens.</summary>
    public Point Size { get; }

    /// <summary>Sizes and places the window before it first shows.</summary>
    internal static FirstWindow Open(GameWindow window, GraphicsDeviceManager graphics, Log log)
    {
        var size = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        int display = Sdl.GetWindowDisplayIndex(window.Handle);
        if (display < 0 || Sdl.GetDisplayUsableBounds(display, out var bounds) != 0 || bounds.Width <= 0 || bounds.Height <= 0)
            return new FirstWindow(window.Handle, Rectangle.Empty, size, log);
        var usable = new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        var placed = Fit(usable, new Rectangle(0, 0, size.X, size.Y), FrameTop, FrameSides / 2, FrameBottom, FrameSides / 2, centre: true);
        if (placed.Size != size)
        {
            graphics.PreferredBackBufferWidth = placed.Width;
            graphics.PreferredBackBufferHeight = placed.Height;
            graphics.ApplyChanges();
        }
        window.Position = placed.Location;
        log.Info($"Window: {placed.Width} x {placed.Height} at ({placed.X}, {placed.Y}), "
            + $"in a usable area of {usable.Width} x {usable.Height} at ({usable.X}, {usable.Y}).");
        return new FirstWindow(window.Handle, usable, placed.Size, log);
    }

    /// <summary>
    /// The client rectangle, no larger than <paramref name="client"/> and of its shape, whose frame of the given borders
    /// lies inside <paramref name="usable"/>: centred there, or else moved as little as it takes.
    /// </summary>
    public static Rectangle Fit(Rectangle usable, Rectangle client, int top, int left, int bottom, int right, bool centre)
    {
        int roomWidth = usable.Width - left - right, roomHeight = usable.Height - top - bottom;
        float scale = MathF.Min(1f, MathF.Min(roomWidth / (float)client.Width, roomHeight / (float)client.Height));
        // A room too small to mean anything (a display that reports nonsense) leaves the size alone.
        if (scale <= 0.1f) scale = 1f;
        int h = (int)MathF.Round(client.Height * scale), w = (int)MathF.Round(h * client.Width / (float)client.Height);
        int minX = usable.X + left, minY = usable.Y + top;
        int maxX = Math.Max(minX, usable.Right - right - w), maxY = Math.Max(minY, usable.Bottom - bottom - h);
        int x = centre ? minX + (roomWidth - w) / 2 : Math.Clamp(client.X, minX, maxX);
        int y = centre ? minY + (roomHeight - h) / 2 : Math.Clamp(client.Y, minY, maxY);
        return new Rectangle(x, y, w, h);
    }

    /// <summary>Called each frame: once the window manager has framed the window, keeps the frame on the usable area.</summary>
    public void Follow()
    {
        if (framed) return;
        long now = Stopwatch.GetTimestamp();
        if (framingUntil == 0) framingUntil = now + FramingTicks;
        // SDL tells no frame until the window manager has put one round the window; with none, there never is one.
        bool known = Sdl.GetWindowBordersSize(handle, out int top, out int left, out int bottom, out int right) == 0
            && (top | left | bottom | right) != 0;
        framed = known || now > framingUntil;
        if (!framed) return;
        Sdl.GetWindowPosition(handle, out int x, out int y);
        Sdl.GetWindowSize(handle, out int width, out int height);
        var client = new Rectangle(x, y, width, height);
        var inside = known ? Fit(usable, client, top, left, bottom, right, centre: false) : Fit(usable, client, 0, 0, 0, 0, centre: false);
        if (inside == client) return;
        if (inside.Size != client.Size) Sdl.SetWindowSize(handle, inside.Width, inside.Height);
        Sdl.SetWindowPosition(handle, inside.X, inside.Y);
        log.Info($"Window: moved to {inside.Width} x {inside.Height} at ({inside.X}, {inside.Y}), "
            + $"so its {top} px title bar and its frame are on the screen.");
    }
}
