using System.Numerics;

namespace Capsules.Engine;

/// <summary>Draws a sprite in the world at its object's transform, sized by the sprite's pixels per unit, lit by its scene's ambient light.</summary>
public sealed class SpriteRenderer : Component, IWorldRenderer, ITinted
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Drawn as it is, whatever the scene's ambient light (a glow, a popup).</summary>
    public bool Unlit { get; set; }

    protected internal override void OnEnable() => Host.Graphics.Renderers.Add(this);
    protected internal override void OnDisable() => Host.Graphics.Renderers.Remove(this);

    /// <summary>The sprite's rectangle in local units around the object's origin (the pivot).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite == null) return default;
            var size = Sprite.WorldSize;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public bool IsSeenBy(Camera camera) => Sprite != null && Color.A > 0 && camera.SeesLayer(GameObject.Layer);

    public void Draw(in WorldDrawContext context)
    {
        var sprite = Sprite!;
        var local = LocalBounds;
        var world = Transform.WorldMatrix;
        if (FlipX || FlipY) world = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * world;
        var toScreen = world * context.WorldToScreen;
        if (!RenderMath.ScreenBounds(local, toScreen).Overlaps(context.Clip)) return;
        var light = Unlit ? Color.White : GameObject.Scene?.AmbientLight ?? Color.White;
        context.List.AddQuad(sprite.Texture, sprite.Rect, RenderMath.Quad(local, toScreen), Color * light);
    }
}
