using Capsules.Engine;
using Capsules.Framework.Bridge;
using Capsules.Game.Dialogs;
using Capsules.Game.Machine;

namespace Capsules.Game.Publisher.Bootstrap;

/// <summary>The host's alert box on the desktop: the game's message box where the scene has one, else the log.</summary>
public sealed class DialogAlertPresenter(Host host) : IAlertPresenter
{
    public void ShowAlert(string title, string message)
    {
        if (MyDialog.Instance == null)
        {
            host.Log.Warning($"Alert: {title} / {message}");
            return;
        }
        Presentation.ShowMessage(title + "\n" + message);
    }
}
