namespace Capsules.Game.Controls;

/// <summary>
/// A panel that a back key (Escape on the desktop) may close through the same operation as its close button.
/// When several are open, the one with the highest <see cref="PanelDepth"/> (drawn on top) closes first.
/// </summary>
public interface IClosablePanel
{
    bool IsPanelOpen { get; }

    int PanelDepth { get; }

    void ClosePanel();
}
