using System.Globalization;
using Capsules.Engine;

namespace Capsules.Game.Machine;

// The info line, the completion and tenth-copy messages, the savings text and the collection.
public sealed partial class Device
{
    Label? info;
    Localization.TextLanguage infoLanguage;

    /// <summary>The text the info line shows.</summary>
    public string InfoText => info.Alive()?.Text ?? "";

    void FindInfo()
    {
        info = Transform.Find(SceneNames.BodyInfo)?.GameObject.GetComponent<Label>();
        if (!info.Lives()) Log.Error($"{GameObject.Path}: no \"{SceneNames.BodyInfo}\" label.");
    }

    public void UpdateInfo()
    {
        ShowInfoLine();
        if (!isComplete) return;
        isComplete = false;
        var total = Manager?.TotalPlayCount ?? 0;
        Presentation.ShowMessage(MachineTexts.Completed(infoLanguage, total));
    }

    void ShowInfoLine()
    {
        infoLanguage = Presentation.Language;
        if (info.Lives()) info.Text = MachineTexts.Info(infoLanguage, playCount, completeRate);
    }

    /// <summary>What <paramref name="number"/> paid plays at 300 a play would have cost, in 万 and units.</summary>
    public static string FormatMoney(int number)
    {
        float m = number * 300;
        int man = (int)(m / 10000f);
        int rest = (int)(m % 10000f);
        var text = (man > 0 ? man + "万" : "") + (rest > 0 ? rest.ToString(CultureInfo.InvariantCulture) : "");
        return (text.Length == 0 ? "0" : text) + "元";
    }

    /// <summary>Played callback: the tenth copy of an item with an original drawing unlocks that drawing.</summary>
    public void CheckHaveQty(int index)
    {
        if (Manager is not { } manager || manager.ActiveDeviceIndex != deviceIndex) return;
        int last = LastOutputIndex;
        if (last < 0 || last >= items.Count) return;
        var item = items[last];
        if (item.HasOriginalSprite && item.HaveQty == 10)
            Presentation.ShowMessage(MachineTexts.TenthCopy.In(Presentation.Language));
    }

    /// <summary>Opens the collection view on this machine's items.</summary>
    public void ShowCollection()
    {
        var collection = Collection.CollectionManager.Instance;
        if (collection == null) Log.Warning($"Machine {deviceIndex}: there is no collection view in this scene.");
        else collection.Show(items);
    }
}
