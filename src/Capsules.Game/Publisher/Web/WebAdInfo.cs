namespace Capsules.Game.Publisher.Web;

/// <summary>
/// The publisher service's answer: the promoted games and the interstitial pacing. The two numbers come as
/// JSON texts; members that are missing keep these defaults.
/// </summary>
public sealed class WebAdInfo
{
    public const string DefaultLayout = "layout_normal";

    public List<AdItem> Items
    {
        get => field ??= new List<AdItem>();
        set;
    } = new();

    public string Layout
    {
        get => field ?? DefaultLayout;
        set;
    } = DefaultLayout;

    public string cfg_show_rate
    {
        get => field ?? "0";
        set;
    } = "0";

    public string inst_interval
    {
        get => field ?? "180";
        set;
    } = "180";

    /// <summary>A decimal integer text as a number; −1 when it is not one.</summary>
    public static int ParseNumber(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : -1;
}

/// <summary>One promoted game: the address its picture opens, and the picture's absolute address.</summary>
public sealed class AdItem
{
    public string Link
    {
        get => field ?? "";
        set;
    } = "";

    public string Image
    {
        get => field ?? "";
        set;
    } = "";
}
