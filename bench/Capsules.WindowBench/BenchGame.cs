using System.Diagnostics;
using Capsules.Desktop.Hosting;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Microsoft.Xna.Framework;

namespace Capsules.WindowBench;

/// <summary>
/// Draws the bench scene in the real window with vertical sync off, alternating blocks of frames
/// through the engine's draw list and renderer with blocks of the bare sprite loop, so both see the
/// same machine state. A frame is timed from the start of one draw to the start of the next.
/// </summary>
internal sealed class BenchGame : Microsoft.Xna.Framework.Game
{
    const int FramesPerBlock = 60;
    const int WarmUpBlocks = 2;
    const int MeasuredRounds = 8;

    readonly Host host;
    readonly DesktopPlatform platform;
    readonly FontLibrary fonts;
    readonly string atlasPath;
    readonly List<double> engineFrameMs = new(MeasuredRounds), bareFrameMs = new(MeasuredRounds);
    readonly Stopwatch clock = new();
    readonly PictureDecoding decoding = new();
    WindowPicture picture = null!;
    BareSpriteLoop? bare;
    int block, frameInBlock;
    double blockStartMs;
    long blockStartBytes, engineBytes, engineFrames, bareBytes, bareFrames;

    public BenchGame(Host host, DesktopPlatform platform, FontLibrary fonts, string atlasPath)
    {
        this.host = host;
        this.platform = platform;
        this.fonts = fonts;
        this.atlasPath = atlasPath;
        WindowSetup.Apply(this, vsync: false);
    }

    public double EngineMs => Median(engineFrameMs);
    public double BareMs => Median(bareFrameMs);
    public int QuadCount => bare?.QuadCount ?? 0;
    public int TextCount => bare?.TextCount ?? 0;
    public double EngineBytesPerFrame => engineFrames == 0 ? 0 : engineBytes / (double)engineFrames;
    /// <summary>The window loop's own share: what a frame of the bare loop allocates.</summary>
    public double BareBytesPerFrame => bareFrames == 0 ? 0 : bareBytes / (double)bareFrames;

    protected override void LoadContent()
    {
        picture = new WindowPicture(GraphicsDevice, fonts, decoding, host.Log);
        host.Graphics.TextMeasurer = new FontTextMeasurer(fonts);
        platform.SetScreen(picture.Scene.Area.Width, picture.Scene.Area.Height, 96f);
        BenchScene.WriteAtlas(GraphicsDevice, atlasPath);
        BenchScene.Load(host, atlasPath);
        clock.Start();
    }

    bool EngineTurn => block % 2 == 0;

    protected override void Draw(GameTime gameTime)
    {
        if (frameInBlock == 0 && !BeginBlock()) return;
        if (EngineTurn)
        {
            host.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
            picture.Render(host.DrawList);
        }
        else
        {
            // Built from the engine's last frame, so both draw exactly the same quads and text.
            bare ??= new BareSpriteLoop(host.DrawList, picture.Textures, fonts);
            picture.BeginPicture(bare.ClearColor);
            bare.Draw(picture.Batch);
        }
        picture.Present();
        if (++frameInBlock < FramesPerBlock) return;
        frameInBlock = 0;
        block++;
    }

    /// <summary>At the first frame of a block: closes the one before; false once every block has run.</summary>
    bool BeginBlock()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (block > WarmUpBlocks)
        {
            bool engineBlock = (block - 1) % 2 == 0;
            (engineBlock ? engineFrameMs : bareFrameMs).Add((now - blockStartMs) / FramesPerBlock);
            if (engineBlock)
            {
                engineBytes += bytes - blockStartBytes;
                engineFrames += FramesPerBlock;
            }
            else
            {
                bareBytes += bytes - blockStartBytes;
                bareFrames += FramesPerBlock;
            }
        }
        if (block == WarmUpBlocks + 2 * MeasuredRounds)
        {
            Exit();
            return false;
        }
        blockStartMs = now;
        blockStartBytes = bytes;
        return true;
    }

    static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    protected override void UnloadContent()
    {
        picture.Dispose();
        decoding.Dispose();
        base.UnloadContent();
    }
}
