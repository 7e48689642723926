namespace Capsules.Engine;

/// <summary>A tween that runs a single change over its duration along an easing curve (OutQuad unless set).</summary>
public abstract class EasedTween : Tween
{
    private protected EasedTween(TweenManager manager, object? target, float duration) : base(manager, target) =>
        Duration = duration > 0f ? duration : 0f;

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    private protected sealed override void Render(double roundTime)
    {
        float duration = Duration;
        if (roundTime >= duration) Apply(1f, atEnd: true);
        else Apply(EaseCurves.Evaluate(Ease, (float)(roundTime / duration)), atEnd: false);
    }

    private protected sealed override void ResetToStart() => Apply(0f, atEnd: false);

    /// <summary>Writes the value at eased progress <paramref name="eased"/>; <paramref name="atEnd"/> asks for the exact end value.</summary>
    private protected abstract void Apply(float eased, bool atEnd);
}
