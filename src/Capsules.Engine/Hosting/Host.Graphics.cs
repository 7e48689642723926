namespace Capsules.Engine;

public sealed partial class Host
{
    /// <summary>The screen size and density this frame is laid out and drawn for.</summary>
    public Screen Screen { get; internal set; } = null!;
    /// <summary>Cameras, the draw list, the full-screen overlay, the text measurer and the frame capture.</summary>
    public Graphics Graphics { get; internal set; } = null!;
    /// <summary>The pointer and keys; the platform queues events here.</summary>
    public Input Input { get; internal set; } = null!;
    /// <summary>The keyboard and controller focus over the UI's controls.</summary>
    public Focus Focus { get; internal set; } = null!;
    /// <summary>Sprites by name across every atlas.</summary>
    public SpriteLibrary Sprites { get; internal set; } = null!;
    /// <summary>This frame's draw commands, complete after the render phase.</summary>
    public DrawList DrawList => Graphics.DrawList;
    /// <summary>The UI trees to lay out again in the next layout phase.</summary>
    internal LayoutQueue LayoutQueue { get; } = new();
}
