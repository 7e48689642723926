/*
 * Renders a list of atlases into one bitmap for checking by eye, one block per atlas with a title
 * above a grid of equal cells. Draw adds up the height first, because the bitmap's size must be
 * known before painting, and then walks the same atlases again to paint them. Rows serves both
 * passes, which keeps them in step.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>One overview picture: every atlas's sprites laid out on a checker board under the atlas name.</summary>
public static class ContactSheet
{
    const int Cell = 112, Columns = 24, Header = 40;

    public static SKBitmap Draw(IReadOnlyList<Atlas> atlases)
    {
        int height = 0;
        // Must equal the steps added to y below. An atlas of 25 sprites takes 40 + 2 * 112 + 10 =
        // 274.
        foreach (var a in atlases) height += Header + Rows(a) * Cell + 10;
        return Pic.Draw(Columns * Cell, height, c =>
        {
            c.Clear(C(0x2A2A38));
            int y = 0;
            foreach (var a in atlases)
            {
                using (var f = new SKFont(Fonts.Latin, 26)) using (var p = Fill(C(0xFFFFFF))) c.DrawText($"{a.Name} ({a.Sprites.Count})", 10, y + 30, f, p);
                y += Header;
                var sorted = a.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
                for (int i = 0; i < sorted.Count; i++)
                {
                    float x0 = i % Columns * Cell, y0 = y + i / Columns * Cell;
                    Checker(c, x0 + 2, y0 + 2, Cell - 4);
                    var bmp = sorted[i].Bmp;
                    // The smaller ratio fits both sides into 104 units: a 200 x 100 sprite gets
                    // 0.52 and becomes 104 x 52, while a 32 x 32 one is enlarged 3.25 times.
                    float k = Math.Min((Cell - 8f) / bmp.Width, (Cell - 8f) / bmp.Height);
                    float w = bmp.Width * k, h = bmp.Height * k;
                    using var paint = new SKPaint { IsAntialias = true };
                    using var img = SKImage.FromBitmap(bmp);
                    c.DrawImage(img, new SKRect(x0 + (Cell - w) / 2, y0 + (Cell - h) / 2, x0 + (Cell + w) / 2, y0 + (Cell + h) / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                }
                y += Rows(a) * Cell + 10;
            }
        });
    }

    /// <summary>
    /// Rounds up: 24 sprites give 1 row, 25 give 2, and an empty atlas gives 0.
    /// </summary>
    static int Rows(Atlas a) => (a.Sprites.Count + Columns - 1) / Columns;

    static void Checker(SKCanvas c, float x, float y, float s)
    {
        using var light = Fill(C(0xE8E8EE)); using var dark = Fill(C(0xD0D0DA));
        float q = s / 8;
        for (int i = 0; i < 8; i++) for (int j = 0; j < 8; j++) c.DrawRect(x + i * q, y + j * q, q, q, (i + j) % 2 == 0 ? light : dark);
    }
}
