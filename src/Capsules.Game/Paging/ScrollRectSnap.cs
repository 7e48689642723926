using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.SaveData;

namespace Capsules.Game.Paging;

/// <summary>
/// The machine pager: a scroll view whose drags end on a whole page; the view glides there.
/// The current horizontal page is the active machine.
/// </summary>
public sealed partial class ScrollRectSnap : ScrollRect
{
    const float ArrivedSquared = 1e-10f;

    // Set by the scene builder.
    public int horizontalPages = 3;
    public int verticalPages = 3;
    public float smooth = 10f;

    int horizontalCurrentPage;
    int verticalCurrentPage;
    Vector2 targetPosition;
    bool isDrag;

    public int HorizontalCurrentPage => horizontalCurrentPage;
    public int VerticalCurrentPage => verticalCurrentPage;
    public Vector2 TargetPosition => targetPosition;

    protected override void Start()
    {
        base.Start();
        var store = SaveDataManager.Instance!;
        horizontalCurrentPage = store.GetInt("horizontalCurrentPage", 0);
        verticalCurrentPage = store.GetInt("verticalCurrentPage", 0);
        targetPosition = new Vector2(PageSnap.PositionOf(horizontalCurrentPage, horizontalPages),
            PageSnap.PositionOf(verticalCurrentPage, verticalPages));
        NormalizedPosition = targetPosition;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        isDrag = true;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        targetPosition = GetSnapPosition();
        isDrag = false;
    }

    Vector2 GetSnapPosition()
    {
        var now = NormalizedPosition;
        float x = now.X, y = now.Y;
        // Paging switched off in the middle of a drag keeps the page, but the view still glides back onto it.
        if (Horizontal) horizontalCurrentPage = PageSnap.Horizontal(horizontalCurrentPage, horizontalPages, x);
        x = PageSnap.PositionOf(horizontalCurrentPage, horizontalPages);
        if (Vertical)
        {
            verticalCurrentPage = PageSnap.Vertical(verticalCurrentPage, verticalPages, y);
            y = PageSnap.PositionOf(verticalCurrentPage, verticalPages);
        }
        return new Vector2(x, y);
    }

    protected override void Update()
    {
        if (isDrag) return;
        var now = NormalizedPosition;
        if (now == targetPosition) return;
        var next = Vector2.Lerp(now, targetPosition, Math.Min(1f, Motion.Glide(Host, smooth) * Time.DeltaTime));
        // Rounding would otherwise leave the view a hair short of the page for ever.
        NormalizedPosition = Vector2.DistanceSquared(next, targetPosition) < ArrivedSquared ? targetPosition : next;
    }
}
