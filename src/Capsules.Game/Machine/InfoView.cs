using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>The panel under an opened item: its name, note and how many the player owns.</summary>
public sealed class InfoView : Component
{
    public string NameText { get; private set; } = "";
    public string NoteText { get; private set; } = "";
    public string QtyText { get; private set; } = "";
    public bool IsShown { get; private set; }

    /// <summary>"所持数：" and the count right-aligned in three places.</summary>
    public static string FormatQty(int haveQty) =>
        "所持数：" + haveQty.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(3, ' ');

    public void UpdateText(CapsuleContents item)
    {
        NameText = item.Name;
        NoteText = item.Note;
        QtyText = FormatQty(item.HaveQty);
    }

    public void Show() => IsShown = true;

    public void Close(bool destroy)
    {
        IsShown = false;
        if (destroy) Destroy(GameObject, 1.5f);
    }
}
