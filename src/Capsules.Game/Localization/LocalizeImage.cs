using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>A scene picture with a second version: off a Japanese device it shows <see cref="sprite_english"/>.</summary>
public sealed class LocalizeImage : LocalizeComponent
{
    /// <summary>The art names a picture's second version after the first with this ending.</summary>
    public const string SecondVersionSuffix = "_zh";

    public Sprite? sprite_english;

    protected override void ShowSecondVersion()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite_english;
        else if (GetComponent<Image>() is { } image) image.Sprite = sprite_english;
    }
}
