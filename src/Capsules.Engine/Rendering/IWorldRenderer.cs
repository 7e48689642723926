using System.Numerics;

namespace Capsules.Engine;

/// <summary>What draws for one camera: the list, the camera's world-to-screen matrix and the camera's pixel rectangle.</summary>
public readonly ref struct WorldDrawContext
{
    public WorldDrawContext(DrawList list, in Matrix3x2 worldToScreen, Rect clip, Graphics graphics)
    {
        List = list;
        WorldToScreen = worldToScreen;
        Clip = clip;
        Graphics = graphics;
    }

    public DrawList List { get; }
    public Matrix3x2 WorldToScreen { get; }
    public Rect Clip { get; }
    public Graphics Graphics { get; }
}

/// <summary>
/// Something a camera draws, sorted by <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then
/// canvases after world renderers, then farther (greater z) first, then the order they were enabled.
/// </summary>
public interface IWorldRenderer
{
    int SortingLayer { get; }
    int SortingOrder { get; }
    GameObject GameObject { get; }
    /// <summary>1 for canvases, 0 for sprites and particles: at equal order canvases lie on top.</summary>
    int SortGroup => 0;
    /// <summary>Whether this is drawn by <paramref name="camera"/> this frame.</summary>
    bool IsSeenBy(Camera camera);
    void Draw(in WorldDrawContext context);
}
