/*
 * Shortens a number by cutting its decimal text, so digits are dropped and never rounded.
 */
namespace Capsules.Game.Effects;

public static class Format
{
    static readonly string[] Units = { "k", "M", "G", "T", "P", "E" };

    /// <summary>At most four significant digits and a unit letter, digits beyond dropped: 12345 gives "12.34k".</summary>
    public static string FormatPrefix(long number)
    {
        var s = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int length = s.Length;
        int groups = (int)(length / 3f + 0.9);
        int head = length - 3 * groups + 3;
        // A lone leading digit joins the group below it: 1234567 gives "1234k" rather than
        // "1.234M", and 1234 stays as it is.
        if (head == 1)
        {
            groups--;
            head = 4;
        }
        if (groups < 2) return s;
        var frac = head <= 3 && length - head >= 4 - head ? s.Substring(head, 4 - head) : "";
        var unit = Units[groups - 2];
        return frac.Length == 0 ? s[..head] + unit : s[..head] + "." + frac + unit;
    }
}
