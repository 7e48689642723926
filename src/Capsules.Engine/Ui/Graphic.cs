using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Something a canvas draws in its rectangle: a colour, whether it takes taps, and the tint a button
/// lays over it (kept apart from <see cref="Color"/> so game code and the button never fight).
/// </summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether a tap on this graphic hits it (and so its object's handlers).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Multiplied into <see cref="Color"/> when drawn; set by the button that shows its state on this graphic.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    protected internal override void Awake()
    {
        if (RectTransform == null) Log.Warning($"{GameObject.Path}: {GetType().Name} needs a RectTransform and will not be drawn.");
    }

    /// <summary>The colour drawn: colour, tint and the groups' alpha.</summary>
    protected Color DrawColor(in UiDrawContext context)
    {
        var c = Color * Tint;
        return c with { A = c.A * context.Alpha };
    }

    /// <summary>Appends this graphic's commands; called only for enabled graphics with a rect transform.</summary>
    protected internal abstract void Draw(in UiDrawContext context);

    /// <summary>Whether a point in local space hits this graphic; the rectangle by default.</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform!.Rect.Contains(localPoint);

    internal Matrix3x2 LocalToScreen(in UiDrawContext context) => Transform.WorldMatrix * context.WorldToScreen;
}
