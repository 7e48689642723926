using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.Desktop.Hosting;

/// <summary>What the window draws and steps, made off its thread: the host and its platform, the fonts, the frame capture.</summary>
public sealed class OpenedGame : IDisposable
{
    public required Host Host { get; init; }
    public required DesktopPlatform Platform { get; init; }
    public required FontLibrary Fonts { get; init; }
    public required DesktopFrameCapture Capture { get; init; }
    /// <summary>The first scene's pictures, decoding since its first frame was worked out.</summary>
    public PictureDecoding Pictures { get; } = new();
    public IDisposable? LogFile { get; init; }
    /// <summary>With a frame count: frames count only once this says so (a screen asked for by --show is open).</summary>
    public Func<bool>? CountFramesFrom { get; set; }

    public static OpenedGame Make(CommandLine.DesktopOptions options)
    {
        var host = HostFactory.Create(options, Environment.GetEnvironmentVariable, out var platform, out var logFile);
        var fonts = new FontLibrary(Path.Combine(platform.ContentDirectory, "fonts"), host.Log);
        host.Graphics.TextMeasurer = new FontTextMeasurer(fonts);
        // Made first, so it is the first of the systems that start a frame, as when the window made it.
        var capture = new DesktopFrameCapture(host.Log);
        host.Graphics.FrameCapture = capture;
        host.AddSystem(FramePhase.Input, capture);
        return new OpenedGame { Host = host, Platform = platform, Fonts = fonts, Capture = capture, LogFile = logFile };
    }

    public void Dispose()
    {
        (Host.Settings as IDisposable)?.Dispose();
        AudioSystem.Of(Host).Device.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
        LogFile?.Dispose();
    }
}
