using SkiaSharp;

namespace ScreenCompare;

/// <summary>
/// Makes a copy of a screen with one rectangle (a button) moved down, its old place filled with the colour just
/// left of it: what a layout mistake looks like, for checking that the comparison catches one.
/// </summary>
public static class PictureNudge
{
    public static void Move(string inPath, string outPath, SKRectI button, int down)
    {
        using var picture = SKBitmap.Decode(inPath) ?? throw new IOException($"{inPath} could not be read");
        using var moved = picture.Copy();
        var fill = picture.GetPixel(Math.Max(0, button.Left - 1), button.Top);
        for (int y = button.Top; y < button.Bottom; y++)
            for (int x = button.Left; x < button.Right; x++)
                moved.SetPixel(x, y, fill);
        for (int y = button.Top; y < button.Bottom && y + down < picture.Height; y++)
            for (int x = button.Left; x < button.Right; x++)
                moved.SetPixel(x, y + down, picture.GetPixel(x, y));
        using var file = File.Create(outPath);
        moved.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
