using Capsules.Engine;

namespace Capsules.Game.Field;

/// <summary>
/// The field's day: 1440 s long, one field hour per 60 s. The sky turns 7.5° per field hour (half a turn a day),
/// its colour blends between four colours a quarter of a day apart, and a night strength from 0 to 0.6 dims the
/// ambient light and lights the stars from 0.2 up.
/// </summary>
public static class SkyClock
{
    public const float StarThreshold = 0.2f;

    public readonly record struct Sky(float Angle, Color Color, float Night)
    {
        public bool StarsOut => Night >= StarThreshold;
        public Color AmbientLight => new(1 - Night, 1 - Night, 1, 1);
    }

    /// <summary>The sky <paramref name="totalSeconds"/> whole seconds into the field's time.</summary>
    public static Sky At(int totalSeconds, IReadOnlyList<Color> colors)
    {
        int s = totalSeconds;
        int day = s / 1440;
        int hour = s / 60 - 24 * day;
        int minute = s % 60;
        int m = 60 * hour + minute;
        float angle = (hour + minute / 60f) * 180f / 24f + 90f + (day % 2 == 1 ? 180f : 0f);
        return new Sky(angle, Blend(hour, m, colors), Night(hour, m));
    }

    /// <summary>Whole seconds of field time from the timer's milliseconds and whole seconds.</summary>
    public static int Seconds(int msec, int totalPlayTimer) => (int)((msec + totalPlayTimer * 1000.0) / 1000.0);

    static Color Blend(int hour, int m, IReadOnlyList<Color> c)
    {
        int quarter = Math.Clamp(hour / 6, 0, 3);
        float t = MathF.Min(1f, (m - 360 * quarter) / 360f);
        var from = c[quarter];
        var to = c[(quarter + 1) % 4];
        return new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }

    static float Night(int hour, int m)
    {
        if (hour <= 4) return m / -300f * 0.6f + 0.6f;
        if (hour >= 20) return (m - 1200) / 240f * 0.6f;
        return 0f;
    }
}
