using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Controls;

/// <summary>
/// Keeps a closed panel a whole screen height above its open place. The screen's height is the laid-out canvas's,
/// which is seldom the design's exactly (the letterbox keeps two decimals, the banner takes its strip) and changes
/// with the window: a panel parked by a height measured before layout, or before a resize, shows its lower edge as a
/// dark strip along the top of the screen.
/// </summary>
internal static class PanelParking
{
    /// <summary>Called every late update of a closed panel: moves it when the screen's height has changed, unless it is sliding.</summary>
    public static void Follow(RectTransform panel, float screenHeight, Tween? slide)
    {
        if (slide is { IsActive: true }) return;
        var parked = new Vector3(0, screenHeight, 0);
        if (panel.LocalPosition != parked) panel.LocalPosition = parked;
    }
}
