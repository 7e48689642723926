using Capsules.Desktop.CommandLine;

namespace Capsules.Desktop.Bench;

public static class WindowBench
{
    public static int Run(DesktopOptions options)
    {
        Console.Error.WriteLine("capsules: the window benchmark is not built yet.");
        return 2;
    }
}
