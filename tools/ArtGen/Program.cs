using SkiaSharp;
var info = new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul);
using var bmp = new SKBitmap(info);
using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Red); }
Console.WriteLine(bmp.GetPixel(3,3));
