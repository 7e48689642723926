using Capsules.Engine;
using Texture = Capsules.Engine.Texture;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The pictures being decoded on worker threads for the textures a frame needs next. The opening's worker starts
/// the first scene's before the window can take them, so they are ready by its first frame; the window's
/// <see cref="TextureStore"/> takes them from then on. Used by one thread at a time; whoever makes it disposes it.
/// </summary>
public sealed class PictureDecoding : IDisposable
{
    readonly Dictionary<Texture, Task<DecodedPicture>> pending = new();

    public int Count => pending.Count;

    public Dictionary<Texture, Task<DecodedPicture>>.Enumerator GetEnumerator() => pending.GetEnumerator();

    /// <summary>
    /// Starts decoding every picture of the list not loaded or started yet. A quad shrunk to nothing (a closed
    /// dialog, a badge before it pops) draws no pixel, so its page waits until it grows.
    /// </summary>
    public void Start(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
            if (c.Kind == DrawCommandKind.Quad && c.Texture is { RendererHandle: null, FilePath: not null } t && !pending.ContainsKey(t)
                && !new SpritePlacement(in c.Transform).IsEmpty)
                pending[t] = Decode(t.FilePath);
    }

    // Its own method: the lambda's captured state would otherwise be allocated on every call of Start.
    static Task<DecodedPicture> Decode(string path) => Task.Run(() => DecodedPicture.Decode(path));

    public void Clear() => pending.Clear();

    public void Dispose()
    {
        foreach (var picture in pending.Values) picture.Result.Dispose();
        pending.Clear();
    }
}
