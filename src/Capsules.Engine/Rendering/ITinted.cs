namespace Capsules.Engine;

/// <summary>Something drawn in a colour that game code sets: UI graphics and world sprites.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
