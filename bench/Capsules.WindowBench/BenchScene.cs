/*
 * Builds a repeatable load for the renderer and paints the atlas page it is cut from. WriteAtlas
 * puts the page at a path, and Load registers the scene and loads it at once, running Build with
 * that same path. Both halves share the atlas constants, so the sprite rectangles fall exactly on
 * the painted cells. Build reads the platform's screen size, which has to be set before Load.
 */
using System.Numerics;
using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;
using Texture = Capsules.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.WindowBench;

/// <summary>
/// The benchmark's scene, fixed by a seed: 2,000 sprite renderers cut from one atlas page, scattered,
/// turned and tinted in the world, and an overlay canvas of 200 text labels over them.
/// </summary>
internal static class BenchScene
{
    public const string Name = "WindowBench";
    public const int SpriteCount = 2000;
    public const int LabelCount = 200;
    /// <summary>
    /// 256 / 64 gives 4 cells a side, hence 16 sprites. The cell must divide the page evenly or the
    /// grid leaves a strip over.
    /// </summary>
    const int AtlasSize = 256, Cell = 64, Cells = AtlasSize / Cell;

    public static void Load(Host host, string atlasPath)
    {
        host.Scenes.Register(Name, _ => Build(host, atlasPath));
        host.Scenes.LoadNow(Name);
    }

    static void Build(Host host, string atlasPath)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = DesignResolution.Game.OrthographicSize();
        camera.BackgroundColor = new Capsules.Engine.Color(0.1f, 0.12f, 0.2f);

        var atlas = new Texture("bench_atlas", atlasPath, AtlasSize, AtlasSize);
        var sprites = new Sprite[Cells * Cells];
        // Cells are numbered row by row: sprite 6 is column 2, row 1, so its rectangle starts at
        // (128, 64).
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = new Sprite($"bench_{i}", atlas, new Rect(i % Cells * Cell, i / Cells * Cell, Cell, Cell), new Vector2(0.5f, 0.5f));

        // The seed fixes the scene only while the calls below keep their order and number; one
        // more random call shifts every value after it and makes figures incomparable with earlier
        // runs.
        var random = new Random(20260401);
        // The orthographic size is half the view's height, so the aspect ratio turns it into half
        // the width: a size of 8 on a 540 by 960 screen gives 4.5.
        float halfWidth = camera.OrthographicSize * host.Platform.ScreenWidth / host.Platform.ScreenHeight;
        for (int i = 0; i < SpriteCount; i++)
        {
            var obj = new GameObject("Sprite" + i);
            // Doubling and subtracting one maps 0..1 to -1..1, so centres spread over the whole
            // view and sprites near the rim are partly cut off.
            obj.Transform.LocalPosition = new Vector3((random.NextSingle() * 2 - 1) * halfWidth, (random.NextSingle() * 2 - 1) * camera.OrthographicSize, 0);
            obj.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360f);
            float scale = 0.4f + random.NextSingle() * 0.6f;
            obj.Transform.LocalScale = new Vector3(scale, scale, 1);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[random.Next(sprites.Length)];
            renderer.Color = new Capsules.Engine.Color(0.6f + 0.4f * random.NextSingle(), 0.6f + 0.4f * random.NextSingle(), 1f, 0.9f);
        }

        var canvasObject = RectTransform.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = (RectTransform)canvasObject.Transform;
        for (int i = 0; i < LabelCount; i++)
        {
            var rt = RectTransform.Create("Label" + i, root);
            rt.SizeDelta = new Vector2(150, 22);
            // Four columns 160 apart and fifty rows 22 apart, centred on the anchor: label 7 lands
            // at (240, 528), and the last row at 550 - 49 * 22 = -528.
            rt.AnchoredPosition = new Vector2(-240 + i % 4 * 160, 550 - i / 4 * 22);
            var label = rt.GameObject.AddComponent<Label>();
            // The number makes each label's text different, so no two labels share a string.
            label.Text = (i % 2 == 0 ? "カプセル " : "扭蛋 ") + i;
            label.FontSize = 20;
            label.Bold = i % 5 == 0;
            label.RaycastTarget = false;
        }
    }

    /// <summary>Paints the atlas page: a grid of round, shaded cells, written as a PNG like the game's art.</summary>
    public static void WriteAtlas(GraphicsDevice device, string path)
    {
        var pixels = new XnaColor[AtlasSize * AtlasSize];
        for (int y = 0; y < AtlasSize; y++)
            for (int x = 0; x < AtlasSize; x++)
            {
                // The half pixel measures from pixel centres and keeps the disc symmetric: columns
                // 0 and 63 of a cell give -31.5 and 31.5.
                float dx = x % Cell - Cell / 2f + 0.5f, dy = y % Cell - Cell / 2f + 0.5f;
                // Coverage is full up to 29 pixels from the centre and zero from 30 on; at 29.5 it
                // is 0.5, which softens the edge.
                float inside = Math.Clamp(Cell / 2f - 2f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int cell = y / Cell * Cells + x / Cell;
                // With cells 0 to 15 each channel stays within a byte: red ends at 230, green at
                // 80, and the remainder keeps blue below 240.
                var hue = new XnaColor(80 + cell * 10, 200 - cell * 8, 120 + cell * 37 % 120);
                pixels[y * AtlasSize + x] = XnaColor.Lerp(XnaColor.Transparent, hue, inside);
            }
        using var texture = new Texture2D(device, AtlasSize, AtlasSize);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, AtlasSize, AtlasSize);
    }
}
