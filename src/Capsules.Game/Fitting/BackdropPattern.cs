using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// A quiet pattern of one motif over everything its camera sees, in staggered rows; laid out again when
/// the camera's view changes (a resized window), reusing the motifs it already has.
/// </summary>
public sealed class BackdropPattern : Component
{
    // Set by the scene builder.
    public Sprite? motif;
    public Color tint = Color.White.WithAlpha(0.1f);
    /// <summary>World units between motifs along a row and between rows.</summary>
    public float spacing = 150f;
    /// <summary>A motif's width in world units.</summary>
    public float motifSize = 64f;
    public int layer = SceneFitting.BackdropLayer;
    /// <summary>The camera whose picture lies over the pattern: motifs it hides whole are left out.</summary>
    public Camera? picture;

    readonly List<SpriteRenderer> motifs = new();
    (Rect view, Rect picture) laidOutFor;

    public int MotifsShown { get; private set; }

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera || motif == null) return;
        var now = (camera.WorldBounds, picture is { IsAlive: true } p ? p.PixelRect : default);
        if (now == laidOutFor) return;
        laidOutFor = now;
        LayOut(camera, now.Item1, now.Item2);
    }

    void LayOut(Camera camera, Rect view, Rect covered)
    {
        // The covered pixels in this camera's world (y up): a motif wholly under them, or off the view, is left out.
        var a = camera.ScreenToWorldPoint(new Vector3(covered.X, covered.YMax, 0));
        var b = camera.ScreenToWorldPoint(new Vector3(covered.XMax, covered.Y, 0));
        var hidden = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        float reach = motifSize * 0.75f;
        float scale = motifSize / MathF.Max(motif!.WorldSize.X, 1e-3f);
        // Rows are centred on the camera, so the pattern stays put as the view grows on both sides.
        var centre = view.Center;
        int halfColumns = (int)MathF.Ceiling(view.Width / 2 / spacing) + 1;
        int halfRows = (int)MathF.Ceiling(view.Height / 2 / spacing) + 1;
        int used = 0;
        for (int row = -halfRows; row <= halfRows; row++)
        {
            float stagger = (row & 1) == 0 ? 0f : spacing / 2;
            for (int column = -halfColumns; column <= halfColumns; column++)
            {
                var at = new Vector2(centre.X + column * spacing + stagger, centre.Y + row * spacing);
                var seen = new Rect(at.X - reach, at.Y - reach, 2 * reach, 2 * reach).Intersect(view);
                if (seen.Width <= 0 || seen.Height <= 0 || Within(seen, hidden)) continue;
                var renderer = MotifAt(used++);
                renderer.Transform.Position = new Vector3(at, 0);
                renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
                renderer.Transform.LocalRotation = (row * 7 + column * 13) % 4 * 90f - 30f;
                renderer.GameObject.SetActive(true);
            }
        }
        for (int i = used; i < motifs.Count; i++) motifs[i].GameObject.SetActive(false);
        MotifsShown = used;
    }

    // With a world unit of slack: the picture's edge and the view's edge are the same line on a design-shaped screen.
    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;

    SpriteRenderer MotifAt(int index)
    {
        if (index < motifs.Count) return motifs[index];
        var obj = new GameObject("Motif", Transform) { Layer = layer };
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = motif;
        renderer.Color = tint;
        motifs.Add(renderer);
        return renderer;
    }
}
