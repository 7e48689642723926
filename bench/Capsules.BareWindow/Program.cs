using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A bare MonoGame window of the game's size: fixed 60 frames a second, vertical sync, one clear a frame.
// "--frames N" closes it after N frames; the time from process start to the first presented frame is printed, and
// past 10 frames the process's CPU time a frame over the rest.
int frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
using var game = new BareGame(frames);
game.Run();

sealed class BareGame : Game
{
    const int WarmUpFrames = 10;
    readonly int frames;
    int drawn;
    TimeSpan cpuAtWarm;
    long bytesAtWarm;

    public BareGame(int frames)
    {
        this.frames = frames;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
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
