namespace Capsules.Engine;

/// <summary>Points of the frame where engine systems (input, layout, drawing) plug in.</summary>
public enum FramePhase
{
    /// <summary>Before <c>Start</c> and <c>Update</c>: pointer and key events.</summary>
    Input,
    /// <summary>After <c>LateUpdate</c> and destruction: layout of the UI.</summary>
    Layout,
    /// <summary>After layout: the draw list is built.</summary>
    Render,
}

public interface IFrameSystem
{
    void RunFrame(Host host);
}
