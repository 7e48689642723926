using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Rendering;

/// <summary>The engine's straight-alpha colours as the premultiplied tint the sprite batch blends with.</summary>
internal static class Premultiplied
{
    public static XnaColor From(Capsules.Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }
}
