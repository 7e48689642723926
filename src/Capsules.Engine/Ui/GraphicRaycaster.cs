namespace Capsules.Engine;

/// <summary>The hit-testing switch of a canvas: while this is enabled, taps reach the canvas's graphics.</summary>
public sealed class GraphicRaycaster : Component
{
}
