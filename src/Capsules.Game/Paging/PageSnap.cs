namespace Capsules.Game.Paging;

/// <summary>Where a pager comes to rest after a drag; positions are normalized, page p of n at p / (n - 1).</summary>
public static class PageSnap
{
    public static float PositionOf(int page, int pages) => pages >= 2 ? page / (float)(pages - 1) : 0f;

    /// <summary>
    /// A drag past an eighth of a page moves exactly one page, however far it went; a shorter one
    /// springs back. Returns the new page.
    /// </summary>
    public static int Horizontal(int page, int pages, float position)
    {
        if (pages <= 1) return page;
        float q = PositionOf(page, pages);
        float h = 1f / (2f * (pages - 1));
        if (position - q > h / 4f && page < pages - 1) return page + 1;
        if (q - position > h / 4f && page > 0) return page - 1;
        return page;
    }

    /// <summary>The nearest page; exactly half-way goes to the upper one.</summary>
    public static int Vertical(int page, int pages, float position)
    {
        if (pages <= 1) return page;
        for (int i = pages - 1; i >= 0; i--)
            if (position >= (2f * i - 1f) / (2f * (pages - 1))) return i;
        return page;
    }
}
