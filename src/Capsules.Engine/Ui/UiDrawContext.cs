using System.Numerics;

namespace Capsules.Engine;

/// <summary>What a UI graphic draws with: the list, its canvas's world-to-screen matrix, the clip in effect and the alpha of its groups.</summary>
public readonly ref struct UiDrawContext
{
    public UiDrawContext(DrawList list, in Matrix3x2 worldToScreen, Rect clip, float alpha, Canvas canvas, ITextMeasurer measurer)
    {
        List = list;
        WorldToScreen = worldToScreen;
        Clip = clip;
        Alpha = alpha;
        Canvas = canvas;
        Measurer = measurer;
    }

    public DrawList List { get; }
    public Matrix3x2 WorldToScreen { get; }
    public Rect Clip { get; }
    /// <summary>Product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; }
    public Canvas Canvas { get; }
    public ITextMeasurer Measurer { get; }
}
