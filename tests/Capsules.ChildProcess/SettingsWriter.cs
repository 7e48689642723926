using Capsules.Engine;

namespace Capsules.ChildProcess;

/// <summary>
/// "settings set FILE KEY VALUE" sets one int and exits; "settings loop FILE" sets "counter" to 1, 2, 3, ...
/// printing each value after its set returned, until killed.
/// </summary>
public sealed class SettingsWriter : IChildMode
{
    public string Name => "settings";

    public int Run(string[] args)
    {
        using var settings = new SqliteSettings(args[1]);
        switch (args[0])
        {
            case "set":
                settings.SetInt(args[2], int.Parse(args[3]));
                return 0;
            case "loop":
                for (int i = 1; ; i++)
                {
                    settings.SetInt("counter", i);
                    Console.Out.WriteLine(i);
                    Console.Out.Flush();
                }
            default:
                return 2;
        }
    }
}
