/*
 * Keeps a number within a range, shows it through the anchors of a fill and a handle, and lets the
 * pointer set it. Value changes run through Set(float, bool), which fits the number, updates the
 * anchors and then notifies. Pointer input reaches it from FollowPointer by way of
 * NormalizedValue.
 */
using System.Numerics;

namespace Capsules.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by stretching
/// <see cref="FillRect"/> (and moving <see cref="HandleRect"/>) across their parents; pressing or
/// dragging sets it while interactable.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;
    RectTransform? fillRect, handleRect;

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    SliderDirection direction;
    /// <summary>
    /// Refits the current value: raising the minimum to 5 with the value at 2 and the maximum at 10
    /// moves it to 5 and notifies listeners.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0 : Mathf.InverseLerp(minValue, maxValue, value);
        // Here value is the setter's argument, a fraction; the getter above reads the field of the
        // same name.
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // The ends may be given in reverse, and Math.Clamp throws when its minimum exceeds its
        // maximum. NaN would pass through the clamp, so it becomes the low end.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        // Halves round to the even number: 2.5 gives 2, 3.5 gives 4.
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Runs even for an unchanged value, since a new range changes its fraction; the value is
        // stored before listeners run, so they read the new one.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v, Log, GameObject.Path + " (Slider)");
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At n = 0.3 the fill spans 0..0.3, or 0.7..1 when reversed.
            if (Reversed) Set(ref min, axis, 1 - n);
            else Set(ref max, axis, n);
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1 - n : n;
            // Equal anchors pin the handle to one point along the axis, while it spans the parent
            // across it.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable()) FollowPointer(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) FollowPointer(eventData);
    }

    void FollowPointer(PointerEventData eventData)
    {
        // The handle's parent is the track if there is one, else the fill's; with neither, the
        // pointer does nothing.
        var track = handleRect?.ParentRect ?? fillRect?.ParentRect;
        if (track == null || !RectTransformUtility.ScreenPointToLocalPoint(track, eventData.Position, out var local)) return;
        var r = track.Rect;
        // On a track from -50 with width 200, local x 100 gives 150 / 200 = 0.75, or 0.25
        // reversed. A track without length counts as 0.
        float n = Vertical ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0) : (r.Width > 0 ? (local.X - r.X) / r.Width : 0);
        NormalizedValue = Reversed ? 1 - Mathf.Clamp01(n) : Mathf.Clamp01(n);
    }
}
