using System.Text;

namespace Capsules.Desktop.CommandLine;

/// <summary>The help, written from the options themselves.</summary>
public static class HelpText
{
    public static readonly string Usage = Write();

    static string Write()
    {
        var text = new StringBuilder("Usage: capsules [options]\n\n");
        foreach (var option in DesktopOptions.All)
            if (option.Help != null) text.Append("  ").Append(option.Usage.PadRight(20)).Append(option.Help).Append('\n');
        text.Append("\nUsage: capsules --headless --autoplay N [--data-dir DIR] [--seed N] [--lang ja|zh]");
        return text.ToString();
    }
}
