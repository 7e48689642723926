/*
 * Turns the command line into one run and its exit code; the first case that matches wins, from a
 * parse error through help, version and the headless runs to the window.
 */
using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Hosting;
using Capsules.Desktop.Platform;
using Capsules.Game.Autoplay;
using Capsules.Game.Showcase;

namespace Capsules.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeLibraryNames.Install();
        // Comes before the first write, because Console opens its output streams on first use.
        WindowsConsole.AttachToParent();
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"capsules: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(HelpText.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HelpText.Usage);
            Console.Write(FolderHelp.Write(options.DataDirectory, SystemEnvironment.Current(Environment.GetEnvironmentVariable)));
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Capsules {ProgramInfo.Version}");
            return 0;
        }
        // Must precede the plain headless test, which would match too; a show without headless
        // goes on to WindowEntry.
        if (options.Headless && options.Show != null) return ShowRun.Run(options.ToShowRun(), Console.Out);
        if (options.Headless) return Autoplay.Run(options.ToAutoplay());
        return WindowEntry.Run(options);
    }
}
