namespace Capsules.Game.SaveData;

/// <summary>
/// The signed 64-bit form of a date: ticks in bits 0-61, kind in bits 62-63, a local time held as
/// its UTC instant. The same layout as the runtime's binary dates, but with the local zone given
/// (the host clock's) instead of the process's.
/// </summary>
public static class BinaryDate
{
    const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    const long TicksCeiling = 0x4000000000000000;
    const ulong LocalMask = 0x8000000000000000;
    const ulong UtcMask = 0x4000000000000000;

    public static long ToBinary(DateTime date, TimeZoneInfo zone)
    {
        switch (date.Kind)
        {
            case DateTimeKind.Utc:
                return (long)((ulong)date.Ticks | UtcMask);
            case DateTimeKind.Local:
                long offset = zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified)).Ticks;
                long ticks = date.Ticks - offset;
                if (ticks < 0) ticks += TicksCeiling;
                return (long)((ulong)ticks | LocalMask);
            default:
                return date.Ticks;
        }
    }

    public static DateTime FromBinary(long data, TimeZoneInfo zone)
    {
        long ticks = data & TicksMask;
        if (((ulong)data & LocalMask) != 0)
        {
            // A UTC instant just below zero was wrapped to the top of the range when written.
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            long utcTicks = Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
            long offset = zone.GetUtcOffset(new DateTime(utcTicks, DateTimeKind.Utc)).Ticks;
            ticks = Math.Clamp(ticks + offset, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
            return new DateTime(ticks, DateTimeKind.Local);
        }
        if (ticks > DateTime.MaxValue.Ticks) throw new FormatException("The binary date is out of range.");
        return ((ulong)data & UtcMask) != 0 ? new DateTime(ticks, DateTimeKind.Utc) : new DateTime(ticks);
    }
}
