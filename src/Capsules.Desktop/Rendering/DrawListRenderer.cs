using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list with one sprite batch in painter's order. Runs of the same texture go
/// to the GPU together; a clip change flushes the batch and moves the scissor. What an opaque quad over the
/// whole area hides is not drawn.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly TextureStore textures;
    readonly FontLibrary fonts;
    readonly ClipStack clips = new();

    public DrawListRenderer(GraphicsDevice device, TextureStore textures, FontLibrary fonts)
    {
        this.device = device;
        this.textures = textures;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
    }

    /// <summary>Draws into the bound target, which is the screen the list was made for.</summary>
    public void Render(DrawList list) => Render(list, new Rectangle(0, 0, device.Viewport.Width, device.Viewport.Height));

    /// <summary>True when the list paints every pixel of <paramref name="area"/> opaquely: no clear is needed under it.</summary>
    public bool Covers(DrawList list, Rectangle area) => OpaqueCover.Find(list.Commands, area, clips) >= 0;

    /// <summary>Draws the part of the list inside <paramref name="area"/>, leaving the target's other pixels as they are.</summary>
    public void Render(DrawList list, Rectangle area)
    {
        var commands = list.Commands;
        int start = Math.Max(0, OpaqueCover.Find(commands, area, clips));
        for (int i = 0; i < start; i++)
        {
            if (commands[i].Kind == DrawCommandKind.PushClip) clips.Push(commands[i].Clip);
            else if (commands[i].Kind == DrawCommandKind.PopClip) clips.Pop();
        }
        textures.Prepare(commands[start..]);
        Begin();
        for (int i = start; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Quad: DrawQuad(in c); break;
                case DrawCommandKind.Text: DrawText(in c); break;
                case DrawCommandKind.PushClip:
                    batch.End();
                    clips.Push(c.Clip);
                    Begin();
                    break;
                case DrawCommandKind.PopClip:
                    batch.End();
                    clips.Pop();
                    Begin();
                    break;
            }
        }
        batch.End();
    }

    void Begin()
    {
        device.ScissorRectangle = clips.Current;
        BeginPainting(batch);
    }

    /// <summary>How the draw list is painted: blended, filtered, inside the scissor.</summary>
    internal static void BeginPainting(SpriteBatch batch) =>
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);

    void DrawQuad(in DrawCommand c)
    {
        if (c.Texture == null || clips.ShutsAll) return;
        // Repainting a small area draws only what lies in it.
        if (!QuadBounds.Of(in c.Transform).Intersects(clips.Current)) return;
        // Before the texture: a quad shrunk to nothing should not load its page.
        var place = new SpritePlacement(in c.Transform);
        if (place.IsEmpty) return;
        var texture = textures.Resolve(c.Texture);
        if (texture == null) return;
        var source = SourceRectangle(c.Source, texture);
        var scale = new Vector2(place.AxisLengths.X / source.Width, place.AxisLengths.Y / source.Height);
        batch.Draw(texture, place.Position, source, Premultiplied.From(c.Color), place.Rotation, Vector2.Zero, scale, place.Effects, 0f);
    }

    // An empty source means the whole picture.
    static Rectangle SourceRectangle(Rect source, Texture2D texture)
    {
        if (source.Width <= 0f || source.Height <= 0f) return texture.Bounds;
        int x = (int)MathF.Round(source.X), y = (int)MathF.Round(source.Y);
        return new Rectangle(x, y, Math.Max(1, (int)MathF.Round(source.XMax) - x), Math.Max(1, (int)MathF.Round(source.YMax) - y));
    }

    void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || clips.ShutsAll) return;
        var place = new SpritePlacement(in c.Transform);
        if (place.IsEmpty) return;
        // Rasterise at the size the text has on screen, so scaled labels stay sharp.
        var font = fonts.Get(c.FontSize * place.AxisLengths.Y, c.Bold, out float remainder);
        if (font == null) return;
        var scale = new Vector2(remainder * place.AxisLengths.X / place.AxisLengths.Y, remainder);
        // Text is never mirrored by the UI. The rasteriser's box starts higher than the line box, so its
        // top is moved down the text's own y axis; upright text lands on whole pixels so glyphs stay crisp.
        var top = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(0f, fonts.BaselineShiftEm * c.FontSize), c.Transform);
        var origin = place.Rotation == 0f ? new Vector2(MathF.Round(top.X), MathF.Round(top.Y)) : new Vector2(top.X, top.Y);
        font.DrawText(batch, c.Text, origin, Premultiplied.From(c.Color), place.Rotation, Vector2.Zero, scale,
            0f, 0f, 0f, FontStashSharp.TextStyle.None, FontStashSharp.FontSystemEffect.None, 0);
    }

    public void Dispose() => batch.Dispose();
}
