using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// A scene picture with lettering in it: it shows the version of the player's language, and changes with it.
/// The Japanese is the picture the scene gave it.
/// </summary>
public sealed class LocalizeImage : Component
{
    /// <summary>The art names a picture's other versions after the Japanese one with "_zh" and "_en".</summary>

    public Sprite? sprite_chinese, sprite_english;
    Sprite? sprite_japanese;
    bool tookJapanese;
    TextLanguage? shown;

    public static string Suffix(TextLanguage language) => TextLanguages.Suffix(language);

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        var language = LocalizeManager.Text(Host);
        if (language == shown) return;
        var renderer = GetComponent<SpriteRenderer>();
        var image = renderer == null ? GetComponent<Image>() : null;
        if (!tookJapanese)
        {
            sprite_japanese = renderer?.Sprite ?? image?.Sprite;
            tookJapanese = true;
        }
        shown = language;
        var sprite = language switch
        {
            TextLanguage.Japanese => sprite_japanese,
            TextLanguage.Chinese => sprite_chinese,
            _ => sprite_english,
        };
        if (renderer != null) renderer.Sprite = sprite;
        else if (image != null) image.Sprite = sprite;
    }
}
