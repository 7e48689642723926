using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Machine;

/// <summary>
/// The sealed item of a machine: once each of a set of five items has been drawn more often than the sealed
/// sixth, a message says so and, on OK, the machine hands the sealed item out as a capsule of its own.
/// </summary>
public sealed class ForbiddenOne : Component
{
    public static readonly LocalText Released = new(
        "全てのアイテムが揃いました！封印されしものが解放されます！！！",
        "您已集齐全部道具！被封印的生物即将解放！",
        "You have the whole set! The sealed one is breaking free!!!");

    /// <summary>List positions in the catalogue: the five of the set from <see cref="StartIndex"/>, then the sealed one.</summary>
    public const int StartIndex = 30, TargetIndex = 35, Length = 5;

    // Set by the scene builder.
    public Device? device;

    protected override void Start() => GameManager.Instance?.SetPlayedCallback(CheckComplete);

    /// <summary>
    /// A played callback with the page now shown. The release waits for the watched machine's own page, so its
    /// capsule never comes out in a tray the player cannot page to while it blocks the pager.
    /// </summary>
    public void CheckComplete(int index)
    {
        if (!IsAlive || !device.Lives() || index != device.DeviceIndex || !IsSetComplete(device)) return;
        Presentation.ShowMessage(Released.In(Presentation.Language), PutOut);
    }

    /// <summary>True when every item of the set has been drawn more often than the sealed one.</summary>
    public static bool IsSetComplete(Device device)
    {
        if (device.ItemsLength <= TargetIndex) return false;
        int sealedQty = device.GetItem(TargetIndex).HaveQty;
        for (int i = StartIndex; i < StartIndex + Length; i++)
            if (device.GetItem(i).HaveQty <= sealedQty) return false;
        return true;
    }

    /// <summary>The answer to the message: the machine hands out the sealed item.</summary>
    public void PutOut(bool result)
    {
        var manager = GameManager.Instance;
        if (!device.Lives() || manager == null) return;
        // A capsule already out keeps the tray; the set still holds, so the next play asks again.
        if (manager.IsShowCapsule) return;
        manager.IsShowCapsule = true;
        device.PlayPutOutAnimation(TargetIndex);
    }
}
