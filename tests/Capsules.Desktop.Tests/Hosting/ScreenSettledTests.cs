/*
 * Runs the built program on a virtual screen for 200 frames, long enough for the field to settle,
 * then judges it by its log and its screenshot. The log must tell exactly once of pictures let go
 * and of no failed load, and the screenshot must still show the field's own sky.
 */
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Rendering;

namespace Capsules.Desktop.Tests.Hosting;

/// <summary>The real window under Xvfb, once a new screen has settled.</summary>
public sealed class ScreenSettledTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-settled-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_field_lets_the_machine_screens_pictures_go_and_still_draws_its_own()
    {
        using var screen = new VirtualScreen(1280, 1024);
        var shot = Path.Combine(dir, "field.png");
        var data = Path.Combine(dir, "data");
        var (code, output, error) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null },
            "--show", "field", "--seed", "1", "--frames", "200", "--screenshot", shot, "--data-dir", data);
        Assert.True(code == 0, output + error);
        var log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
        Assert.Single(log.Split('\n'), line => line.Contains("MB of pictures this screen does not draw."));
        Assert.DoesNotContain("could not be loaded", log);
        // The field's night sky is drawn, not the machine screen's pink.
        using var picture = DecodedPicture.Decode(shot);
        // Four bytes a pixel, with blue at index 2. Column 270 is the middle of the 540-pixel-wide
        // window that a 1280 x 1024 screen gets.
        var sky = picture.Pixels!.Row(60).Slice(270 * 4, 4);
        Assert.True(sky[2] > sky[0] && sky[2] > sky[1], $"the top of the field is {sky[0]},{sky[1]},{sky[2]}");
    }
}
