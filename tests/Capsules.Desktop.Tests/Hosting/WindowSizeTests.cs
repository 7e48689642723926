using Capsules.Engine;
using Capsules.Game.Keys;

namespace Capsules.Desktop.Tests.Hosting;

/// <summary>The real window under Xvfb: its first size on small and large screens, and full screen with no window manager.</summary>
public sealed class WindowSizeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-window-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    (int Width, int Height) Picture(VirtualScreen screen, int frames = 20)
    {
        var shot = Path.Combine(dir, "shot.png");
        var (code, output, error) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null },
            "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, output + error);
        return VirtualScreen.PngSize(shot);
    }

    // The picture is the window's drawable area; 48 pixels of the height are kept for a title bar and frame.
    [Theory]
    [InlineData(1366, 768, 405, 720)]
    [InlineData(1280, 1024, 540, 960)]
    [InlineData(1920, 1080, 540, 960)]
    public void The_first_window_keeps_the_games_shape_and_fits_the_screen(int screenWidth, int screenHeight, int width, int height)
    {
        using var screen = new VirtualScreen(screenWidth, screenHeight);
        Assert.Equal((width, height), Picture(screen));
    }

    [Fact]
    public void Full_screen_that_no_window_manager_carries_out_leaves_the_picture_at_the_windows_size()
    {
        var data = Path.Combine(dir, "data");
        using (var settings = (IDisposable)SettingsFile.Open(data))
        {
            var store = (ISettingsStore)settings;
            store.SetInt(WindowKeys.FullScreenKey, 1);
            store.Save();
        }
        using var screen = new VirtualScreen(1280, 1024);
        // Frames are paced to at most 60 a second, so these outlast the two seconds a window manager is given.
        Assert.Equal((540, 960), Picture(screen, frames: 150));
        Assert.Contains("Window: full screen did not take", File.ReadAllText(Path.Combine(data, Capsules.Desktop.Diagnostics.FileLogSink.FileName)));
    }
}
