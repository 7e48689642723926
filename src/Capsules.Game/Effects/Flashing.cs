using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Makes a picture pulse between clear and white for as long as it lives.</summary>
public sealed class Flashing : Component
{
    // Set by the scene builder.
    public Image? image;
    bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        SetAlphaValue(0f);
        Host.Tweens.Value(this, 0f, 1f, 1f, static (f, v) => f.SetAlphaValue(v)).WithLoops(-1, LoopStyle.Yoyo);
    }

    public void SetAlphaValue(float value)
    {
        if (image.Lives()) image.Color = Color.White.WithAlpha(value);
    }
}
