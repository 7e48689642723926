namespace Capsules.Engine;

/// <summary>The wall clock and time zone the game's calendar rules read.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
}

public static class ClockExtensions
{
    /// <summary>The current local time of the clock's zone, with kind Local.</summary>
    public static DateTime LocalNow(this IClock clock) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.TimeZone), DateTimeKind.Local);
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}

/// <summary>A clock tests set and advance; the headless host moves it with simulated time.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcStart, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        TimeZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; set; }
    public TimeZoneInfo TimeZone { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}
