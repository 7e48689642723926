using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Serves the game's capture requests. The frame built after a request is read back from the picture
/// once drawn (a render target reads the right way up), cut to the request's region and written; the
/// answer reaches the game at the start of the next frame, on its own thread.
/// </summary>
/// <remarks>JPEG files are written at MonoGame's fixed quality; a request's quality is not used.</remarks>
public sealed class DesktopFrameCapture : IFrameCapture, IFrameSystem
{
    readonly List<CaptureRequest> waiting = new(), inThisFrame = new();
    readonly List<CaptureResult> answers = new(), delivering = new();
    readonly Log log;

    public DesktopFrameCapture(Log log) => this.log = log;

    public void Capture(CaptureRequest request) => waiting.Add(request);

    public bool HasRequests => waiting.Count > 0;

    public void OnFrameBuilt(DrawList frame)
    {
        inThisFrame.AddRange(waiting);
        waiting.Clear();
    }

    /// <summary>True when the frame just built must be drawn for a capture.</summary>
    public bool Waiting => inThisFrame.Count > 0;

    /// <summary>Called once the frame's list is drawn into <paramref name="picture"/>.</summary>
    public void SaveDrawn(RenderTarget2D picture)
    {
        if (inThisFrame.Count == 0) return;
        foreach (var request in inThisFrame) answers.Add(Save(picture, request));
        inThisFrame.Clear();
    }

    void IFrameSystem.RunFrame(Host host)
    {
        if (answers.Count == 0) return;
        delivering.AddRange(answers);
        answers.Clear();
        foreach (var answer in delivering)
        {
            try { answer.Request.Completed?.Invoke(answer); }
            catch (Exception e) { log.Error($"Capture of {answer.Request.Path}: the completion failed: {e}"); }
        }
        delivering.Clear();
    }

    CaptureResult Save(RenderTarget2D picture, CaptureRequest request)
    {
        var area = Area(request.Region, picture.Bounds);
        if (area.Width <= 0 || area.Height <= 0) return Failed(request, "the region lies outside the screen");
        var pixels = new XnaColor[area.Width * area.Height];
        picture.GetData(0, area, pixels, 0, pixels.Length);
        using var cut = new Texture2D(picture.GraphicsDevice, area.Width, area.Height);
        cut.SetData(pixels);
        if (!PictureFile.TrySave(cut, request.Path, request.Format, out var error)) return Failed(request, error);
        log.Info($"Capture: saved {area.Width}x{area.Height} to {request.Path}");
        return new CaptureResult(request, true);
    }

    CaptureResult Failed(CaptureRequest request, string? why)
    {
        log.Error($"Capture: could not save {request.Path}: {why}");
        return new CaptureResult(request, false, why);
    }

    static Rectangle Area(Rect? region, Rectangle screen)
    {
        if (region is not { } r) return screen;
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        return Rectangle.Intersect(screen, new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }
}
