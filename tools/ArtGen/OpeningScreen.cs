namespace ArtGen;

/// <summary>
/// The pictures the machine screen draws when the game opens (the first machine at rest, its handle, the top bar,
/// the bottom buttons, the banner). The packer gives them pages of their own, so the first screen loads a few
/// small pages instead of every page one of them happens to share with the rest of its atlas.
/// </summary>
public static class OpeningScreen
{
    // A name ending in "_" takes every sprite it begins; each name takes its language variants too.
    static readonly string[] Names =
    {
        "Device0_Body", "Device0_Dome", "Device0_Door", "Device0_Plate", "Device0_Tray",
        "Handle_", "FeverBadge", "Slider_", "ThrowCapsule_", "Fade", "Hint_Handle", "Ad_Banner",
        "Button_Collection", "Button_Field", "Button_Luck", "Button_Motor", "Button_Settings",
    };

    public const int Rest = 3;

    /// <summary>0 for an opening picture in the default language, 1 for its Chinese variant, 2 for its English one, 3 for the rest.</summary>
    public static int Rank(string sprite)
    {
        var suffix = Langs.SuffixOf(sprite);
        var name = sprite[..^suffix.Length];
        foreach (var n in Names)
            if (n.EndsWith('_') ? name.StartsWith(n, StringComparison.Ordinal) : name == n)
                return suffix switch { "_zh" => 1, "_en" => 2, _ => 0 };
        return Rest;
    }
}
