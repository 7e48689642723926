/*
 * Flattens one finished draw list into a list of quads and a list of texts, then replays them
 * through a sprite batch. The constructor resolves textures, fonts, colours and placements once,
 * so Draw only walks the two lists. Quads go first and texts after them, whatever their order in
 * the draw list.
 */
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.WindowBench;

/// <summary>
/// The yardstick: the quads and text of one engine frame drawn straight with a sprite batch and the
/// font, every placement worked out beforehand, in one batch with no clipping.
/// </summary>
internal sealed class BareSpriteLoop
{
    readonly List<(Texture2D texture, Vector2 position, Rectangle source, XnaColor color, float rotation, Vector2 scale)> quads = new();
    /// <summary>
    /// Text is kept without rotation or scale: the vertical axis length has already gone into the
    /// font size, and the position is rounded to whole pixels.
    /// </summary>
    readonly List<(SpriteFontBase font, string text, Vector2 position, XnaColor color)> texts = new();

    public BareSpriteLoop(DrawList frame, TextureStore textures, FontLibrary fonts)
    {
        ClearColor = Premultiplied.From(frame.ClearColor);
        foreach (ref readonly var c in frame.Commands)
        {
            var place = new SpritePlacement(in c.Transform);
            // A command whose texture or font does not resolve is left out of the lists, and so
            // out of the counts too.
            if (c.Kind == DrawCommandKind.Quad && textures.Resolve(c.Texture!) is { } texture)
            {
                var source = new Rectangle((int)c.Source.X, (int)c.Source.Y, (int)c.Source.Width, (int)c.Source.Height);
                // The sprite batch wants a scale relative to the source, so an axis length of 32
                // over a source 64 wide becomes 0.5.
                quads.Add((texture, place.Position, source, Premultiplied.From(c.Color), place.Rotation,
                    new Vector2(place.AxisLengths.X / source.Width, place.AxisLengths.Y / source.Height)));
            }
            else if (c.Kind == DrawCommandKind.Text && fonts.Get(c.FontSize * place.AxisLengths.Y, c.Bold, out _) is { } font)
                texts.Add((font, c.Text!, new Vector2(MathF.Round(c.Transform.M31), MathF.Round(c.Transform.M32)), Premultiplied.From(c.Color)));
        }
    }

    public XnaColor ClearColor { get; }
    public int QuadCount => quads.Count;
    public int TextCount => texts.Count;

    public void Draw(SpriteBatch batch)
    {
        // AlphaBlend expects premultiplied colours, which is why each stored colour went through
        // Premultiplied.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var q in quads) batch.Draw(q.texture, q.position, q.source, q.color, q.rotation, Vector2.Zero, q.scale, SpriteEffects.None, 0f);
        foreach (var t in texts) t.font.DrawText(batch, t.text, t.position, t.color);
        batch.End();
    }
}
