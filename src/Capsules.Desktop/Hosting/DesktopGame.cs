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

    readonly WindowRun run;
    readonly WindowNotices notices;
    readonly FontLibrary fonts;
    readonly FramePacer pacer = new();
    WindowPicture picture = null!;
    readonly DesktopFrameCapture capture;
    PointerFeed pointer = null!;
    WindowMode mode = null!;
    int framesDrawn, framesCounted;
    int unchangedFrames;

    public DesktopGame(WindowRun run, FontLibrary fonts, DesktopFrameCapture capture)
    {
        this.run = run;
        this.fonts = fonts;
        this.capture = capture;
        notices = new WindowNotices(run.Host, shown: false);
        WindowSetup.Apply(this, vsync: true);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Activated += (_, _) => notices.Activated(true);
        Deactivated += (_, _) => notices.Activated(false);
        Exiting += (_, _) => notices.Quitting();
    }

    public Host Host => run.Host;
    /// <summary>0, or 1 when a screenshot that was asked for could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        picture = new WindowPicture(GraphicsDevice, fonts, Host.Log, GlRenderer.KeepsBackBuffer());
        // The host is the worker's until the scene is made.
        run.Opening.Wait();
        picture.Textures.StartDecoding(Host.DrawList.Commands);
        pointer = new PointerFeed(Host.Input, Window);
        mode = new WindowMode((GraphicsDeviceManager)Services.GetService<IGraphicsDeviceManager>(), run.Platform, Host.Log);
        ShareScreen();
    }

    /// <summary>Tells the game the picture's size, which follows the window's, and paces frames to the window's display.</summary>
    void ShareScreen()
    {
        var scene = picture.Scene;
        run.Platform.SetScreen(scene.Area.Width, scene.Area.Height, DisplayDpi.Of(Window.Handle));
        pacer.SetRefreshRate(DisplayRefresh.Of(Window.Handle));
    }

    protected override void Update(GameTime gameTime)
    {
        // Nothing is paced before the first picture is up: the window should open as soon as it can.
        if (framesDrawn > 0) pacer.Pace();
        notices.Poll(Window.Handle);
        InactiveSleepTime = notices.Paused ? MinimisedSleep : TimeSpan.Zero;
        if (notices.Paused) SuppressDraw();
        mode.Follow(Window);
        if (picture.Scene.Fit())
        {
            ShareScreen();
            picture.Invalidate();
        }
        pointer.Poll(picture.Scene.Area, picture.Scene.WindowWidth / (float)Math.Max(1, Window.ClientBounds.Width));
        Host.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
        picture.Textures.StartDecoding(Host.DrawList.Commands);
        if (!picture.Changes(Host.DrawList) && !capture.Waiting && run.Frames == null && ++unchangedFrames < UnchangedFramesShown)
            SuppressDraw();
        else unchangedFrames = 0;
        if (Host.QuitRequested)
        {
            notices.Quitting();
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        picture.RenderChanges(Host.DrawList);
        capture.SaveDrawn(picture.Scene.Target!);
        picture.Present();
        framesDrawn++;
        if (run.CountFramesFrom?.Invoke() != false) framesCounted++;
        if (framesCounted == run.Frames) FinishRun();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesDrawn != 1) return;
        run.FirstFramePresented?.Invoke();
        // Not needed for the first picture, so it does not delay it.
        WindowIcon.Apply(Window.Handle, run.Platform.ContentDirectory, Host.Log);
    }

    void FinishRun()
    {
        if (run.Screenshot != null && !WindowScreenshot.Save(picture, run.Screenshot, Host.Log))
            ExitCode = 1;
        notices.Quitting();
        Exit();
    }

    protected override void UnloadContent()
    {
        picture.Dispose();
        base.UnloadContent();
    }
}
