using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Game.Localization;
using Capsules.Game.Scenes;

namespace Capsules.Game.Autoplay;

/// <summary>The game on a data folder without a window: its settings file, a cache folder beside it, no network.</summary>
public static class HeadlessGame
{
    /// <summary>A host with the game's scenes registered and, when asked, the language pinned.</summary>
    public static HeadlessHost Open(string dataDirectory, int seed, SystemLanguage? language)
    {
        Directory.CreateDirectory(dataDirectory);
        var platform = new HeadlessPlatform
        {
            DataDirectory = dataDirectory,
            CacheDirectory = Path.Combine(dataDirectory, "cache"),
            IsNetworkReachable = false,
        };
        // Opened as the window opens it: a damaged file is kept aside and recovered, an unusable folder is logged.
        var host = new HeadlessHost(seed, SettingsFile.Open(dataDirectory), platform: platform);
        if (language is { } pinned) LocalizeManager.PinLanguage(host.Host, pinned);
        // No ad network: a scripted player cannot close a stand-in ad, so every ad counts as shown at once.
        FrameworkServices.For(host.Host).Platform = PlatformKind.Editor;
        GameScenes.Register(host.Host);
        // Nothing shows the frames; a capture the game asks for still has its frame built.
        host.Host.Graphics.DrawListWanted = false;
        return host;
    }

    /// <summary>Runs <paramref name="run"/>; a data folder that cannot be used ends it with exit code 1 and a reason.</summary>
    public static int Guard(string dataDirectory, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteResultException)
        {
            Console.Error.WriteLine($"capsules: the data folder {dataDirectory} cannot be used: {e.Message}");
            return 1;
        }
    }
}
