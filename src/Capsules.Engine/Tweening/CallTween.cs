namespace Capsules.Engine;

/// <summary>A stretch of time that changes nothing: delayed calls and a sequence's calls and pauses.</summary>
internal sealed class CallTween : Tween
{
    internal CallTween(TweenManager manager, object? target, float duration) : base(manager, target) =>
        Duration = duration > 0f ? duration : 0f;

    private protected override void Render(double roundTime) { }
    private protected override void ResetToStart() { }
}
