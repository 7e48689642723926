using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// The arithmetic of screen fitting, free of any scene: density classes, the banner's strip, the
/// viewport rectangles (normalised, from the lower-left) and the follower's capped step.
/// </summary>
public static class FitRules
{
    /// <summary>Density-independent units are pixels at this density.</summary>
    public const float BaseDensity = 160f;

    /// <summary>The density class of a screen reporting <paramref name="dpi"/> dots per inch.</summary>
    /// <remarks>Screens of 480 dpi and more take the densest class: their banner would be too small otherwise.</remarks>
    public static int GetDpi(float dpi) => dpi switch
    {
        > 320f => 480,
        > 240f => 320,
        > 213f => 240,
        > 160f => 213,
        > 120f => 160,
        _ => 120,
    };

    /// <summary>The banner's height in pixels: its density-independent height at the screen's density class.</summary>
    public static float BannerPixels(float heightDp, float dpi) => heightDp * GetDpi(dpi) / BaseDensity;

    /// <summary>
    /// The full-width viewport of at most the design aspect <paramref name="width"/> : <paramref name="height"/>,
    /// clear of a banner strip of <paramref name="banner"/> pixels and centred in what is left.
    /// </summary>
    public static Rect CalcAspect(float screenWidth, float screenHeight, float banner, float width, float height, Gravity gravity)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || width <= 0 || height <= 0) return new Rect(0, 0, 1, 1);
        banner = Math.Clamp(banner, 0f, screenHeight);
        float design = width / height;
        float h, m;
        if (design > screenWidth / (screenHeight - banner))
        {
            h = screenWidth / design / screenHeight;
            m = (1f - (banner / screenHeight + h)) * 0.5f;
        }
        else
        {
            h = (screenHeight - banner) / screenHeight;
            m = 0f;
        }
        float y = gravity == Gravity.BOTTOM ? banner / screenHeight + m : m;
        return new Rect(0, y, 1, h);
    }

    /// <summary>
    /// Bars left and right, or above and below, so that <paramref name="room"/> (a viewport of a
    /// <paramref name="screenWidth"/> x <paramref name="screenHeight"/> screen) shows a design of
    /// <paramref name="designWidth"/> x <paramref name="designHeight"/> whole; the fractions of the room are
    /// rounded to two decimals, halves to even. Null when the room already has the design's shape.
    /// </summary>
    public static Rect? Letterbox(Rect room, float screenWidth, float screenHeight, float designWidth, float designHeight)
    {
        float roomWidth = room.Width * screenWidth, roomHeight = room.Height * screenHeight;
        if (roomWidth <= 0 || roomHeight <= 0 || designWidth <= 0 || designHeight <= 0) return null;
        float r = designHeight / designWidth, s = roomHeight / roomWidth;
        if (r > s)
        {
            float w = Round2(s / r), x = Round2((1 - s / r) * 0.5f);
            return new Rect(room.X + x * room.Width, room.Y, w * room.Width, room.Height);
        }
        if (r < s)
        {
            float h = Round2(r / s), y = Round2((1 - r / s) * 0.5f);
            return new Rect(room.X, room.Y + y * room.Height, room.Width, h * room.Height);
        }
        return null;
    }

    /// <summary>Two decimal places, a half going to the even neighbour.</summary>
    public static float Round2(float value) => (float)Math.Round((double)value, 2, MidpointRounding.ToEven);

    /// <summary>
    /// The orthographic size that keeps <paramref name="designWidth"/> world units across a screen narrower than
    /// <paramref name="ratioWidth"/> : <paramref name="ratioHeight"/>; null for other screens (they keep the default size).
    /// </summary>
    public static float? WidenedOrthographicSize(float screenWidth, float screenHeight, float ratioWidth, float ratioHeight, float designWidth)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ratioHeight <= 0) return null;
        return screenWidth / screenHeight < ratioWidth / ratioHeight ? screenHeight / screenWidth * designWidth * 0.5f : null;
    }

    /// <summary>The axis switches of a follower.</summary>
    public readonly record struct FollowAxes(bool FreezeX, bool FreezeY, bool ForwardOnlyX, bool ForwardOnlyY, bool BackwardOnlyX,
        bool BackwardOnlyY);

    /// <summary>
    /// One frame of following: the follower's new position (x, y) towards <paramref name="target"/>, at most
    /// <paramref name="limit"/> along each axis, only in the allowed directions.
    /// </summary>
    public static Vector2 FollowStep(Vector2 position, Vector2 offset, Vector2 target, float limit, in FollowAxes axes)
    {
        var p = position - offset;
        float dx = Math.Clamp(target.X - p.X, -limit, limit);
        float dy = Math.Clamp(target.Y - p.Y, -limit, limit);
        dx = OneWay(dx, axes.ForwardOnlyX, axes.BackwardOnlyX);
        dy = OneWay(dy, axes.ForwardOnlyY, axes.BackwardOnlyY);
        if (!axes.FreezeX) p.X += dx;
        if (!axes.FreezeY) p.Y += dy;
        return p + offset;
    }

    // The forward switch wins over the backward one on the same axis.
    static float OneWay(float d, bool forwardOnly, bool backwardOnly) =>
        forwardOnly ? MathF.Max(d, 0f) : backwardOnly ? MathF.Min(d, 0f) : d;
}
