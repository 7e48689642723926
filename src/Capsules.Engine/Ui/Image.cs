using System.Numerics;

namespace Capsules.Engine;

public enum ImageType
{
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the picture along <see cref="Image.FillMethod"/> (a progress bar).</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical }

/// <summary>A sprite (or a plain colour when there is none) drawn in the element's rectangle.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public ImageType Type { get; set; }
    /// <summary>Fits the sprite's proportions inside the rectangle, around the pivot.</summary>
    public bool PreserveAspect { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get => fillAmount; set => fillAmount = Mathf.Clamp01(value); }
    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sprite pixels per canvas unit, as the canvas's reference pixels per unit asks.</summary>
    float SpritePixelsPerUnit
    {
        get
        {
            if (Sprite == null) return 1f;
            var canvas = GetComponentInParent<Canvas>();
            return Sprite.PixelsPerUnit / (canvas?.ReferencePixelsPerUnit ?? 100f);
        }
    }

    public float PreferredWidth => Sprite == null ? 0 : Sprite.Rect.Width / SpritePixelsPerUnit;
    public float PreferredHeight => Sprite == null ? 0 : Sprite.Rect.Height / SpritePixelsPerUnit;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        var rt = RectTransform;
        if (rt == null || Sprite == null) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void Draw(in UiDrawContext context)
    {
        var rt = RectTransform!;
        var rect = rt.Rect;
        var toScreen = LocalToScreen(context);
        // Shrunk to nothing (a button scaled away) or outside the clip, it shows nothing and is left out of the frame.
        var bounds = RenderMath.ScreenBounds(rect, toScreen);
        if (bounds.Width <= 0f || bounds.Height <= 0f || !bounds.Overlaps(context.Clip)) return;
        var color = DrawColor(context);
        if (color.A <= 0) return;
        var texture = Sprite?.Texture ?? Texture.White;
        var source = Sprite?.Rect ?? new Rect(0, 0, 1, 1);
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                NineSlice.Draw(context.List, texture, source, Sprite.Border / SpritePixelsPerUnit, Sprite.Border, rect, toScreen, color, FillCenter);
                return;
            case ImageType.Filled:
                if (PreserveAspect) rect = Fit(rect, rt.Pivot);
                if (fillAmount <= 0) return;
                Crop(ref rect, ref source);
                break;
            default:
                if (PreserveAspect) rect = Fit(rect, rt.Pivot);
                break;
        }
        context.List.AddQuad(texture, source, RenderMath.Quad(rect, toScreen), color);
    }

    Rect Fit(Rect rect, Vector2 pivot)
    {
        if (Sprite == null || Sprite.Rect.Height <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = Sprite.Rect.Width / Sprite.Rect.Height;
        if (spriteRatio > rect.Width / rect.Height)
        {
            float h = rect.Width / spriteRatio;
            return rect with { Y = rect.Y + (rect.Height - h) * pivot.Y, Height = h };
        }
        float w = rect.Height * spriteRatio;
        return rect with { X = rect.X + (rect.Width - w) * pivot.X, Width = w };
    }

    // Local rectangles are y up and texture rectangles y down, so "from the bottom" keeps the source's lower part.
    void Crop(ref Rect rect, ref Rect source)
    {
        float f = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            float cut = rect.Width * (1 - f), srcCut = source.Width * (1 - f);
            rect = FillOrigin == 0 ? rect with { Width = rect.Width - cut } : rect with { X = rect.X + cut, Width = rect.Width - cut };
            source = FillOrigin == 0 ? source with { Width = source.Width - srcCut }
                : source with { X = source.X + srcCut, Width = source.Width - srcCut };
        }
        else
        {
            float cut = rect.Height * (1 - f), srcCut = source.Height * (1 - f);
            rect = FillOrigin == 0 ? rect with { Height = rect.Height - cut } : rect with { Y = rect.Y + cut, Height = rect.Height - cut };
            source = FillOrigin == 0 ? source with { Y = source.Y + srcCut, Height = source.Height - srcCut }
                : source with { Height = source.Height - srcCut };
        }
    }
}
