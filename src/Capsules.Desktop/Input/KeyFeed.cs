namespace Capsules.Desktop.Input;

/// <summary>
/// The keyboard into the host's input: each press and release as SDL queued it, with the modifiers held at that
/// moment, so keys pressed and let go between two frames still count.
/// </summary>
public sealed class KeyFeed : IDisposable
{
    readonly Capsules.Engine.Input input;
    readonly KeyWatch watch = new();
    readonly List<KeyChange> changes = new(16);

    public KeyFeed(Capsules.Engine.Input input) => this.input = input;

    /// <summary>Called once a frame, before the host's.</summary>
    public void Poll()
    {
        watch.Drain(changes);
        foreach (var change in changes)
        {
            if (change.Down) input.KeyDown(change.Key, change.Modifiers);
            else input.KeyUp(change.Key);
        }
        changes.Clear();
    }

    public void Dispose() => watch.Dispose();
}
