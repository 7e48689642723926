using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>The light turning slowly behind an opened item; it fades in after a delay and out on closing.</summary>
public sealed class TurnLight : Component
{
    const float DegreesPerSecond = 2f;

    // Set by the scene builder.
    public Image? image;

    protected override void Start() => SetAlphaValue(0f);

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;

    /// <summary>Fades the light in; under reduced motion it stays away.</summary>
    public void Show(float delay)
    {
        if (!Effects.Motion.IsReduced(Host)) Host.Tweens.Value(this, 0f, 1f, 1f, static (l, v) => l.SetAlphaValue(v)).WithDelay(delay);
    }

    public void Close() => Host.Tweens.Value(this, 1f, 0f, 0.2f, static (l, v) => l.SetAlphaValue(v));

    public void SetAlphaValue(float value)
    {
        if (image.Lives()) image.Color = Color.White.WithAlpha(0.9f * value);
    }
}
