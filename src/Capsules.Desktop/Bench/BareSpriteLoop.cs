/*
 * Draws the bench scene with plain SpriteBatch calls. The constructor turns each sprite's matrix
 * into the position, rotation and scale that SpriteBatch takes, and fetches both fonts, so Draw
 * only loops over finished arrays. It needs a fully built BenchScene but not a RunFrame call,
 * since it reads the scene's arrays rather than its draw list.
 */
using Capsules.Desktop.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Bench;

/// <summary>The yardstick: the bench scene drawn straight with a sprite batch and the font, every placement worked out beforehand.</summary>
internal sealed class BareSpriteLoop
{
    readonly Texture2D atlas;
    readonly Vector2[] positions = new Vector2[BenchScene.SpriteCount];
    readonly float[] rotations = new float[BenchScene.SpriteCount];
    readonly Vector2[] scales = new Vector2[BenchScene.SpriteCount];
    readonly Rectangle[] sources = new Rectangle[BenchScene.SpriteCount];
    readonly XnaColor[] colors = new XnaColor[BenchScene.SpriteCount];
    readonly Vector2[] labelPositions = new Vector2[BenchScene.LabelCount];
    readonly string[] labels;
    readonly SpriteFontBase regular, bold;

    public BareSpriteLoop(BenchScene scene, Texture2D atlas, FontLibrary fonts)
    {
        this.atlas = atlas;
        for (int i = 0; i < BenchScene.SpriteCount; i++)
        {
            var m = scene.SpriteTransforms[i];
            var s = scene.SpriteSources[i];
            // The translation row is where the unit quad's top-left corner lands, its centring
            // offset included, which is why Draw passes a zero origin.
            positions[i] = new Vector2(m.M31, m.M32);
            rotations[i] = MathF.Atan2(m.M12, m.M11);
            // Each row's length is the drawn size in pixels, while SpriteBatch scales the source:
            // a 32-pixel sprite from a 64-pixel cell gets 0.5. Square roots drop signs, so a
            // mirrored or skewed transform would not survive this.
            scales[i] = new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) / s.Width, MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) / s.Height);
            sources[i] = new Rectangle((int)s.X, (int)s.Y, (int)s.Width, (int)s.Height);
            colors[i] = Premultiplied.From(scene.SpriteColors[i]);
        }
        for (int i = 0; i < BenchScene.LabelCount; i++) labelPositions[i] = new Vector2(scene.LabelPositions[i].X, scene.LabelPositions[i].Y);
        labels = scene.LabelTexts;
        regular = fonts.Get(BenchScene.LabelSize, false, out _)!;
        bold = fonts.Get(BenchScene.LabelSize, true, out _)!;
        ClearColor = Premultiplied.From(scene.List.ClearColor);
    }

    public XnaColor ClearColor { get; }

    public void Draw(SpriteBatch batch)
    {
        // Deferred sorting keeps call order, so labels land over the sprites; AlphaBlend expects
        // the premultiplied colours prepared above.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (int i = 0; i < positions.Length; i++)
            batch.Draw(atlas, positions[i], sources[i], colors[i], rotations[i], Vector2.Zero, scales[i], SpriteEffects.None, 0f);
        // Every fifth label is bold, the same rule as in BenchScene.RunFrame; change both together
        // or the two pictures differ.
        for (int i = 0; i < labels.Length; i++)
            (i % 5 == 0 ? bold : regular).DrawText(batch, labels[i], labelPositions[i], XnaColor.White);
        batch.End();
    }
}
