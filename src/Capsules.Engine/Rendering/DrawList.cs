using System.Numerics;

namespace Capsules.Engine;

public enum DrawCommandKind : byte
{
    /// <summary>
    /// A textured quad: <see cref="DrawCommand.Source"/> of <see cref="DrawCommand.Texture"/> through
    /// <see cref="DrawCommand.Transform"/>.
    /// </summary>
    Quad,
    /// <summary>A run of text of one size, colour and weight, its baseline-free top-left at the transform's origin.</summary>
    Text,
    /// <summary>Intersects the clip with <see cref="DrawCommand.Clip"/> until the matching <see cref="PopClip"/>.</summary>
    PushClip,
    PopClip,
}

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down) of the screen size the platform reports.
/// Quads map the unit square (0,0)-(1,1), top-left first, through <see cref="Transform"/> (row vectors).
/// Text commands draw <see cref="Text"/> at <see cref="FontSize"/> pixels, scaled and placed by <see cref="Transform"/>.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    /// <summary>Source rectangle in texture pixels (x, y, width, height), top-left origin.</summary>
    public Rect Source;
    public Matrix3x2 Transform;
    public Color Color;
    public string? Text;
    public float FontSize;
    public bool Bold;
    /// <summary>Screen rectangle for <see cref="DrawCommandKind.PushClip"/>.</summary>
    public Rect Clip;
}

/// <summary>
/// The commands of one frame, in painter's order, rebuilt by the engine's render phase and reused from
/// frame to frame without allocating. What the renderer does with it:
/// <list type="bullet">
/// <item>Clear the back buffer to <see cref="ClearColor"/>, then draw the commands in order; later ones lie on top.</item>
/// <item>Coordinates are pixels of the screen size the platform reports (origin top-left, y down); a window
/// drawn at another size scales the whole list.</item>
/// <item>Quad: the <see cref="DrawCommand.Source"/> rectangle of <see cref="DrawCommand.Texture"/> (texture pixels,
/// top-left origin) mapped onto the unit square, the unit square mapped through <see cref="DrawCommand.Transform"/>
/// (it may rotate, mirror and scale); multiply by <see cref="DrawCommand.Color"/> (straight, not premultiplied, alpha).
/// <see cref="Texture.White"/> is one white pixel (plain rectangles). A texture's pixels come from its
/// <see cref="Texture.FilePath"/>, loaded on first use and kept in <see cref="Texture.RendererHandle"/>.</item>
/// <item>Text: <see cref="DrawCommand.Text"/> on one line at <see cref="DrawCommand.FontSize"/> text-space pixels, bold when
/// <see cref="DrawCommand.Bold"/>; text space has its origin at the top-left of the run's line box, y down, and is mapped
/// to the screen by <see cref="DrawCommand.Transform"/> (its scale, the canvas's, is for the renderer to rasterise sharply).
/// Widths are those of the host's <see cref="ITextMeasurer"/>, so the desktop must measure with the font it draws.</item>
/// <item>PushClip: from here until the matching PopClip, draw only inside <see cref="DrawCommand.Clip"/> (screen pixels),
/// already intersected with the clip around it; clips nest. Each camera's commands are inside a clip of its viewport.</item>
/// </list>
/// Order: cameras by ascending depth (each one's background fill, then its sprites, particles and camera
/// canvases by sorting layer and order), then overlay canvases by sorting order, then full-screen overlays.
/// </summary>
public sealed class DrawList
{
    DrawCommand[] commands = new DrawCommand[1024];

    public int Count { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);
    public ref DrawCommand this[int index] => ref commands[index];

    /// <summary>Colour the screen is cleared to before the commands are drawn.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[Count++];
        c = default;
        return ref c;
    }

    public void AddQuad(Texture texture, Rect source, in Matrix3x2 transform, Color color)
    {
        ref var c = ref Add();
        c.Kind = DrawCommandKind.Quad;
        c.Texture = texture;
        c.Source = source;
        c.Transform = transform;
        c.Color = color;
    }

    public void AddText(string text, float fontSize, bool bold, in Matrix3x2 transform, Color color)
    {
        ref var c = ref Add();
        c.Kind = DrawCommandKind.Text;
        c.Text = text;
        c.FontSize = fontSize;
        c.Bold = bold;
        c.Transform = transform;
        c.Color = color;
    }

    public void PushClip(Rect screenRect)
    {
        ref var c = ref Add();
        c.Kind = DrawCommandKind.PushClip;
        c.Clip = screenRect;
    }

    public void PopClip() => Add().Kind = DrawCommandKind.PopClip;
}
