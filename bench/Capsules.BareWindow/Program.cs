using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A bare MonoGame window of the game's size: fixed 60 frames a second, vertical sync, one clear a frame.
// "--frames N" closes it after N frames; the time from process start to the first presented frame is printed, and
// past 10 frames the process's CPU time a frame over the rest.
// "--sprites" also draws a few sprites of one small texture a frame: the least any window that shows a picture
// asks of the graphics driver (a software rasteriser compiles its shaders for it), as a second yardstick.
int frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
using var game = new BareGame(frames, sprites: args.Length == 1 && args[0] == "--sprites");
game.Run();

sealed class BareGame : Game
{
    const int WarmUpFrames = 10;
    readonly int frames;
    const int SpriteCount = 20;
    readonly bool sprites;
    Texture2D? texture;
    SpriteBatch? batch;
    int drawn;
    TimeSpan cpuAtWarm;
    long bytesAtWarm;

    public BareGame(int frames, bool sprites)
    {
        this.frames = frames;
        this.sprites = sprites;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (sprites) DrawSprites();
        base.Draw(gameTime);
    }

    void DrawSprites()
    {
        if (texture == null)
        {
            texture = new Texture2D(GraphicsDevice, 64, 64);
            var pixels = new Color[64 * 64];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(i % 64 * 4, i / 64 * 4, 200);
            texture.SetData(pixels);
            batch = new SpriteBatch(GraphicsDevice);
        }
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        for (int i = 0; i < SpriteCount; i++) batch.Draw(texture, new Vector2(i * 20, i * 40), Color.White * 0.8f);
        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (++drawn == 1)
        {
            var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_bare_window: {ms:F0} ms"));
        }
        if (drawn == WarmUpFrames)
        {
            cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
            bytesAtWarm = GC.GetTotalAllocatedBytes(precise: true);
        }
        if (drawn != frames) return;
        if (frames > WarmUpFrames)
        {
            var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm).TotalMilliseconds / (frames - WarmUpFrames);
            var bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytesAtWarm) / (frames - WarmUpFrames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare_window_frame_cpu_ms: {cpu:0.00} ms"));
            Console.WriteLine($"bare_window_frame_alloc: {bytes} bytes");
        }
        Exit();
    }
}
