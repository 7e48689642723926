using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The window's drawing: the game's picture as a render target of the window's size, the draw-list
/// renderer that paints it, and its presentation in the window.
/// </summary>
public sealed class WindowPicture : IDisposable
{
    readonly GraphicsDevice device;
    readonly DrawListRenderer renderer;

    public WindowPicture(GraphicsDevice device, FontLibrary fonts, Log log)
    {
        this.device = device;
        Scene = new SceneTarget(device);
        Textures = new TextureStore(device, log);
        renderer = new DrawListRenderer(device, Textures, fonts);
        Batch = new SpriteBatch(device);
        Scene.Fit();
    }

    public SceneTarget Scene { get; }
    public TextureStore Textures { get; }
    /// <summary>A batch free for whoever draws outside the renderer (presentation, captures, the benchmark's yardstick).</summary>
    public SpriteBatch Batch { get; }

    /// <summary>Paints the frame's list into the picture.</summary>
    public void Render(DrawList list)
    {
        BeginPicture(Premultiplied.From(list.ClearColor));
        renderer.Render(list);
    }

    /// <summary>Binds the picture as the target and clears it.</summary>
    public void BeginPicture(XnaColor clear)
    {
        device.SetRenderTarget(Scene.Target);
        device.Clear(clear);
    }

    /// <summary>Shows the picture in the window.</summary>
    public void Present()
    {
        device.SetRenderTarget(null);
        DrawPicture(Batch, Scene.Target!, Scene.Area);
    }

    /// <summary>Clears the bound target and draws the picture into its rectangle.</summary>
    public static void DrawPicture(SpriteBatch batch, Texture2D picture, Microsoft.Xna.Framework.Rectangle area)
    {
        batch.GraphicsDevice.Clear(XnaColor.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(picture, area, XnaColor.White);
        batch.End();
    }

    public void Dispose()
    {
        renderer.Dispose();
        Batch.Dispose();
        Textures.Dispose();
        Scene.Dispose();
    }
}
