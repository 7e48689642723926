using Capsules.Engine;
using Capsules.Framework.Store;

namespace Capsules.ChildProcess;

/// <summary>
/// xprefs loop DIR: continues the "counter" of the framework store kept in DIR, saving each next value with
/// its text (<see cref="TextFor"/>), and prints each value after its save returned, until killed.
/// </summary>
public sealed class XPrefsWriter : IChildMode
{
    public string Name => "xprefs";

    /// <summary>A text long enough that a kill often lands inside the file write, and different for each value.</summary>
    public static string TextFor(int counter) => counter + ":" + new string((char)('a' + counter % 26), 400_000 + counter % 997);

    public int Run(string[] args)
    {
        if (args.Length < 2 || args[0] != "loop") return 2;
        var directory = args[1];
        using var settings = new SqliteSettings(Path.Combine(directory, SqliteSettings.FileName));
        _ = new Host(new HostOptions { Seed = 1, Settings = settings, Platform = new HeadlessPlatform { DataDirectory = directory } });
        for (int i = XPrefsStore.GetInt("counter") + 1; ; i++)
        {
            XPrefsStore.SetInt("counter", i);
            XPrefsStore.SetString("text", TextFor(i));
            XPrefsStore.Save();
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }
}
