using Capsules.Engine;

namespace Capsules.ChildProcess;

/// <summary>
/// "settings set FILE KEY VALUE" sets one int and exits; "settings frames FILE" runs frames of a headless host,
/// each setting "counter" and "twin" to 1, 2, 3, ... and printing the value once its frame ended, until killed;
/// "settings open FOLDER KEY" opens the folder's settings as the game does and prints what the player is told and the int.
/// </summary>
public sealed class SettingsWriter : IChildMode
{
    public string Name => "settings";

    public int Run(string[] args)
    {
        switch (args[0])
        {
            case "set":
                using (var settings = new SqliteSettings(args[1])) settings.SetInt(args[2], int.Parse(args[3]));
                return 0;
            case "frames":
                using (var host = new HeadlessHost(settings: new SqliteSettings(args[1])))
                {
                    for (int i = 1; ; i++)
                    {
                        host.Settings.SetInt("counter", i);
                        host.Settings.SetInt("twin", i);
                        host.Step();
                        Console.Out.WriteLine(i);
                        Console.Out.Flush();
                    }
                }
            case "open":
                var opened = SettingsFile.Open(args[1]);
                Console.Out.WriteLine($"{opened.Notice} {opened.GetInt(args[2], -1)}");
                (opened as IDisposable)?.Dispose();
                return 0;
            default:
                return 2;
        }
    }
}
