namespace Capsules.Engine;

public enum CaptureFormat { Png, Jpeg }

/// <summary>
/// A request to save the next drawn frame. <see cref="Region"/> is in screen pixels (top-left origin);
/// null takes the whole screen. <see cref="Completed"/> runs on the game's thread during a later frame.
/// </summary>
public sealed record CaptureRequest(string Path, CaptureFormat Format, Rect? Region, Action<CaptureResult>? Completed, int Quality = 90);

public sealed record CaptureResult(CaptureRequest Request, bool Succeeded, string? Error = null);

/// <summary>Saves drawn frames to files. The desktop reads the frame back after drawing it.</summary>
public interface IFrameCapture
{
    /// <summary>Asks for the next frame drawn after this call to be saved.</summary>
    void Capture(CaptureRequest request);
    /// <summary>True while a request waits for the next frame built: that frame's draw list must be made.</summary>
    bool HasRequests { get; }
    /// <summary>Called by the engine once the frame's draw list is complete.</summary>
    void OnFrameBuilt(DrawList frame);
}

/// <summary>
/// Capture for hosts without pixels: records every request and, once its frame is built, answers it
/// through <see cref="Responder"/> (a test may write a file there) or as a failure.
/// </summary>
public sealed class HeadlessFrameCapture : IFrameCapture
{
    readonly List<CaptureRequest> pending = new();

    public List<CaptureRequest> Requests { get; } = new();
    public Func<CaptureRequest, CaptureResult>? Responder { get; set; }

    public void Capture(CaptureRequest request)
    {
        Requests.Add(request);
        pending.Add(request);
    }

    public bool HasRequests => pending.Count > 0;

    public void OnFrameBuilt(DrawList frame)
    {
        if (pending.Count == 0) return;
        var ready = pending.ToArray();
        pending.Clear();
        foreach (var r in ready)
            r.Completed?.Invoke(Responder?.Invoke(r) ?? new CaptureResult(r, false, "A headless host draws no pixels."));
    }
}
