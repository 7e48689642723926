using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>The rarity banner over an opened capsule: it bounces in, then drifts up and fades away.</summary>
public sealed class RarityMessage : Component
{
    /// <summary>Canvas units per world unit of the banner's path (the canvas's reference pixels per unit).</summary>
    const float Unit = 100f;
    static readonly Vector3 ShowAt = new(0, 1 * Unit, 0);
    static readonly Vector3 LeaveTo = new(0, 10 * Unit, 0);

    // Set by the scene builder.
    public Image? rarityImage;
    public Sprite? message_SRare, message_ARare, message_BRare, message_CRare;

    protected override void Start() => Transform.LocalScale = Vector3.Zero;

    /// <summary>
    /// Shows the banner of <paramref name="rarity"/> after <paramref name="delay"/>. The scale is not reset, so from
    /// the second show on the banner is already full size and shows again when its fade starts.
    /// </summary>
    public void Show(RarityType rarity, float delay)
    {
        // The path is measured from the middle of the banner's canvas, as the design's world is from the screen's.
        Transform.LocalPosition = ShowAt;
        if (rarityImage.Lives()) rarityImage.Sprite = SpriteOf(rarity);
        Transform.TweenScale(Vector3.One, 0.6f).WithEase(Ease.OutBounce).WithDelay(delay);
        Transform.TweenLocalPosition(LeaveTo, 1.8f).WithEase(Ease.Linear).WithDelay(delay + 0.7f);
        Host.Tweens.Value(this, 1f, 0f, 1.8f, static (m, v) => m.SetAlphaValue(v)).WithDelay(delay + 0.7f);
    }

    public void SetAlphaValue(float alpha)
    {
        if (rarityImage.Lives()) rarityImage.Color = Color.White.WithAlpha(alpha);
    }

    Sprite? SpriteOf(RarityType rarity) => rarity switch
    {
        RarityType.SRare => message_SRare,
        RarityType.ARare => message_ARare,
        RarityType.BRare => message_BRare,
        _ => message_CRare,
    };
}
