using Capsules.Engine;

namespace Capsules.Game.Machine;

// The level slider and text, the owned-capsule count, the collection and the share buttons.
public sealed partial class GameManager
{
    GameObject? lvSlider;
    GameObject? lvText;
    GameObject? hasCapsuleQtyText;

    internal float ShownLevelProgress { get; private set; }
    internal string ShownLevel { get; private set; } = "";
    internal string ShownOwnedCapsules { get; private set; } = "";

    void FindViews()
    {
        lvSlider = FindView("LvSlider");
        lvText = FindView("LvText");
        hasCapsuleQtyText = FindView("HasQtyText");
    }

    GameObject? FindView(string name)
    {
        var found = GameObject.Find(name);
        if (found == null) Log.Error($"GameManager: the play scene has no \"{name}\".");
        return found;
    }

    public void UpdateLvSlider()
    {
        ShownLevelProgress = GachaLevel.Progress(gachaLv, totalPlayCount);
        ShownLevel = gachaLv.ToString();
    }

    void ShowOwnedCapsules(int count) => ShownOwnedCapsules = count.ToString();

    public void ShowCollection()
    {
        if (isShowCollection || ActiveDeviceIndex >= devices.Count || ActiveDevice is not { } device) return;
        isShowCollection = true;
        device.ShowCollection();
        Presentation.PlaySound("se_enter");
    }

    public void CloseCollection()
    {
        if (!isShowCollection) return;
        isShowCollection = false;
        ShowInterstitial();
    }
}
