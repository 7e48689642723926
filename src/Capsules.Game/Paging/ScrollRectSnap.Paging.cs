using Capsules.Engine;

namespace Capsules.Game.Paging;

// Paging without a drag: the arrow keys and the mouse wheel move one page, as a short drag does.
public sealed partial class ScrollRectSnap
{
    /// <summary>Glides one page left (-1) or right (+1) when paging is allowed; false when it is not or there is no page there.</summary>
    public bool Page(int step)
    {
        if (!Horizontal || isDrag || !IsActiveAndEnabled || horizontalPages <= 1) return false;
        int page = Math.Clamp(horizontalCurrentPage + Math.Sign(step), 0, horizontalPages - 1);
        if (page == horizontalCurrentPage) return false;
        horizontalCurrentPage = page;
        targetPosition = targetPosition with { X = PageSnap.PositionOf(page, horizontalPages) };
        return true;
    }

    /// <summary>A wheel notch pages instead of nudging the row: towards the player goes right.</summary>
    public override void OnScroll(PointerEventData eventData)
    {
        var delta = eventData.ScrollDelta;
        float along = MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : -delta.Y;
        if (along != 0) Page(along > 0 ? 1 : -1);
    }
}
