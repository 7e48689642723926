namespace Capsules.Engine;

/// <summary>A stretch of time that changes nothing: delayed calls and a sequence's calls and pauses.</summary>
internal sealed class CallTween : Tween
{
    readonly float duration;

    internal CallTween(TweenManager manager, object? target, float duration) : base(manager, target) =>
        this.duration = duration > 0f ? duration : 0f;

    public override float Duration => duration;
    private protected override void Render(double roundTime) { }
    private protected override void ResetToStart() { }
}
