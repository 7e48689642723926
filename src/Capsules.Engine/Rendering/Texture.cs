namespace Capsules.Engine;

/// <summary>
/// A picture page known by its file and size. The engine never holds pixels; the renderer loads
/// them on first draw and keeps its own object in <see cref="RendererHandle"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string name, string? filePath, int width, int height)
    {
        Name = name;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    /// <summary>The PNG to load, or null for a picture the renderer makes (the white pixel, a captured frame).</summary>
    public string? FilePath { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// A page of the game's own art, whose file is always there: the renderer may let its pixels go while no screen
    /// draws it and load them again when one does.
    /// </summary>
    public bool Reloadable { get; init; }
    /// <summary>Owned by the renderer (a GPU texture on the desktop); null until first drawn.</summary>
    public object? RendererHandle { get; set; }

    /// <summary>One white pixel: drawn tinted for plain rectangles.</summary>
    public static readonly Texture White = new("white", null, 1, 1);
}
