/*
 * Moves a content rectangle behind a viewport in response to drags, the wheel, code and its own
 * momentum. UpdateBounds measures both rectangles in the viewport's space, and CalculateOffset and
 * the normalised positions work from that measurement, so it has to run again after anything
 * moves. Drag, wheel and glide each work out a wanted anchored position, correct it with
 * CalculateOffset as the movement type asks, and write it through SetContentAnchoredPosition.
 * While a drag lasts, LateUpdate estimates the velocity that Glide spends once it ends, and it
 * reports changes last.
 */
using System.Numerics;

namespace Capsules.Engine;

public enum MovementType
{
    Unrestricted,
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: the content (a child of the viewport) follows drags and the wheel, glides on with
/// inertia after a drag, and is kept within the viewport by <see cref="MovementType"/>. Normalised
/// positions run 0..1 (0 = content's left or bottom edge at the viewport's). Put a <see cref="RectMask"/>
/// on the viewport to clip the content. Movement runs in <c>LateUpdate</c> on unscaled time.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 velocity;
    /// <summary>
    /// Pointer in the viewport's space and content position, both taken when the drag began; OnDrag
    /// measures from them.
    /// </summary>
    Vector2 pointerStartLocal, contentStartPosition;
    /// <summary>
    /// The prev values hold what LateUpdate last reported, and a difference from them raises
    /// OnValueChanged.
    /// </summary>
    Rect viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    Vector2 prevPosition;
    /// <summary>
    /// The scrolling flag lasts from a wheel event to the end of the next LateUpdate and softens
    /// the spring meanwhile.
    /// </summary>
    bool dragging, scrolling;

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }
    /// <summary>
    /// Turning an axis off stops drags, the wheel and gliding on it, but setting a normalised
    /// position still moves the content.
    /// </summary>
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }
    public bool IsDragging => dragging;
    /// <summary>Raised with the normalised position whenever the content or the bounds moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    internal RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public void StopMovement() => velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float content = Size(contentBounds, axis), view = Size(viewBounds, axis);
        // Content that fits has no range to divide by, so the answer is just one end or the other.
        // Missing content has empty bounds and normally ends up here too.
        if (content <= view || Mathf.Approximately(content, view)) return Min(viewBounds, axis) > Min(contentBounds, axis) ? 1 : 0;
        // A view from 0 to 100 over content from -50 to 250 gives 50 / 200 = 0.25.
        return (Min(viewBounds, axis) - Min(contentBounds, axis)) / (content - view);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        float hidden = Size(contentBounds, axis) - Size(viewBounds, axis);
        // The value is not limited to 0..1; one outside puts the content past its edge, where
        // LateUpdate may pull it back. The shift is found in the viewport's space but applied to
        // the local position, so the content must sit directly under the viewport.
        float targetMin = Min(viewBounds, axis) - value * hidden;
        var local = Content.LocalPosition;
        float current = axis == 0 ? local.X : local.Y;
        float next = current + targetMin - Min(contentBounds, axis);
        if (MathF.Abs(current - next) <= 0.01f) return;
        Content.LocalPosition = axis == 0 ? local with { X = next } : local with { Y = next };
        // Otherwise an earlier glide would carry the content away from the position just set.
        if (axis == 0) velocity.X = 0;
        else velocity.Y = 0;
        UpdateBounds();
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        // If the pointer can't be mapped, dragging stays false and OnDrag ignores the moves that
        // follow.
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, out pointerStartLocal)) return;
        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is kept, so the next LateUpdate can glide on with it.
        if (eventData.Button == PointerButton.Left) dragging = false;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        // Measured from the start of the drag rather than added to the last position, so the
        // elastic resistance below doesn't build up from event to event.
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset has already put the content at its edge; this lets part of the pull back
            // out. Pulled 100 too far in a view 200 wide, the content shows about 43 past the
            // edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // Wheel up shows what is above: the content moves down.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            // A view that scrolls one way also accepts the other wheel direction when that is the
            // stronger.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            // Turning the wheel towards the player goes forward, to the right.
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = -delta.Y;
            delta.Y = 0;
        }
        scrolling = true;
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content may overshoot here; Glide springs it back from LateUpdate.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // With no time passed there is nothing to move, and the speed estimate would divide by
        // zero.
        if (dt > 0)
        {
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero)) Glide(offset, dt);
            // Blending smooths uneven pointer moves: a step of 0.02 s takes a fifth of the newest
            // speed, one of 0.1 s or longer takes all of it.
            if (dragging && Inertia)
                velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - prevPosition) / dt, MathF.Min(1, dt * 10));
        }
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || Content.AnchoredPosition != prevPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition, Log, nameof(ScrollRect));
            // Stored after the handlers ran, so a scroll they make through the normalised
            // positions isn't reported again next frame.
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            prevPosition = Content.AnchoredPosition;
        }
        scrolling = false;
    }

    void Glide(Vector2 offset, float dt)
    {
        var position = Content!.AnchoredPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float speed = axis == 0 ? velocity.X : velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            if (MovementType == MovementType.Elastic && off != 0)
            {
                p = SmoothDamp(p, p + off, ref speed, scrolling ? Elasticity * 3 : Elasticity, dt);
                if (MathF.Abs(speed) < 1) speed = 0;
            }
            else if (Inertia)
            {
                // Raising to the power of dt makes the slowdown independent of frame rate: at
                // 0.135, a speed of 1000 is 135 after one second, however many steps that took.
                speed *= MathF.Pow(DecelerationRate, dt);
                // The cutoff ends the endless tail of the decay, so LateUpdate can stop calling
                // Glide.
                if (MathF.Abs(speed) < 1) speed = 0;
                p += speed * dt;
            }
            else speed = 0;
            if (axis == 0) { velocity.X = speed; position.X = p; }
            else { velocity.Y = speed; position.Y = p; }
        }
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        // Callers may read the bounds next, so they must match the new position.
        UpdateBounds();
    }

    /// <summary>The move that would bring content shifted by <paramref name="delta"/> back inside the viewport.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        // The delta counts from the content's current position, which the bounds must reflect. A
        // view from 0 to 100 with content ending at 80 gives an offset of 20.
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.X) offset.X = viewBounds.X - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > viewBounds.Y) offset.Y = viewBounds.Y - min.Y;
            else if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
        }
        return offset;
    }

    /// <summary>The view's and the content's rectangles in the viewport's space; content smaller than the view counts as the view's size.</summary>
    void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content == null)
        {
            contentBounds = default;
            return;
        }
        Matrix3x2.Invert(view.WorldMatrix, out var toView);
        var bounds = RenderMath.ScreenBounds(Content.Rect, Content.WorldMatrix * toView);
        var pivot = Content.Pivot;
        float excessX = viewBounds.Width - bounds.Width, excessY = viewBounds.Height - bounds.Height;
        // Small content is widened about its pivot: 40 wide in a view of 100, it grows 60 to the
        // right with pivot 0 and 60 to the left with pivot 1. The pivot thus decides which edge it
        // rests against.
        if (excessX > 0) bounds = new Rect(bounds.X - excessX * pivot.X, bounds.Y, viewBounds.Width, bounds.Height);
        if (excessY > 0) bounds = new Rect(bounds.X, bounds.Y - excessY * pivot.Y, bounds.Width, viewBounds.Height);
        contentBounds = bounds;
    }

    /// <summary>
    /// The result keeps the sign of the pull and approaches viewSize without reaching it, however
    /// far the pointer goes.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A critically damped spring step, with a polynomial standing in for the exponential. It needs
    /// dt above zero and carries its speed between frames through the ref parameter.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // The floor keeps an Elasticity of 0 from dividing by zero; the content then returns
        // almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reached or passed the target from the side it started on; it then
        // stops there with speed 0 instead of swinging back.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }

    static float Min(in Rect r, int axis) => axis == 0 ? r.X : r.Y;
    static float Size(in Rect r, int axis) => axis == 0 ? r.Width : r.Height;
}
