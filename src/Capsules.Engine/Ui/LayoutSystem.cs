namespace Capsules.Engine;

/// <summary>The layout phase: fits every root screen-space canvas to its pixels, then lays out each canvas tree.</summary>
internal sealed class LayoutSystem : IFrameSystem
{
    public void RunFrame(Host host)
    {
        var canvases = host.Graphics.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas) continue;
            try
            {
                canvas.FitToScreen();
                LayoutPass.Run(canvas.Transform);
            }
            catch (Exception e) { host.Log.Error($"{canvas.GameObject.Path} (layout): {e}"); }
        }
    }
}
