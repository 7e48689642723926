using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// A draw-list transform (unit square, or text space, to screen) as the position, rotation, scale and
/// flip the sprite batch takes. The batch has no skew, and the engine's UI and sprites never make one.
/// </summary>
public readonly struct SpritePlacement
{
    public readonly Vector2 Position;
    public readonly float Rotation;
    /// <summary>Lengths of the transformed x and y axes.</summary>
    public readonly Vector2 AxisLengths;
    public readonly SpriteEffects Effects;

    public SpritePlacement(in Matrix3x2 m)
    {
        float ax = m.M11, ay = m.M12, bx = m.M21, by = m.M22;
        Rotation = MathF.Atan2(ay, ax);
        AxisLengths = new Vector2(MathF.Sqrt(ax * ax + ay * ay), MathF.Sqrt(bx * bx + by * by));
        bool mirrored = ax * by - ay * bx < 0f;
        // A mirrored transform is drawn flipped from the far edge, so the source's top still lands on the origin.
        Effects = mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;
        Position = mirrored ? new Vector2(m.M31 + bx, m.M32 + by) : new Vector2(m.M31, m.M32);
    }

    public bool IsEmpty => AxisLengths.X <= 0f || AxisLengths.Y <= 0f;
}
