using Capsules.Desktop.CommandLine;

namespace Capsules.Desktop.Hosting;

/// <summary>The game playing by itself without a window; it starts here once the game's scenes can autoplay.</summary>
public static class HeadlessEntry
{
    public static int Run(DesktopOptions options)
    {
        Console.Error.WriteLine("capsules: --headless is not available in this version.");
        return 2;
    }
}
