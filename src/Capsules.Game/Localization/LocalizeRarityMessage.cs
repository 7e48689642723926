using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Localization;

/// <summary>
/// The rarity banner's lettered pictures have second versions too: off a Japanese device they take the place of
/// the banner's own at start, before any capsule opens.
/// </summary>
public sealed class LocalizeRarityMessage : Component
{
    public Sprite? message_SRare_english, message_ARare_english, message_BRare_english, message_CRare_english;
    bool applied;

    protected override void OnEnable()
    {
        if (applied) return;
        applied = true;
        if (LocalizeManager.IsJapanese(Host) || GetComponent<RarityMessage>() is not { } banner) return;
        banner.message_SRare = message_SRare_english;
        banner.message_ARare = message_ARare_english;
        banner.message_BRare = message_BRare_english;
        banner.message_CRare = message_CRare_english;
    }
}
