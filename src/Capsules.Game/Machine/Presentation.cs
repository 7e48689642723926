using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Dialogs;
using Capsules.Game.Localization;

namespace Capsules.Game.Machine;

/// <summary>The machine screen's way to the player: the language of its texts, the message box and the sounds.</summary>
internal static class Presentation
{
    /// <summary>The log line every message given to the player starts with.</summary>
    public const string MessageLogPrefix = "Message: ";

    // Through the singletons, which remember the scene's managers: these are read every frame.
    public static TextLanguage Language => LocalizeManager.Text(Host.Current!);

    public static bool IsDialogOpen => MyDialog.Instance?.IsActive() ?? false;

    public static void ShowMessage(string text, MyDialog.D1? answer = null, bool okCancel = false)
    {
        var host = Host.Current!;
        host.Log.Info(MessageLogPrefix + text);
        var dialog = MyDialog.Instance;
        if (dialog == null)
        {
            host.Log.Error("No message box to show: " + text);
            return;
        }
        dialog.Show(text, answer, okCancel ? DialogType.OK_CANCEL : DialogType.OK_ONLY);
    }

    public static void PlaySound(string key) => AudioManager.Instance?.PlaySound(key);
}
