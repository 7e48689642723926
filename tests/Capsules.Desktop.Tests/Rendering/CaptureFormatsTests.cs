/*
 * Checks that the capture format follows the path's last extension, whatever its case, with .jpg
 * and .jpeg both giving Jpeg. A dot in a folder name does not count, and a missing, empty or
 * unknown extension makes TryGet return false.
 */
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.Rendering;

public class CaptureFormatsTests
{
    [Theory]
    [InlineData("shot.png", CaptureFormat.Png)]
    [InlineData("/tmp/SHOT.PNG", CaptureFormat.Png)]
    [InlineData("a.b/shot.jpg", CaptureFormat.Jpeg)]
    [InlineData("shot.Jpeg", CaptureFormat.Jpeg)]
    public void The_extension_names_the_format(string path, CaptureFormat expected)
    {
        Assert.True(CaptureFormats.TryGet(path, out var format));
        Assert.Equal(expected, format);
    }

    [Theory]
    [InlineData("shot")]
    [InlineData("shot.")]
    [InlineData("shot.bmp")]
    [InlineData("shot.jpe")]
    [InlineData("shot.png.txt")]
    [InlineData("png")]
    [InlineData("shots.png/")]
    public void Other_names_are_not_captures(string path)
    {
        Assert.False(CaptureFormats.TryGet(path, out _));
    }
}
