using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>A scene picture with lettering in it, in the three languages; the Japanese is the picture the scene gave it.</summary>
public sealed class LocalizeImage : LocalizeComponent
{
    public Sprite? sprite_chinese, sprite_english;
    Sprite? sprite_japanese;
    bool tookJapanese;

    /// <summary>The art names a picture's other versions after the Japanese one with "_zh" and "_en".</summary>
    public static string Suffix(TextLanguage language) => TextLanguages.Suffix(language);

    protected override void Show(TextLanguage language)
    {
        var renderer = GetComponent<SpriteRenderer>();
        var image = renderer == null ? GetComponent<Image>() : null;
        if (!tookJapanese)
        {
            sprite_japanese = renderer?.Sprite ?? image?.Sprite;
            tookJapanese = true;
        }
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
