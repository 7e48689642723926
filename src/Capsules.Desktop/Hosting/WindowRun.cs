namespace Capsules.Desktop.Hosting;

/// <summary>What one window runs, and when to stop.</summary>
public sealed class WindowRun
{
    /// <summary>The host and the first scene, being made while the window opens; waited for before the first frame.</summary>
    public required SceneOpening Opening { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>With <see cref="Frames"/>: save the last frame here.</summary>
    public string? Screenshot { get; init; }
    /// <summary>The window's first size, when asked for; otherwise the default.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Steps every frame by the same time and unpaced, so a run of frames draws the same pictures every time.</summary>
    public bool Still { get; init; }
}
