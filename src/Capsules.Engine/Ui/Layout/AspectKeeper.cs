using System.Numerics;

namespace Capsules.Engine;

/// <summary>How an aspect keeper sizes its rectangle: one side from the other, or inside or around its parent.</summary>
public enum AspectFit { None, HeightFromWidth, WidthFromHeight, InsideParent, AroundParent }

/// <summary>Keeps its rectangle at <see cref="AspectRatio"/> (width over height), from one side or inside or around its parent.</summary>
public sealed class AspectKeeper : Component, ILayoutSelfController
{
    float aspectRatio = 1f;

    public AspectFit Fit { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            float kept = value > 0.001f && float.IsFinite(value) ? value : 0.001f;
            if (kept == aspectRatio) return;
            aspectRatio = kept;
            MarkLayoutDirty();
        }
    }

    public void SetLayoutHorizontal()
    {
        if (Transform is not RectTransform rt) return;
        switch (Fit)
        {
            case AspectFit.WidthFromHeight:
                rt.SetSizeWithCurrentAnchors(0, rt.Rect.Height * aspectRatio);
                break;
            case AspectFit.InsideParent:
            case AspectFit.AroundParent:
                FitParent(rt);
                break;
        }
    }

    public void SetLayoutVertical()
    {
        if (Fit == AspectFit.HeightFromWidth && Transform is RectTransform rt)
            rt.SetSizeWithCurrentAnchors(1, rt.Rect.Width / aspectRatio);
    }

    void FitParent(RectTransform rt)
    {
        var parent = rt.ParentRect?.Rect.Size ?? Vector2.Zero;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        // Fitting inside: the parent's height limits when the parent is wider than the ratio; enveloping, the reverse.
        bool sizeWidth = parent.Y * aspectRatio < parent.X;
        if (Fit == AspectFit.AroundParent) sizeWidth = !sizeWidth;
        rt.SizeDelta = sizeWidth
            ? new Vector2(parent.Y * aspectRatio - parent.X, 0)
            : new Vector2(0, parent.X / aspectRatio - parent.Y);
    }
}
