using Capsules.Engine;

namespace Capsules.Desktop.Platform;

/// <summary>The machine as the game sees it from the desktop window.</summary>
public sealed class DesktopPlatform : IPlatformServices
{
    readonly NetworkReachability network = new();
    // Made on first use: it brings the process classes in, which most sessions never need.
    UrlOpener? urls;
    readonly SdlClipboard clipboard;

    public DesktopPlatform(SystemLanguage language, AppDirectories directories, string contentDirectory, string? picturesDirectory = null)
    {
        PicturesDirectory = picturesDirectory ?? directories.Data;
        SystemLanguage = language;
        DataDirectory = directories.Data;
        CacheDirectory = directories.Cache;
        ContentDirectory = contentDirectory;
        clipboard = new SdlClipboard(() => Log);
    }

    /// <summary>The host's log, bound once the host exists (the host is built with this platform).</summary>
    public Log? Log { get; set; }

    public SystemLanguage SystemLanguage { get; }
    public bool IsNetworkReachable => network.IsReachable;
    /// <summary>The size of the picture the game draws: the window's drawable area (the game fits its cameras in it).</summary>
    public int ScreenWidth { get; private set; } = 1;
    public int ScreenHeight { get; private set; } = 1;
    public float Dpi { get; private set; } = DisplayDpi.Default;
    public string DataDirectory { get; }
    public string CacheDirectory { get; }
    public string ContentDirectory { get; }
    public string PicturesDirectory { get; }
    /// <summary>What the game asks of the window; the window follows it once a frame.</summary>
    public bool FullScreen { get; set; }

    public bool OpenUrl(string url) => (urls ??= new UrlOpener(() => Log)).Open(url);

    public string ClipboardText
    {
        get => clipboard.Text;
        set => clipboard.Text = value;
    }

    public void SetScreen(int width, int height, float dpi)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = dpi;
    }
}
