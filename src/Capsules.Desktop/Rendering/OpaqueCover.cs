using Capsules.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The last quad of a list that paints a whole area in one opaque colour (a camera's background, a full-screen
/// backdrop): nothing drawn before it shows, so painting starts there and the clear under it is skipped.
/// </summary>
public static class OpaqueCover
{
    /// <summary>The index of that quad in <paramref name="commands"/>, or -1 when none covers <paramref name="area"/>.</summary>
    public static int Find(ReadOnlySpan<DrawCommand> commands, Rectangle area, ClipStack clips)
    {
        clips.Reset(area);
        int found = -1;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip: clips.Push(c.Clip); break;
                case DrawCommandKind.PopClip: clips.Pop(); break;
                case DrawCommandKind.Quad:
                    if (clips.Current == area && Covers(in c, area)) found = i;
                    break;
            }
        }
        clips.Reset(area);
        return found;
    }

    static bool Covers(in DrawCommand c, Rectangle area)
    {
        var m = c.Transform;
        if (!ReferenceEquals(c.Texture, Texture.White) || c.Color.A < 1f || m.M12 != 0f || m.M21 != 0f) return false;
        float x0 = MathF.Min(m.M31, m.M31 + m.M11), x1 = MathF.Max(m.M31, m.M31 + m.M11);
        float y0 = MathF.Min(m.M32, m.M32 + m.M22), y1 = MathF.Max(m.M32, m.M32 + m.M22);
        return x0 <= area.Left && y0 <= area.Top && x1 >= area.Right && y1 >= area.Bottom;
    }
}
