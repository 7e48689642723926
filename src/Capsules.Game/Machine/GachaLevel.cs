namespace Capsules.Game.Machine;

/// <summary>Gacha level L lasts while the play count n keeps (L - 1)(L + 8) &lt;= n &lt; L(L + 9); 100 is the top.</summary>
public static class GachaLevel
{
    public const int Max = 100;

    /// <summary>The play count at which level <paramref name="level"/> ends.</summary>
    public static int End(int level) => level * (level + 9);

    /// <summary>The play count at which level <paramref name="level"/> begins (0 below level 2).</summary>
    public static int Start(int level) => level < 2 ? 0 : (level - 1) * (level + 8);

    /// <summary>The level for <paramref name="plays"/>; past the end of level 99 the <paramref name="stored"/> level stays.</summary>
    public static int For(int plays, int stored)
    {
        for (int h = 1; h < Max; h++)
            if (plays < End(h)) return h;
        return Math.Max(1, stored);
    }

    /// <summary>Progress through the current level, 0 to 1.</summary>
    public static float Progress(int level, int plays)
    {
        int low = Start(level);
        int b = plays - low;
        return b <= 0 ? 0f : b / (float)(End(level) - low);
    }
}
