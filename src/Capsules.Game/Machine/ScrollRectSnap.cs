/*
 * Keeps a normalized position from 0 to 1 on each axis and places the content from it. Start
 * restores the saved pages, a drag moves the horizontal position directly, and its end picks a
 * page through PageSnap and sets the target. Update then glides towards that target whenever no
 * drag is on, and LateUpdate turns the position into the content's offset.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>
/// The machine pager: a scroll view whose drags end on a whole page; the view glides there.
/// The current horizontal page is the active machine.
/// </summary>
public sealed class ScrollRectSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Set by the scene builder.
    public RectTransform? content;
    public int horizontalPages = 3;
    public int verticalPages = 3;
    public float smooth = 10f;
    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>
    /// Squared distance, so the glide ends within 0.00001 of the target.
    /// </summary>
    const float ArrivedSquared = 1e-10f;

    int horizontalCurrentPage;
    int verticalCurrentPage;
    Vector2 targetPosition;
    bool isDrag;

    /// <summary>
    /// A value set from outside holds only during a drag; otherwise Update pulls it back to the
    /// target page.
    /// </summary>
    public Vector2 normalizedPosition { get; set; }

    public int HorizontalCurrentPage => horizontalCurrentPage;
    public int VerticalCurrentPage => verticalCurrentPage;
    public Vector2 TargetPosition => targetPosition;

    protected override void Start()
    {
        var store = SaveDataManager.Instance!;
        horizontalCurrentPage = store.GetInt("horizontalCurrentPage", 0);
        verticalCurrentPage = store.GetInt("verticalCurrentPage", 0);
        // Both values start on the page, so the view opens there without a glide; page 1 of 3 is
        // at 0.5.
        targetPosition = new Vector2(PageSnap.PositionOf(horizontalCurrentPage, horizontalPages), PageSnap.PositionOf(verticalCurrentPage, verticalPages));
        normalizedPosition = targetPosition;
    }

    public void OnBeginDrag() => isDrag = true;

    public void OnEndDrag()
    {
        // The target is renewed before the drag flag falls, so the glide never starts towards the
        // old page.
        targetPosition = GetSnapPosition();
        isDrag = false;
    }

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDrag();

    public void OnEndDrag(PointerEventData eventData) => OnEndDrag();

    public void OnDrag(PointerEventData eventData)
    {
        if (!horizontal || content == null || Transform is not RectTransform view) return;
        float scrollable = content.Rect.Width - view.Rect.Width;
        float scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        if (scrollable <= 0f || scale <= 0f) return;
        var p = normalizedPosition;
        // With 800 units to scroll and a scale of 2, a drag of 80 pixels right is 40 units and
        // lowers the position by 0.05, towards the earlier pages.
        normalizedPosition = new Vector2(Math.Clamp(p.X - eventData.Delta.X / scale / scrollable, 0f, 1f), p.Y);
    }

    protected override void LateUpdate()
    {
        if (content == null || Transform is not RectTransform view) return;
        // Content narrower than the view gives 0 here and stays at offset 0.
        float scrollable = Math.Max(0f, content.Rect.Width - view.Rect.Width);
        content.AnchoredPosition = new Vector2(-normalizedPosition.X * scrollable, content.AnchoredPosition.Y);
    }

    Vector2 GetSnapPosition()
    {
        var now = normalizedPosition;
        float x = now.X, y = now.Y;
        if (horizontal)
        {
            // Starts from the page before the drag, so one drag moves at most one page. With three
            // pages, going from 0 past 0.0625 is enough to reach page 1.
            horizontalCurrentPage = PageSnap.Horizontal(horizontalCurrentPage, horizontalPages, x);
            x = PageSnap.PositionOf(horizontalCurrentPage, horizontalPages);
        }
        if (vertical)
        {
            verticalCurrentPage = PageSnap.Vertical(verticalCurrentPage, verticalPages, y);
            y = PageSnap.PositionOf(verticalCurrentPage, verticalPages);
        }
        return new Vector2(x, y);
    }

    protected override void Update()
    {
        if (isDrag || normalizedPosition == targetPosition) return;
        // At smooth 10, a frame of 0.02 seconds covers a fifth of the remaining way; the cap of 1
        // keeps a long frame from overshooting.
        var next = Vector2.Lerp(normalizedPosition, targetPosition, Math.Min(1f, smooth * Time.DeltaTime));
        // Rounding would otherwise leave the view a hair short of the page for ever.
        normalizedPosition = Vector2.DistanceSquared(next, targetPosition) < ArrivedSquared ? targetPosition : next;
    }
}
