namespace Capsules.Engine;

/// <summary>The layout phase: fits every root screen-space canvas to its pixels, then lays out the trees whose inputs changed.</summary>
internal sealed class LayoutSystem : IFrameSystem
{
    ITextMeasurer? measurer;

    public void RunFrame(Host host)
    {
        var canvases = host.Graphics.Canvases;
        // Other metrics change every text's size.
        bool measurerChanged = measurer != host.Graphics.TextMeasurer;
        measurer = host.Graphics.TextMeasurer;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas) continue;
            if (measurerChanged) host.LayoutQueue.Mark(canvas.Transform);
            try { canvas.FitToScreen(); }
            catch (Exception e) { host.Log.Error($"{canvas.GameObject.Path} (layout): {e}"); }
        }
        host.LayoutQueue.Run(host);
    }
}
