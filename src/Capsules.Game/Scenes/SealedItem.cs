using Capsules.Game.Machine;
using Capsules.Game.Paging;

namespace Capsules.Game.Scenes;

/// <summary>The sealed item of the third machine (page 2), watched over by its set of five.</summary>
internal static class SealedItem
{
    public const int Machine = 2;

    public static ForbiddenOne? Build(ScrollRectSnap pager)
    {
        foreach (var device in pager.Content!.GameObject.GetComponentsInChildren<Device>())
        {
            if (device.deviceIndex != Machine) continue;
            var sealedItem = device.GameObject.AddComponent<ForbiddenOne>();
            sealedItem.device = device;
            return sealedItem;
        }
        return null;
    }
}
