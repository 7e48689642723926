using Microsoft.Xna.Framework.Graphics;
using Texture = Capsules.Engine.Texture;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// GPU textures for the engine's pictures, loaded from their PNG on first draw with alpha
/// premultiplied. A picture that cannot be loaded is reported once and then drawn as nothing.
/// </summary>
public sealed class TextureStore : IDisposable
{
    sealed class Missing
    {
        public static readonly Missing Instance = new();
    }

    readonly GraphicsDevice device;
    readonly Capsules.Engine.Log log;
    readonly List<Texture2D> loaded = new();

    public TextureStore(GraphicsDevice device, Capsules.Engine.Log log)
    {
        this.device = device;
        this.log = log;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    public Texture2D White { get; }

    public Texture2D? Resolve(Texture texture)
    {
        if (ReferenceEquals(texture, Texture.White)) return White;
        switch (texture.RendererHandle)
        {
            case Texture2D gpu: return gpu;
            case Missing: return null;
        }
        var made = Load(texture);
        texture.RendererHandle = (object?)made ?? Missing.Instance;
        return made;
    }

    Texture2D? Load(Texture texture)
    {
        if (texture.FilePath == null)
        {
            log.Error($"Texture \"{texture.Name}\" has no file and was not made by the renderer; it is not drawn.");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(texture.FilePath);
            var gpu = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            gpu.Name = texture.Name;
            loaded.Add(gpu);
            return gpu;
        }
        catch (Exception e)
        {
            log.Error($"Texture \"{texture.Name}\" could not be loaded from {texture.FilePath}: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded) t.Dispose();
        White.Dispose();
    }
}
