using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Edition;
using Capsules.Game.Localization;
using Capsules.Game.SaveData;

namespace Capsules.Game.Sharing;

/// <summary>
/// Captures the frame as drawn and shares it with the boast about the free plays. A request waits for the end of
/// the frame; requests made before then are one capture.
/// </summary>
public sealed class ScreenCapture : Component
{
    public const string FileName = "ScreenCapture.png";

    /// <summary>Fractions of the screen: the first of the height, the second of the width.</summary>
    public Vector2 captureSize = Vector2.One;
    public bool isTake;
    public string path = "";

    public bool IsTake
    {
        get => isTake;
        set => isTake = value;
    }

    /// <summary>Captures asked of the engine so far.</summary>
    public int Captures { get; private set; }

    // The draw list of this frame is complete after every late update, and the capture saves the frame drawn from it.
    protected override void LateUpdate()
    {
        if (!isTake) return;
        isTake = false;
        Capture();
    }

    void Capture()
    {
        var file = Path.Combine(Host.Platform.CacheDirectory, FileName);
        try { Directory.CreateDirectory(Host.Platform.CacheDirectory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"ScreenCapture: the cache folder {Host.Platform.CacheDirectory} cannot be written ({e.Message}).");
            Share("");
            return;
        }
        Captures++;
        Host.Graphics.FrameCapture.Capture(new CaptureRequest(file, CaptureFormat.Png, Region(Host.Screen.Width, Host.Screen.Height, captureSize),
            Captured));
    }

    void Captured(CaptureResult result)
    {
        if (!IsAlive) return;
        if (result.Succeeded) path = result.Request.Path;
        else Log.Warning($"ScreenCapture: the picture was not saved ({result.Error}).");
        Share(result.Succeeded ? path : "");
    }

    /// <summary>The centred part of a <paramref name="width"/> x <paramref name="height"/> screen to capture, top-left origin.</summary>
    public static Rect Region(int width, int height, Vector2 size)
    {
        int w = (int)(width * size.Y), h = (int)(height * size.X);
        int left = (width - w) / 2, bottom = (height - h) / 2;
        return new Rect(left, height - bottom - h, w, h);
    }

    void Share(string picture)
    {
        int plays = SaveDataManager.Instance?.GetInt("totalPlayCount", 0) ?? 0;
        var links = ShareText.Links(GameSettings.Get(Host, ShareText.AndroidLinkKey), GameSettings.Get(Host, ShareText.IosLinkKey));
        ShareSheet.Of(Host).Share(ShareText.Message(plays, LocalizeManager.Text(Host)), links, picture);
    }
}
