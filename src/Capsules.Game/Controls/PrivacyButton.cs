using Capsules.Engine;
using Capsules.Game.Edition;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>Opens the maker's privacy policy in the browser.</summary>
public sealed class PrivacyButton : Component
{
    public const string PageKey = "privacyPageUrl";

    public void OnClick()
    {
        Presentation.PlaySound("se_click");
        GameSettings.Open(Host, PageKey);
    }
}
