namespace Capsules.Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what its layout components ask (a scroll view's content growing with its cells).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public FitMode VerticalFit { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rt) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
