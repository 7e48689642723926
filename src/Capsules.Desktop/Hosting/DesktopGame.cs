using Capsules.Desktop.Audio;
using Capsules.Desktop.Input;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// The window: steps the host once per displayed frame on real time, draws its draw list into a
/// picture of the design aspect and shows that letterboxed.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    readonly WindowRun run;
    readonly WindowNotices notices;
    readonly FontLibrary fonts;
    WindowPicture picture = null!;
    FrameCapture capture = null!;
    PointerFeed? pointer;
    int framesDrawn;

    public DesktopGame(WindowRun run, FontLibrary fonts)
    {
        this.run = run;
        this.fonts = fonts;
        notices = new WindowNotices(run.Host);
        WindowSetup.Apply(this, run.VSync);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Activated += (_, _) => notices.Activated(true);
        Deactivated += (_, _) => notices.Activated(false);
        Exiting += (_, _) => notices.Quitting();
        if (run.Input is { } input)
        {
            pointer = new PointerFeed(input);
            Window.KeyDown += (_, e) => input.Key(e.Key, true);
            Window.KeyUp += (_, e) => input.Key(e.Key, false);
        }
    }

    public Host Host => run.Host;
    /// <summary>0, or 1 when a screenshot that was asked for could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        picture = new WindowPicture(GraphicsDevice, fonts, Host.Log);
        capture = new FrameCapture(GraphicsDevice, picture.Batch, Host.Log);
        WindowIcon.Apply(Window.Handle, GraphicsDevice, run.Platform.ContentDirectory, Host.Log);
        ShareScreen();
        AudioSystem.Of(Host).Device = SoundCardDevice.OpenOrSilent(Host);
    }

    /// <summary>Tells the game the picture's size, which follows the window's.</summary>
    void ShareScreen()
    {
        var scene = picture.Scene;
        run.Platform.SetScreen(scene.Letterbox.Width, scene.Letterbox.Height, DisplayDpi.Of(Window.Handle));
    }

    protected override void Update(GameTime gameTime)
    {
        notices.Poll(Window.Handle);
        if (picture.Scene.Fit()) ShareScreen();
        pointer?.Poll(picture.Scene.Letterbox, picture.Scene.WindowWidth / (float)Math.Max(1, Window.ClientBounds.Width));
        Host.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
        if (Host.QuitRequested)
        {
            notices.Quitting();
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        picture.Render(run.DrawList());
        picture.Present();
        framesDrawn++;
        if (framesDrawn == run.Frames) FinishRun();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesDrawn == 1) run.FirstFramePresented?.Invoke();
    }

    void FinishRun()
    {
        var scene = picture.Scene;
        if (run.Screenshot != null && !capture.SaveWindow(scene.Target!, scene.Letterbox, scene.WindowWidth, scene.WindowHeight, run.Screenshot))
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
