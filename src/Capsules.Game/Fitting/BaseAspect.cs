using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// A plate whose height follows its width at the ratio of the picture it holds; whoever swaps the picture calls
/// <see cref="UpdateSourceImage"/>.
/// </summary>
public sealed class BaseAspect : Component
{
    // Set by the scene builder.
    public Image? image;
    public AspectKeeper? aspectRatioFitter;

    /// <summary>Reads the ratio off the current picture; with no picture, or one of no height, the last ratio stays.</summary>
    public void UpdateSourceImage()
    {
        if (image.Alive()?.Sprite is not { } sprite || !aspectRatioFitter.Lives() || sprite.Rect.Height <= 0) return;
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
