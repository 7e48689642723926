using Capsules.Engine;

namespace WindowDemo;

/// <summary>F12 saves the screen (JPEG) and its top half (PNG) to the cache folder through the game's capture requests.</summary>
public sealed class DemoCaptureKey : Component
{
    protected override void Update()
    {
        if (!Host.Input.GetKeyDown(Key.F12)) return;
        var folder = Host.Platform.CacheDirectory;
        var capture = Host.Graphics.FrameCapture;
        capture.Capture(new CaptureRequest(Path.Combine(folder, "demo-screen.jpg"), CaptureFormat.Jpeg, null, Report));
        var half = new Rect(0, 0, Host.Screen.Width, Host.Screen.Height / 2f);
        capture.Capture(new CaptureRequest(Path.Combine(folder, "demo-top.png"), CaptureFormat.Png, half, Report));
    }

    void Report(CaptureResult result) =>
        Log.Info(result.Succeeded ? $"Demo capture saved: {result.Request.Path}" : $"Demo capture failed: {result.Error}");
}
