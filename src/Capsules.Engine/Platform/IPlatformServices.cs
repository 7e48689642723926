namespace Capsules.Engine;

public enum SystemLanguage { Japanese, ChineseSimplified, English, Other, ChineseTraditional }

public enum ScreenOrientation { Portrait, Landscape }

/// <summary>What the game asks of the machine it runs on, beyond drawing and sound.</summary>
public interface IPlatformServices
{
    SystemLanguage SystemLanguage { get; }
    bool IsNetworkReachable { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    float Dpi { get; }
    ScreenOrientation Orientation => ScreenWidth > ScreenHeight ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
    /// <summary>Where progress and the framework's files are kept.</summary>
    string DataDirectory { get; }
    /// <summary>Where files that can be rebuilt are kept (downloaded pages, screenshots to share).</summary>
    string CacheDirectory { get; }
    /// <summary>Where the shipped read-only data lives (the repository's data folder).</summary>
    string ContentDirectory { get; }
    /// <summary>Where pictures the player saves go (the desktop's pictures folder).</summary>
    string PicturesDirectory => DataDirectory;
    /// <summary>Whether the window fills the screen without a border; a platform without windows ignores it.</summary>
    bool FullScreen { get => false; set { } }
    /// <summary>Opens a web address in the user's browser; false when it was refused.</summary>
    bool OpenUrl(string url);
    string ClipboardText { get; set; }
}

/// <summary>Platform answers for tests and the headless run: fixed values, recorded requests.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.Japanese;
    public bool IsNetworkReachable { get; set; }
    public int ScreenWidth { get; set; } = DesignResolution.Game.Width;
    public int ScreenHeight { get; set; } = DesignResolution.Game.Height;
    public float Dpi { get; set; } = 96f;
    public string DataDirectory { get; set; } = System.IO.Path.GetTempPath();
    public string CacheDirectory { get; set; } = System.IO.Path.GetTempPath();
    public string ContentDirectory { get; set; } = ContentLocator.Find();
    public string PicturesDirectory { get; set; } = System.IO.Path.GetTempPath();
    public bool FullScreen { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public string ClipboardText { get; set; } = "";
    /// <summary>False plays a machine with no browser: every address fails to open.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!HasBrowser) return false;
        OpenedUrls.Add(url);
        return true;
    }
}
