/*
 * Builds the command-line help as one string, once, when the class is initialised: the option
 * lines come from DesktopOptions.All, the headless usage is fixed text, and the keys come from a
 * table here.
 */
using System.Text;

namespace Capsules.Desktop.CommandLine;

/// <summary>The help, written from the options themselves, and the keys of the window.</summary>
public static class HelpText
{
    // Before Usage: static fields start in the order they are written.
    static readonly (string Keys, string Does)[] WindowKeys =
    [
        ("Arrows, Tab", "move the focus ring between buttons (gamepad: d-pad, left stick)"),
        ("Space, Enter", "press the focused button; on the machine, take, open and close the capsule (gamepad: A)"),
        ("Left, Right", "on the machine, page the machines (the mouse wheel too; gamepad: LB, RB)"),
        ("Escape", "answer the message on screen, close the open panel, go back from the field, or ask whether to quit (gamepad: B)"),
        ("Gamepad", "right stick round or a trigger turns the handle; Start settings; Back the collection"),
        ("F11, Alt+Enter", "full screen on or off (kept for the next start)"),
        ("F12", "save a picture of the game to the pictures folder"),
    ];

    public static readonly string Usage = Write();

    static string Write()
    {
        var text = new StringBuilder("Usage: capsules [options]\n\n");
        // An option whose Help is null stays out of the list. PadRight never cuts, so a Usage of
        // 20 characters or more runs straight into its help; FolderHelp.Line pads to the same
        // width.
        foreach (var option in DesktopOptions.All)
            if (option.Help != null) text.Append("  ").Append(option.Usage.PadRight(20)).Append(option.Help).Append('\n');
        // Typed by hand, so it does not follow changes to DesktopOptions.All.
        text.Append("\nUsage: capsules --headless --autoplay N [--data-dir DIR] [--seed N] [--lang ja|zh|en]");
        text.Append("\n       capsules --headless --show NAME [--frames N] [--data-dir DIR] [--seed N] [--lang ja|zh|en]\n");
        text.Append("\nKeys in the window:\n\n");
        // "F11, Alt+Enter" has 14 characters and gets 6 spaces, so its description starts after 22
        // characters, like the others.
        foreach (var (keys, does) in WindowKeys) text.Append("  ").Append(keys.PadRight(20)).Append(does).Append('\n');
        return text.ToString();
    }
}
