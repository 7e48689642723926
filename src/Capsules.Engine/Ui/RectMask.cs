namespace Capsules.Engine;

/// <summary>Clips what its object's children draw, and where they can be tapped, to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
