using Capsules.Engine;
using Capsules.Game.Edition;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>Opens the store page of the maker's other game, the page the other-game box offers.</summary>
public sealed class ShowAppStore : Component
{
    public const string PageKey = GameSettings.OtherGameStoreKey;

    public void OnClick()
    {
        Presentation.PlaySound("se_click");
        GameSettings.Open(Host, PageKey);
    }
}
