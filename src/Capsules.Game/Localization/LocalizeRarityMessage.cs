using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Localization;

/// <summary>
/// The rarity banner's lettered pictures in each language, from the rarest to the commonest: the banner takes
/// those of the player's language before any capsule opens, and again whenever the language changes.
/// </summary>
public sealed class LocalizeRarityMessage : LocalizeComponent
{
    public Sprite?[] chinese = new Sprite?[4], english = new Sprite?[4];
    Sprite?[]? japanese;

    protected override void Show(TextLanguage language)
    {
        if (GetComponent<RarityMessage>() is not { } banner) return;
        japanese ??= [banner.message_SRare, banner.message_ARare, banner.message_BRare, banner.message_CRare];
        var set = language switch
        {
            TextLanguage.Japanese => japanese,
            TextLanguage.Chinese => chinese,
            _ => english,
        };
        banner.message_SRare = set[0];
        banner.message_ARare = set[1];
        banner.message_BRare = set[2];
        banner.message_CRare = set[3];
    }
}
