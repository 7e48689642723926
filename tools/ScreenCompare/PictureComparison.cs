/*
 * Checks one picture file against its reference and returns a Verdict with a printable reason, for
 * a pass as well as a failure. Compare returns early when a picture is missing, unreadable or of
 * another size. Otherwise a single pass over the pixels both counts the differences and paints the
 * difference image. A size or pixel failure goes through Keep, which saves the evidence and adds
 * its place to the reason; a pass writes no files.
 */
using SkiaSharp;

namespace ScreenCompare;

public readonly record struct Verdict(bool Same, string Reason);

/// <summary>
/// One screen against its reference. A pixel differs when a colour channel moved by more than
/// <see cref="ChannelTolerance"/>; the screen differs when more than <see cref="PixelTolerance"/> of its unmasked
/// pixels do (a moved button or a missing text changes thousands). A difference leaves the picture, the reference
/// and a difference image (the reference faded, the differing pixels red) in the failure folder.
/// </summary>
public static class PictureComparison
{
    /// <summary>
    /// The limit itself still passes: a channel that moved by 24 is equal, one that moved by 25
    /// makes the pixel differ.
    /// </summary>
    const int ChannelTolerance = 24;
    /// <summary>
    /// A fraction, not a percentage: of 100,000 unmasked pixels 100 may differ, and 101 fail the
    /// screen.
    /// </summary>
    const double PixelTolerance = 0.001;

    public static Verdict Compare(string actualPath, string referencePath, IReadOnlyList<Mask> masks, string failureDir, string name)
    {
        if (!File.Exists(actualPath)) return new(false, "no picture was made");
        using var actual = SKBitmap.Decode(actualPath);
        using var reference = SKBitmap.Decode(referencePath);
        if (actual == null || reference == null) return new(false, "a picture could not be read");
        if (actual.Width != reference.Width || actual.Height != reference.Height)
        {
            // Pictures of different sizes can't be paired pixel by pixel, so null tells Keep that
            // there is no difference image to write.
            var sized = new Verdict(false, $"{actual.Width}x{actual.Height}, the reference is {reference.Width}x{reference.Height}");
            return Keep(sized, actualPath, referencePath, null, failureDir, name);
        }

        using var diff = new SKBitmap(reference.Width, reference.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        int differing = 0, counted = 0;
        for (int y = 0; y < reference.Height; y++)
            for (int x = 0; x < reference.Width; x++)
            {
                var r = reference.GetPixel(x, y);
                if (Masked(masks, x, y))
                {
                    // Masked pixels turn dark blue and are left out of both counts, so a large
                    // mask also lowers the number of pixels that may differ.
                    diff.SetPixel(x, y, new SKColor(0, 0, 96));
                    continue;
                }
                counted++;
                var a = actual.GetPixel(x, y);
                bool differs = Math.Abs(a.Red - r.Red) > ChannelTolerance || Math.Abs(a.Green - r.Green) > ChannelTolerance
                    || Math.Abs(a.Blue - r.Blue) > ChannelTolerance;
                if (differs) differing++;
                diff.SetPixel(x, y, differs ? new SKColor(255, 0, 0) : Faded(r));
            }
        // With the whole screen masked, 0 / 0 would give NaN, which fails the comparison below; a
        // share of 0 lets such a screen pass.
        double share = counted == 0 ? 0 : differing / (double)counted;
        var verdict = new Verdict(share <= PixelTolerance, $"{differing} of {counted} pixels differ ({share:P2}, {PixelTolerance:P2} allowed)");
        return verdict.Same ? verdict : Keep(verdict, actualPath, referencePath, diff, failureDir, name);
    }

    static bool Masked(IReadOnlyList<Mask> masks, int x, int y)
    {
        foreach (var m in masks)
            if (m.Contains(x, y)) return true;
        return false;
    }

    /// <summary>
    /// Squeezes each channel into 160 to 223 (0 gives 160, 255 gives 160 + 63), so the sum fits a
    /// byte and the pale picture can't be mistaken for the pure red marks.
    /// </summary>
    static SKColor Faded(SKColor c) => new((byte)(160 + c.Red / 4), (byte)(160 + c.Green / 4), (byte)(160 + c.Blue / 4));

    static Verdict Keep(Verdict verdict, string actualPath, string referencePath, SKBitmap? diff, string failureDir, string name)
    {
        Directory.CreateDirectory(failureDir);
        // Overwriting lets a repeated run replace the pictures of an earlier failure under the
        // same name.
        File.Copy(actualPath, Path.Combine(failureDir, name + ".actual.png"), overwrite: true);
        File.Copy(referencePath, Path.Combine(failureDir, name + ".reference.png"), overwrite: true);
        if (diff != null)
        {
            using var file = File.Create(Path.Combine(failureDir, name + ".diff.png"));
            diff.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        return verdict with { Reason = $"{verdict.Reason}; see {Path.Combine(failureDir, name)}.*.png" };
    }
}
