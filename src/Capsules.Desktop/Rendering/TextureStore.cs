using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;
using Texture = Capsules.Engine.Texture;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// GPU textures for the engine's pictures, loaded from their PNG on first draw with alpha
/// premultiplied; the decoded pixels are given back once they are on the card. The pictures a frame needs for
/// the first time are decoded side by side on worker threads, so the first frame of a scene does not wait for
/// each page in turn. A picture that cannot be loaded is
/// reported once and then drawn as nothing.
/// </summary>
public sealed class TextureStore : IDisposable
{
    sealed class Missing
    {
        public static readonly Missing Instance = new();
    }

    readonly GraphicsDevice device;
    readonly Log log;
    readonly List<Texture2D> loaded = new();
    readonly PictureDecoding decoding;
    // Small, as it is kept: a page goes up in some twenty bands, at no cost that shows.
    const int BandBytes = 1 << 17;
    byte[]? band;

    public TextureStore(GraphicsDevice device, Log log, PictureDecoding decoding)
    {
        this.device = device;
        this.log = log;
        this.decoding = decoding;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    public Texture2D White { get; }
    /// <summary>How many pictures are on the card.</summary>
    public int Count => loaded.Count;

    /// <summary>Loads every picture of the list not loaded yet, decoded side by side.</summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        decoding.Start(commands);
        if (decoding.Count == 0) return;
        foreach (var (texture, picture) in decoding)
        {
            using var decoded = picture.Result;
            Keep(texture, decoded);
        }
        decoding.Clear();
    }

    public Texture2D? Resolve(Texture texture)
    {
        if (ReferenceEquals(texture, Texture.White)) return White;
        if (texture.RendererHandle == null)
        {
            if (texture.FilePath == null)
            {
                log.Error($"Texture \"{texture.Name}\" has no file and was not made by the renderer; it is not drawn.");
                texture.RendererHandle = Missing.Instance;
            }
            else
            {
                using var picture = DecodedPicture.Decode(texture.FilePath);
                Keep(texture, picture);
            }
        }
        return texture.RendererHandle as Texture2D;
    }

    void Keep(Texture texture, in DecodedPicture picture)
    {
        if (picture.Pixels == null)
        {
            log.Error($"Texture \"{texture.Name}\" could not be loaded from {texture.FilePath}: {picture.Error}");
            texture.RendererHandle = Missing.Instance;
            return;
        }
        try
        {
            var gpu = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
            Upload(gpu, picture.Pixels);
            loaded.Add(gpu);
            texture.RendererHandle = gpu;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or OutOfMemoryException or InvalidOperationException)
        {
            // A picture larger than the graphics card takes, or no memory left for it.
            log.Error($"Texture \"{texture.Name}\" ({picture.Width}x{picture.Height}) could not be made: {e.Message}");
            texture.RendererHandle = Missing.Instance;
        }
    }

    /// <summary>Sends the pixels up a band of rows at a time through one reused buffer, so no page-sized array is ever made.</summary>
    void Upload(Texture2D gpu, PixelBuffer pixels)
    {
        int rowBytes = pixels.RowBytes;
        band ??= new byte[Math.Max(BandBytes, rowBytes)];
        int rows = band.Length / rowBytes;
        for (int y = 0; y < pixels.Height; y += rows)
        {
            int count = Math.Min(rows, pixels.Height - y);
            pixels.Rows(y, count).CopyTo(band);
            gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, pixels.Width, count), band, 0, count * rowBytes);
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded) t.Dispose();
        White.Dispose();
    }
}
