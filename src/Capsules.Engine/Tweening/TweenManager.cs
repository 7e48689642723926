namespace Capsules.Engine;

/// <summary>Runs the tweens of one host each frame.</summary>
public sealed class TweenManager
{
    readonly Host host;

    internal TweenManager(Host host) => this.host = host;

    internal void Update()
    {
    }
}
