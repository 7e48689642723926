// Decode time of every art page: the game's own PNG reader beside Skia (which the window used to load) and
// StbImageSharp, each premultiplied as the textures want. Median of N runs per page, in one process.
//   dotnet run -c Release --project bench/Capsules.PictureBench -- [data/art] [runs] [--ours-only]
using System.Diagnostics;
using Capsules.Desktop.Rendering;
using SkiaSharp;
using StbImageSharp;

var dir = args.Length > 0 ? args[0] : "data/art";
int runs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15;
var pages = Directory.GetFiles(dir, "*.png").Where(p => !p.Contains("contact")).Order().ToArray();

double Median(Func<string, long> decode, string path)
{
    var times = new double[runs];
    for (int i = 0; i < runs; i++)
    {
        var sw = Stopwatch.StartNew();
        decode(path);
        times[i] = sw.Elapsed.TotalMilliseconds;
    }
    Array.Sort(times);
    return times[runs / 2];
}

long Ours(string path)
{
    using var decoded = DecodedPicture.Decode(path);
    return decoded.Pixels?.Width ?? throw new InvalidDataException($"{path}: {decoded.Error}");
}
long Skia(string path)
{
    using var codec = SKCodec.Create(path);
    var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    using var bitmap = new SKBitmap(info);
    codec.GetPixels(info, bitmap.GetPixels());
    return bitmap.Width;
}
// The managed decoder the font library already brings, with the same premultiplication.
long Stb(string path)
{
    using var s = File.OpenRead(path);
    var img = ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha);
    var d = img.Data;
    for (int i = 0; i < d.Length; i += 4)
    {
        int a = d[i + 3];
        if (a == 255) continue;
        d[i] = (byte)((d[i] * a + 127) / 255); d[i + 1] = (byte)((d[i + 1] * a + 127) / 255); d[i + 2] = (byte)((d[i + 2] * a + 127) / 255);
    }
    return img.Width;
}

if (args.Length > 2 && args[2] == "--ours-only")
{
    // For a profiler: our decoder alone, over and over.
    for (int i = 0; i < runs; i++) foreach (var p in pages) Ours(p);
    return;
}
foreach (var p in pages) { Ours(p); Skia(p); Stb(p); }
double so = 0, ss = 0, st = 0;
Console.WriteLine($"{"page",-18} {"ours",7} {"skia",7} {"stb",7}  ms (median of {runs})");
foreach (var p in pages)
{
    double o = Median(Ours, p), s = Median(Skia, p), t = Median(Stb, p);
    so += o; ss += s; st += t;
    Console.WriteLine($"{Path.GetFileName(p),-18} {o,7:F2} {s,7:F2} {t,7:F2}");
}
Console.WriteLine($"{"total",-18} {so,7:F1} {ss,7:F1} {st,7:F1}");
