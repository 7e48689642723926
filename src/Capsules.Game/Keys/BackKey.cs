using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Localization;

namespace Capsules.Game.Keys;

/// <summary>
/// What the back key does: answer the message on screen, else close the topmost panel, else press the screen's
/// <see cref="BackKeyButton"/> (the field's way back to the machines), else ask whether to quit.
/// </summary>
public static class BackKey
{
    public const string QuitJapanese = "ゲームを終了しますか？";
    public const string QuitOther = "要退出游戏吗？";
    public const string QuitEnglish = "Quit the game?";
    public static readonly LocalText Quit = new(QuitJapanese, QuitOther, QuitEnglish);

    public static void Press(Host host)
    {
        var dialog = MyDialog.Find(host);
        if (dialog != null && dialog.IsActive())
        {
            // Between two queued messages there is nothing to answer yet; the next one opens by itself.
            if (!dialog.IsShowing) return;
            if (dialog.HasCancel) dialog.Cancel();
            else dialog.Ok();
            return;
        }
        if (host.Scenes.FindObjectOfType<MyAD>() is { IsOpen: true } box)
        {
            box.Cancel();
            return;
        }
        if (TopmostPanel(host) is { } panel)
        {
            panel.ClosePanel();
            return;
        }
        if (host.Scenes.FindObjectOfType<BackKeyButton>()?.GetComponent<Button>() is { IsActiveAndEnabled: true } back)
        {
            back.Press();
            return;
        }
        if (dialog == null)
        {
            host.Log.Info("Back key: this screen has no message box to ask with; quitting.");
            host.Quit();
            return;
        }
        dialog.Show(LocalizeManager.Choose(host, Quit), ok => { if (ok) host.Quit(); }, DialogType.OK_CANCEL);
    }

    /// <summary>True while a message is queued or on screen, or a panel is open: the machines then take no keys.</summary>
    public static bool SomethingOpen(Host host) =>
        MyDialog.Find(host)?.IsActive() == true
        || host.Scenes.FindObjectOfType<MyAD>() is { IsOpen: true }
        || TopmostPanel(host) != null;

    static IClosablePanel? TopmostPanel(Host host)
    {
        IClosablePanel? top = null;
        foreach (var panel in host.Scenes.FindObjectsOfType<IClosablePanel>())
            if (panel.IsPanelOpen && (top == null || panel.PanelDepth > top.PanelDepth)) top = panel;
        return top;
    }
}
