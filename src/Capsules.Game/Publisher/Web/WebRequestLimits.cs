namespace Capsules.Game.Publisher.Web;

/// <summary>How long a request may take to connect and in all (body included), and how large its body may be.</summary>
public sealed record WebRequestLimits(TimeSpan Connect, TimeSpan Whole, int MaxBodyBytes)
{
    public static readonly WebRequestLimits Json = new(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2), 1 << 20);
    public static readonly WebRequestLimits Picture = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10), 8 << 20);
}
