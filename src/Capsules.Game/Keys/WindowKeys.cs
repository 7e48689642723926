using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;

namespace Capsules.Game.Keys;

/// <summary>The window's own keys: full screen, kept for the next start, and a saved picture of the game.</summary>
public static class WindowKeys
{
    /// <summary>Stored setting: 1 when the window was last left full screen.</summary>
    public const string FullScreenKey = "windowFullScreen";

    public const string SavedJapanese = "スクリーンショットを保存しました";
    public const string SavedOther = "截图已保存";
    public const string SavedEnglish = "Screenshot saved";
    public const string FailedJapanese = "スクリーンショットを保存できませんでした";
    public const string FailedOther = "截图保存失败";
    public const string FailedEnglish = "The screenshot could not be saved";
    public static readonly LocalText Saved = new(SavedJapanese, SavedOther, SavedEnglish);
    public static readonly LocalText Failed = new(FailedJapanese, FailedOther, FailedEnglish);

    public static void RestoreFullScreen(Host host)
    {
        if (host.Settings.GetInt(FullScreenKey) == 1) host.Platform.FullScreen = true;
    }

    public static void ToggleFullScreen(Host host)
    {
        bool full = !host.Platform.FullScreen;
        host.Platform.FullScreen = full;
        host.Settings.SetInt(FullScreenKey, full ? 1 : 0);
        host.Log.Info(full ? "Window: full screen." : "Window: windowed.");
    }

    /// <summary>Saves the game's picture (without the bars beside it) as a PNG in the pictures folder, then says where.</summary>
    public static void SaveScreenshot(Host host, Notice? notice)
    {
        string path;
        try { path = NewPicturePath(host); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"Screenshot: the pictures folder {host.Platform.PicturesDirectory} could not be made ({e.Message}).");
            notice?.Show(LocalizeManager.Choose(host, Failed));
            return;
        }
        var picture = Camera.Main is { } main ? main.PixelRect : (Rect?)null;
        host.Graphics.FrameCapture.Capture(new CaptureRequest(path, CaptureFormat.Png, picture, result =>
        {
            string text = result.Succeeded
                ? LocalizeManager.Choose(host, Saved) + "\n" + path
                : LocalizeManager.Choose(host, Failed);
            if (!result.Succeeded) host.Log.Warning($"Screenshot: {path} was not saved ({result.Error}).");
            notice?.Show(text);
        }));
    }

    // "Capsules 2026-04-01 12.00.00.png", with a number after it when that second already has one.
    static string NewPicturePath(Host host)
    {
        var folder = host.Platform.PicturesDirectory;
        Directory.CreateDirectory(folder);
        string stamp = "Capsules " + host.Clock.LocalNow().ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stamp + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stamp} ({n}).png");
        return path;
    }
}
