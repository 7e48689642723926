using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>Keeps a base plate in its picture's proportions: the owner calls <see cref="UpdateSourceImage"/> after each new picture.</summary>
public sealed class BaseAspect : Component
{
    // Set by the scene builder.
    public Image? image;
    public AspectKeeper? aspectRatioFitter;

    /// <summary>Matches the keeper's ratio to the sprite now in <see cref="image"/>; a missing or empty picture leaves it.</summary>
    public void UpdateSourceImage()
    {
        if (image?.Sprite is not { } sprite || aspectRatioFitter == null || sprite.Rect.Height <= 0) return;
        aspectRatioFitter.AspectRatio = sprite.Rect.Width / sprite.Rect.Height;
    }

    /// <summary>Gives <paramref name="image"/> a keeper that sizes its height from its width, and this component over both.</summary>
    public static BaseAspect Attach(Image image)
    {
        var keeper = image.GameObject.AddComponent<AspectKeeper>();
        keeper.Fit = AspectFit.HeightFromWidth;
        var aspect = image.GameObject.AddComponent<BaseAspect>();
        aspect.image = image;
        aspect.aspectRatioFitter = keeper;
        image.PreserveAspect = false;
        aspect.UpdateSourceImage();
        return aspect;
    }
}
