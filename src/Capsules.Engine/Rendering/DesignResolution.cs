using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// The size the game's pictures and layouts are drawn for. <see cref="Game"/> is the one place the numbers
/// are written: the canvas scaler, the screen's starting size, the window's letterbox, the headless input
/// conversions and any camera sized from it read it from here.
/// </summary>
public readonly record struct DesignResolution(int Width, int Height)
{
    /// <summary>The game's portrait design, 640 x 1136.</summary>
    public static readonly DesignResolution Game = new(640, 1136);

    public Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public float Aspect => Width / (float)Height;

    /// <summary>The middle of the design, from its top-left corner.</summary>
    public Vector2 Centre => Size / 2f;

    /// <summary>The orthographic size (half the height in world units) of a camera showing the design at <paramref name="pixelsPerUnit"/>.</summary>
    public float OrthographicSize(float pixelsPerUnit = 100f) => Height / (2f * pixelsPerUnit);
}
