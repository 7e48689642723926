using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.SaveData;

namespace Capsules.Game.Machine;

// The capsule put out and never closed: counted at the next start, and shown to the player once the game is loaded.
public sealed partial class GameManager
{
    /// <summary>
    /// The total play count once the capsule put out is closed. The machine saves its own count when the capsule
    /// comes out, the game's count follows when it is closed; a game ended in between settles at the next start.
    /// </summary>
    public const string CapsuleOutKey = "capsuleOutTotal";
    /// <summary>"machine:item" of that capsule, so the next start can say what it held.</summary>
    public const string CapsuleOutItemKey = "capsuleOutItem";

    (int Device, int Item)? unclosed;
    bool isLoaded;

    /// <summary>Set once the loading cover has left; the settled capsule is told then, or once its machine has loaded.</summary>
    public bool IsLoaded
    {
        get => isLoaded;
        set
        {
            isLoaded = value;
            TellUnclosed();
        }
    }

    /// <summary>The machine has counted an item capsule it put out; the play is the game's once it closes.</summary>
    public void MarkCapsuleOut(int device, int item)
    {
        var store = Store;
        store.SetInt(CapsuleOutKey, totalPlayCount + 1);
        store.SetString(CapsuleOutItemKey, device.ToString(CultureInfo.InvariantCulture) + ":" + item.ToString(CultureInfo.InvariantCulture));
    }

    // A capsule put out and never closed counts as closed: the total plays, the owned capsule and the level.
    void SettleCapsuleOut(SaveDataManager store)
    {
        int closedTotal = store.GetInt(CapsuleOutKey, 0);
        if (closedTotal <= totalPlayCount) return;
        Log.Info($"A capsule put out in the last game was never closed; counting it as closed (plays {totalPlayCount} -> {closedTotal}).");
        store.WriteTogether(() =>
        {
            HasCapsuleQty = hasCapsuleQty + closedTotal - totalPlayCount;
            totalPlayCount = closedTotal;
            store.SetInt("totalPlayCount", totalPlayCount);
        });
        unclosed = ParseItem(store.GetSting(CapsuleOutItemKey, ""));
    }

    static (int, int)? ParseItem(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int device)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int item)
            ? (device, item) : null;
    }

    void TellUnclosed()
    {
        if (!isLoaded || unclosed is not { } left || !devices.TryGetValue(left.Device, out var device)) return;
        unclosed = null;
        if (left.Item >= device.ItemsLength) return;
        var item = device.Items[left.Item];
        Notice.Show(Host, MachineTexts.Unclosed(Presentation.Language, item.Name, item.Rarity));
    }
}
