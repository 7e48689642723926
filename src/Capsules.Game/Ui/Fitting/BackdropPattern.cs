using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Ui;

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

    readonly List<SpriteRenderer> motifs = new();
    Rect laidOutFor;

    public int MotifsShown { get; private set; }

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera || motif == null) return;
        var view = camera.WorldBounds;
        if (view == laidOutFor) return;
        laidOutFor = view;
        LayOut(view);
    }

    void LayOut(Rect view)
    {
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
                var renderer = MotifAt(used++);
                renderer.Transform.Position = new Vector3(centre.X + column * spacing + stagger, centre.Y + row * spacing, 0);
                renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
                renderer.Transform.LocalRotation = (row * 7 + column * 13) % 4 * 90f - 30f;
                renderer.GameObject.SetActive(true);
            }
        }
        for (int i = used; i < motifs.Count; i++) motifs[i].GameObject.SetActive(false);
        MotifsShown = used;
    }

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
