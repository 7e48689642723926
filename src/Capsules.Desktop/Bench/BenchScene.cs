/*
 * Builds a repeatable picture of sprites and labels and hands it out in two ways. The constructor
 * fills the public arrays once; RunFrame replays them into the draw list every frame, while
 * BareSpriteLoop reads the same arrays directly. WriteAtlas paints the PNG page that the sprite
 * sources index, so both sides rely on the same AtlasSize and Cell.
 */
using System.Numerics;
using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;
using Texture = Capsules.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Bench;

/// <summary>
/// The benchmark's picture: 2,000 sprites cut from one atlas page, then 200 text labels, fixed by a
/// seed. Both contenders draw exactly these.
/// </summary>
internal sealed class BenchScene : IFrameSystem
{
    public const int SpriteCount = 2000;
    public const int LabelCount = 200;
    public const float LabelSize = 20f;
    const int AtlasSize = 256, Cell = 64;

    public readonly Matrix3x2[] SpriteTransforms = new Matrix3x2[SpriteCount];
    public readonly Rect[] SpriteSources = new Rect[SpriteCount];
    public readonly Capsules.Engine.Color[] SpriteColors = new Capsules.Engine.Color[SpriteCount];
    public readonly Vector2[] LabelPositions = new Vector2[LabelCount];
    public readonly string[] LabelTexts = new string[LabelCount];

    public BenchScene(string atlasPath, int width, int height)
    {
        Atlas = new Texture("bench_atlas", atlasPath, AtlasSize, AtlasSize);
        List.ClearColor = new Capsules.Engine.Color(0.1f, 0.12f, 0.2f);
        // The fixed seed repeats the picture only while the calls below keep their number and
        // order; one more call shifts every value after it.
        var random = new Random(20260401);
        int cells = AtlasSize / Cell;
        for (int i = 0; i < SpriteCount; i++)
        {
            float size = 24 + random.NextSingle() * 40;
            // Applied left to right: centre the unit quad on the origin, scale it to 24 up to 64
            // pixels, turn it about its centre, then move that centre to a point within the given
            // width and height.
            SpriteTransforms[i] = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size) *
                Matrix3x2.CreateRotation(random.NextSingle() * MathF.Tau) *
                Matrix3x2.CreateTranslation(random.NextSingle() * width, random.NextSingle() * height);
            int cell = random.Next(cells * cells);
            // With four cells a side, cell 6 is column 2, row 1, so its source starts at (128,
            // 64).
            SpriteSources[i] = new Rect(cell % cells * Cell, cell / cells * Cell, Cell, Cell);
            SpriteColors[i] = new Capsules.Engine.Color(0.6f + 0.4f * random.NextSingle(), 0.6f + 0.4f * random.NextSingle(), 1f, 0.9f);
        }
        for (int i = 0; i < LabelCount; i++)
        {
            // Four columns by fifty rows: at 720x1280, label 7 is column 3, row 1, at (550, 35.6).
            LabelPositions[i] = new Vector2(10 + i % 4 * (width / 4f), 10 + i / 4 * (height / 50f));
            LabelTexts[i] = (i % 2 == 0 ? "カプセル " : "扭蛋 ") + i;
        }
    }

    public Texture Atlas { get; }
    public DrawList List { get; } = new();

    /// <summary>What the engine's drawing does each frame: the scene into the draw list.</summary>
    public void RunFrame(Host host)
    {
        // Without this, each frame would add its quads and texts to those of the last.
        List.Clear();
        for (int i = 0; i < SpriteCount; i++) List.AddQuad(Atlas, SpriteSources[i], SpriteTransforms[i], SpriteColors[i]);
        for (int i = 0; i < LabelCount; i++)
            List.AddText(LabelTexts[i], LabelSize, i % 5 == 0, Matrix3x2.CreateTranslation(LabelPositions[i].X, LabelPositions[i].Y),
                Capsules.Engine.Color.White);
    }

    /// <summary>Paints the atlas page: a grid of rounded, shaded cells, written as a PNG like the game's art.</summary>
    public static void WriteAtlas(GraphicsDevice device, string path)
    {
        var pixels = new XnaColor[AtlasSize * AtlasSize];
        for (int y = 0; y < AtlasSize; y++)
            for (int x = 0; x < AtlasSize; x++)
            {
                // Offset of the pixel's centre from the cell's centre, running from -31.5 to 31.5.
                float dx = x % Cell - Cell / 2f + 0.5f, dy = y % Cell - Cell / 2f + 0.5f;
                // Coverage of a disc of radius 30 with a one-pixel soft edge: 1 at distance 29,
                // 0.5 at 29.5, 0 from 30 outwards, which leaves a clear margin between
                // neighbouring cells.
                float inside = Math.Clamp(Cell / 2f - 2f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int cell = y / Cell * (AtlasSize / Cell) + x / Cell;
                // For cells 0 to 15 every channel stays within a byte; cell 15 gives (230, 80,
                // 195).
                var hue = new XnaColor(80 + cell * 10, 200 - cell * 8, 120 + (cell * 37) % 120);
                // Fading from transparent black scales colour and alpha together, so edge pixels
                // come out premultiplied.
                pixels[y * AtlasSize + x] = XnaColor.Lerp(XnaColor.Transparent, hue, inside);
            }
        using var texture = new Texture2D(device, AtlasSize, AtlasSize);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, AtlasSize, AtlasSize);
    }
}
