using Capsules.Desktop.Audio;
using Capsules.Desktop.Input;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// The window: steps the host once per displayed frame on real time, draws its draw list into a
/// picture of the design aspect and shows that letterboxed.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Capsules";

    readonly WindowRun run;
    readonly WindowNotices notices;
    readonly FontLibrary fonts;
    SceneTarget scene = null!;
    TextureStore textures = null!;
    DrawListRenderer renderer = null!;
    SpriteBatch presentBatch = null!;
    FrameCapture capture = null!;
    PointerFeed? pointer;
    int framesDrawn;

    public DesktopGame(WindowRun run, FontLibrary fonts)
    {
        this.run = run;
        this.fonts = fonts;
        notices = new WindowNotices(run.Host);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = run.VSync,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = Title;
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
    public FrameCapture Capture => capture;
    public SceneTarget Scene => scene;

    protected override void LoadContent()
    {
        scene = new SceneTarget(GraphicsDevice);
        textures = new TextureStore(GraphicsDevice, Host.Log);
        renderer = new DrawListRenderer(GraphicsDevice, textures, fonts);
        presentBatch = new SpriteBatch(GraphicsDevice);
        capture = new FrameCapture(GraphicsDevice, presentBatch, Host.Log);
        WindowIcon.Apply(Window.Handle, GraphicsDevice, run.Platform.ContentDirectory, Host.Log);
        FitScreen();
        AudioSystem.Of(Host).Device = SoundCardDevice.OpenOrSilent(Host);
        run.Ready?.Invoke(this);
    }

    void FitScreen()
    {
        if (scene.Fit()) run.Platform.SetScreen(scene.Letterbox.Width, scene.Letterbox.Height, DisplayDpi.Of(Window.Handle));
    }

    protected override void Update(GameTime gameTime)
    {
        notices.Poll(Window.Handle);
        FitScreen();
        pointer?.Poll(scene.Letterbox, scene.WindowWidth / (float)Math.Max(1, Window.ClientBounds.Width));
        Host.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
        if (Host.QuitRequested)
        {
            notices.Quitting();
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        var target = scene.Target!;
        var list = run.DrawList();
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Premultiplied.From(list.ClearColor));
        renderer.Render(list);
        GraphicsDevice.SetRenderTarget(null);
        FrameCapture.Present(presentBatch, target, scene.Letterbox);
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
        if (run.Screenshot != null && !capture.SaveWindow(scene.Target!, scene.Letterbox, scene.WindowWidth, scene.WindowHeight, run.Screenshot))
            ExitCode = 1;
        notices.Quitting();
        Exit();
    }

    protected override void UnloadContent()
    {
        renderer.Dispose();
        presentBatch.Dispose();
        textures.Dispose();
        scene.Dispose();
        base.UnloadContent();
    }
}
