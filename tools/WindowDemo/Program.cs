using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Hosting;
using WindowDemo;

// The engine's demonstration scene in the game's window; takes the game's options (--lang, --data-dir, --frames, --screenshot).
var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"window demo: {error}");
    return 2;
}
return WindowEntry.Run(options, host =>
{
    DemoScene.Register(host);
    host.Scenes.LoadNow(DemoScene.Name);
});
