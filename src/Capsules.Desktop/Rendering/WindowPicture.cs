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
    readonly FrameDamage damage = new();
    readonly DamageAreas changed = new();
    // Where the window's back buffer keeps its pixels between frames, only what was painted since is shown again.
    readonly bool keepsBackBuffer;
    bool backBufferShowsPicture;
    readonly DamageAreas painted = new();

    public WindowPicture(GraphicsDevice device, FontLibrary fonts, PictureDecoding decoding, Log log, bool keepsBackBuffer = false)
    {
        this.device = device;
        this.keepsBackBuffer = keepsBackBuffer;
        Scene = new SceneTarget(device);
        Textures = new TextureStore(device, log, decoding);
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
        device.SetRenderTarget(Scene.Target);
        if (!renderer.Covers(list, Scene.Target!.Bounds)) device.Clear(Premultiplied.From(list.ClearColor));
        PaintedWhole();
        renderer.Render(list);
    }

    /// <summary>
    /// Compares the frame's list with the last one; false when the picture already shows it. What changed adds up
    /// over frames that are not drawn, until <see cref="RenderChanges"/> paints it.
    /// </summary>
    public bool Changes(DrawList list)
    {
        var target = Scene.Target!;
        changed.Add(damage.Measure(list, target.Width, target.Height));
        return !changed.IsEmpty;
    }

    /// <summary>Paints again only what <see cref="Changes"/> found changed; the picture keeps the rest.</summary>
    public void RenderChanges(DrawList list)
    {
        var target = Scene.Target!;
        if (changed.IsEmpty) return;
        if (changed[0] == target.Bounds)
        {
            changed.Clear();
            Render(list);
            return;
        }
        device.SetRenderTarget(target);
        for (int i = 0; i < changed.Count; i++) Repaint(list, changed[i]);
        painted.Add(changed);
        changed.Clear();
    }

    void Repaint(DrawList list, Microsoft.Xna.Framework.Rectangle area)
    {
        if (!renderer.Covers(list, area))
        {
            BeginCopy(Batch);
            Batch.Draw(Textures.White, area, Premultiplied.From(list.ClearColor));
            Batch.End();
        }
        renderer.Render(list, area);
    }

    void PaintedWhole()
    {
        painted.Clear();
        painted.Add(Scene.Target!.Bounds);
    }

    /// <summary>The picture was remade or drawn over: the next <see cref="RenderChanges"/> paints it whole.</summary>
    public void Invalidate()
    {
        damage.Forget();
        backBufferShowsPicture = false;
    }

    /// <summary>Binds the picture as the target and clears it.</summary>
    public void BeginPicture(XnaColor clear)
    {
        device.SetRenderTarget(Scene.Target);
        device.Clear(clear);
        PaintedWhole();
    }

    /// <summary>Shows the picture in the window: all of it, or where the back buffer keeps its pixels, what was painted since.</summary>
    public void Present()
    {
        device.SetRenderTarget(null);
        if (keepsBackBuffer && backBufferShowsPicture && (painted.IsEmpty || painted[0] != Scene.Target!.Bounds))
        {
            if (!painted.IsEmpty)
            {
                BeginCopy(Batch);
                for (int i = 0; i < painted.Count; i++) Batch.Draw(Scene.Target, painted[i], painted[i], XnaColor.White);
                Batch.End();
            }
        }
        else DrawPicture(Batch, Scene.Target!, Scene.Area);
        backBufferShowsPicture = true;
        painted.Clear();
    }

    /// <summary>Clears the bound target and draws the picture into its rectangle.</summary>
    public static void DrawPicture(SpriteBatch batch, Texture2D picture, Microsoft.Xna.Framework.Rectangle area)
    {
        // A picture over the whole window hides the clear.
        var device = batch.GraphicsDevice;
        if (area != new Microsoft.Xna.Framework.Rectangle(0, 0, device.Viewport.Width, device.Viewport.Height)) device.Clear(XnaColor.Black);
        BeginCopy(batch);
        batch.Draw(picture, area, XnaColor.White);
        batch.End();
    }

    /// <summary>How pixels are copied as they are: the clear behind a repaint, the picture into the window.</summary>
    internal static void BeginCopy(SpriteBatch batch) =>
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);

    public void Dispose()
    {
        renderer.Dispose();
        Batch.Dispose();
        Textures.Dispose();
        Scene.Dispose();
    }
}
