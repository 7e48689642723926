using System.Diagnostics;
using System.Globalization;
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Input;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// The window: steps the host once per displayed frame on real time, draws its draw list into a
/// picture of the window's size and shows it; the game fits its own cameras to that shape.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    // A minimised window is not drawn and steps the game at a walk, so it does not spin a core.
    static readonly TimeSpan MinimisedSleep = TimeSpan.FromMilliseconds(50);
    // An unchanged picture is not shown again, but still this often, so a window uncovered by another is mended soon.
    const int UnchangedFramesShown = 15;
    // A picture asked for after N frames is taken on simulated time, so it is the same picture on any machine.
    const float ScreenshotFrameSeconds = 1f / 60f;

    readonly WindowRun run;
    readonly FramePacer pacer = new();
    OpenedGame game = null!;
    WindowNotices notices = null!;
    WindowPicture picture = null!;
    PointerFeed pointer = null!;
    KeyFeed keys = null!;
    GamepadFeed gamepad = null!;
    readonly CursorShape cursor = new();
    WindowMode mode = null!;
    FirstWindow firstWindow = null!;
    int framesDrawn, framesCounted;
    // A run of counted frames says what they cost, for the window benchmark.
    readonly FrameCostMeter? frameCosts;
    int unchangedFrames;
    MemoryRelease memory = null!;

    public DesktopGame(WindowRun run)
    {
        this.run = run;
        if (run.Frames is { } frames) frameCosts = new FrameCostMeter(frames);
        WindowSetup.Apply(this, vsync: true);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        if (run.Size is var (width, height))
        {
            var graphics = (GraphicsDeviceManager)Services.GetService<IGraphicsDeviceManager>();
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
        }
        // Null only when the game could not be made and the window is closing.
        Activated += (_, _) => notices?.Activated(true);
        Deactivated += (_, _) => notices?.Activated(false);
        Exiting += (_, _) => notices?.Quitting();
    }

    Host Host => game.Host;
    /// <summary>0, or 1 when a screenshot that was asked for could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        GpuWarmUp.Run(GraphicsDevice);
        // The host is the worker's until the scene is made.
        game = run.Opening.Wait();
        notices = new WindowNotices(Host, shown: false);
        pointer = new PointerFeed(Host.Input);
        keys = new KeyFeed(Host.Input);
        gamepad = new GamepadFeed(Host.Input, Host.Log);
        var graphics = (GraphicsDeviceManager)Services.GetService<IGraphicsDeviceManager>();
        // Before the window first shows.
        firstWindow = FirstWindow.Open(Window, graphics, Host.Log);
        mode = new WindowMode(graphics, game.Platform, Host.Log, firstWindow.Size);
        picture = new WindowPicture(GraphicsDevice, game.Fonts, game.Pictures, Host.Log, GlRenderer.KeepsBackBuffer());
        memory = new MemoryRelease(picture.Textures, Host.Log);
        Host.Scenes.SceneLoaded += _ => memory.SceneChanged();
        ShareScreen();
    }

    /// <summary>Tells the game the picture's size, which follows the window's, and paces frames to the window's display.</summary>
    void ShareScreen()
    {
        var scene = picture.Scene;
        game.Platform.SetScreen(scene.Area.Width, scene.Area.Height, DisplayDpi.Of(Window.Handle));
        pacer.SetRefreshRate(DisplayRefresh.Of(Window.Handle));
    }

    protected override void Update(GameTime gameTime)
    {
        // Nothing is paced before the first picture is up: the window should open as soon as it can.
        if (framesDrawn > 0 && !run.Still) pacer.Pace();
        notices.Poll(Window.Handle);
        InactiveSleepTime = notices.Paused ? MinimisedSleep : TimeSpan.Zero;
        if (notices.Paused) SuppressDraw();
        firstWindow.Follow();
        mode.Follow(Window);
        if (picture.Scene.Fit())
        {
            ShareScreen();
            picture.Invalidate();
        }
        pointer.Poll(picture.Scene.Area, picture.Scene.WindowWidth / (float)Math.Max(1, mode.ClientSize(Window).X));
        keys.Poll();
        gamepad.Poll((float)gameTime.ElapsedGameTime.TotalSeconds);
        if (run.Still) (Host.Clock as ManualClock)?.Advance(TimeSpan.FromSeconds(ScreenshotFrameSeconds));
        Host.Frame(run.Still || run.Screenshot != null ? ScreenshotFrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds);
        cursor.Follow(Host.Input);
        if (!picture.Changes(Host.DrawList) && !game.Capture.Waiting && run.Frames == null && ++unchangedFrames < UnchangedFramesShown)
            SuppressDraw();
        else unchangedFrames = 0;
        memory.Frame();
        if (Host.QuitRequested)
        {
            notices.Quitting();
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        picture.RenderChanges(Host.DrawList);
        game.Capture.SaveDrawn(picture.Scene.Target!);
        picture.Present();
        framesDrawn++;
        if (game.CountFramesFrom?.Invoke() != false)
        {
            framesCounted++;
            frameCosts?.Counted(framesCounted);
        }
        if (framesCounted == run.Frames) FinishRun();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesDrawn != 1) return;
        LogStartupTime();
        // Not needed for the first picture, so it does not delay it.
        WindowIcon.Apply(Window.Handle, game.Platform.ContentDirectory, Host.Log);
    }

    /// <summary>The start-up a player waits through, in the log (the window benchmark reads it from there).</summary>
    void LogStartupTime()
    {
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame on screen {ms:F0} ms after the process started."));
    }

    void FinishRun()
    {
        if (frameCosts?.Report() is { } costs) Host.Log.Info(costs);
        if (run.Screenshot != null && !WindowScreenshot.Save(picture, run.Screenshot, Host.Log))
            ExitCode = 1;
        notices.Quitting();
        Exit();
    }

    protected override void UnloadContent()
    {
        picture?.Dispose();
        pointer?.Dispose();
        keys?.Dispose();
        base.UnloadContent();
    }
}
