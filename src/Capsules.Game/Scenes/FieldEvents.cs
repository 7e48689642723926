using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.Field;
using Capsules.Game.Field.Events;

namespace Capsules.Game.Scenes;

/// <summary>What the field's events are added to.</summary>
/// <param name="Camera">The field's camera; the giant's stomps shake it.</param>
/// <param name="World">The field's world, which the backdrop, the runner and the decorations join.</param>
/// <param name="Field">The field manager: its size, depth order and capsule stock.</param>
public sealed record FieldEventsPlace(Camera Camera, Transform World, IEventField Field);

/// <summary>The field's events, as built; <paramref name="Backdrop"/> is the sky band above the horizon they appear in.</summary>
public sealed record FieldEventsParts(RectTransform Backdrop, Giant Giant, Sito Runner, RainCloud Cloud, FrashLight Searchlight,
    IReadOnlyList<GroundItem> Decorations);

/// <summary>
/// The field's events: the giant in the background, the capsule runner crossing the field, the rain cloud and
/// the searchlight that come with them, and the decorations standing on the field.
/// </summary>
public static class FieldEvents
{
    // The view is 32 world units high over the design: the backdrop is laid out in design units.
    const float ViewHeight = FieldGrid.ViewHeight;
    static readonly DesignResolution Design = DesignResolution.Game;
    static readonly float UnitsPerDesignPixel = ViewHeight / Design.Height;
    /// <summary>The top of the field, where the sky begins: 16 − 0.6 × the view's width, at the design's shape.</summary>
    static readonly float Horizon = ViewHeight / 2 - 0.6f * ViewHeight * Design.Width / Design.Height;
    /// <summary>The backdrop is drawn over the meadow and under the trees along the horizon, so the giant walks behind them.</summary>
    const int BackdropOrder = -880;

    static readonly Vector2 GiantSize = new(260, 260);
    static readonly Vector2 SearchlightSize = new(260, 260);
    static readonly Vector2 SearchlightAt = new(140, 0);
    const float SearchlightStart = -25f;
    static readonly Vector2 CloudSize = new(200, 140);
    // Just under the level bar along the top of the screen.
    const float CloudLaneHeight = 180f, CloudLaneTop = -120f;

    /// <summary>The runner's height on the field, in world units (about the middle of a 9:16 field).</summary>
    const float RunnerY = -2.25f;
    /// <summary>About the creature's size, and easy to catch.</summary>
    const float RunnerScale = 2.4f;
    // Generous for a moving target: most of the picture, in the picture's own units.
    static readonly Vector2 RunnerHitSize = new(1.5f, 1.5f);
    static readonly Vector2 RunnerHitOffset = new(0, 0.75f);

    // Small things along the sides of the meadow, clear of the path and the buttons; the horizon has the trees.
    static readonly (string Sprite, Vector2 At, float Scale)[] Decorations =
    {
        ("Field_Flower", new(-7.0f, 1.6f), 1.6f),
        ("Field_Mushroom", new(-7.6f, -5.4f), 1.8f),
        ("Field_Rock", new(7.3f, -3.4f), 1.8f),
        ("Field_Flower", new(7.0f, 3.0f), 1.4f),
        ("Field_Mushroom", new(6.8f, -8.2f), 1.5f),
    };

    /// <summary>Adds the events to the field scene being built.</summary>
    public static FieldEventsParts Build(FieldSceneParts parts) => Build(new FieldEventsPlace(parts.Camera, parts.World, parts.Manager));

    /// <summary>Call while the field scene is built, after its field manager has been created.</summary>
    public static FieldEventsParts Build(FieldEventsPlace parts)
    {
        var background = Backdrop(parts.World);
        var light = Searchlight(background);
        var cloud = Cloud(background);
        var giant = GiantIn(background, Shaker(parts.Camera)); // over the cloud: it towers above it
        var runner = Runner(parts.World, parts.Field);
        var decorations = new List<GroundItem>(Decorations.Length);
        foreach (var (sprite, at, scale) in Decorations) decorations.Add(Decoration(parts.World, parts.Field, sprite, at, scale));

        var cues = new GameObject("FieldEventCues", parts.World).AddComponent<FieldEventCues>();
        cues.giant = giant;
        cues.sito = runner;
        cues.cloud = cloud;
        cues.searchlight = light;
        cues.searchlightStart = SearchlightStart;
        return new FieldEventsParts(background, giant, runner, cloud, light, decorations);
    }

    /// <summary>
    /// The sky band from the horizon to the top of the view, as a canvas in the world: what stands in it moves with
    /// the world when the camera shakes, and is drawn in the world's depth order.
    /// </summary>
    static RectTransform Backdrop(Transform world)
    {
        var band = RectTransform.Create("FieldBackdrop", world);
        band.Pivot = new Vector2(0.5f, 0f);
        band.SizeDelta = new Vector2(Design.Width, (ViewHeight / 2 - Horizon) / UnitsPerDesignPixel);
        band.LocalScale = new Vector3(UnitsPerDesignPixel, UnitsPerDesignPixel, 1f);
        band.Position = new Vector3(0f, Horizon, 0f);
        var canvas = band.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = BackdropOrder;
        return band;
    }

    static ShakeManager Shaker(Camera camera) =>
        camera.GetComponent<ShakeManager>() ?? camera.GameObject.AddComponent<ShakeManager>();

    static FrashLight Searchlight(RectTransform background)
    {
        var image = UiParts.Picture("Searchlight", background, "Field_Light", SearchlightSize, SearchlightAt);
        OnHorizon(image.RectTransform!, new Vector2(0.5f, 0f));
        image.Color = Color.White.WithAlpha(0f);
        var light = image.GameObject.AddComponent<FrashLight>();
        light.image = image;
        return light;
    }

    static Giant GiantIn(RectTransform background, ShakeManager shaker)
    {
        var image = UiParts.Picture("Giant", background, "Giant_0", GiantSize);
        OnHorizon(image.RectTransform!, new Vector2(0.5f, 0.04f)); // the feet, as the picture's own pivot
        var giant = image.GameObject.AddComponent<Giant>();
        giant.image = image;
        giant.shakeManager = shaker;
        for (int i = 0; i < giant.sprites.Length; i++) giant.sprites[i] = UiParts.Sprite(background, "Giant_" + i);
        return giant;
    }

    static void OnHorizon(RectTransform rect, Vector2 pivot)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = pivot;
    }

    // The cloud waits above a clipped lane near the top and drops into it.
    static RainCloud Cloud(RectTransform background)
    {
        var lane = UiParts.Element("CloudLane", background, new Vector2(0, CloudLaneHeight), new Vector2(0, CloudLaneTop));
        lane.AnchorMin = new Vector2(0f, 1f);
        lane.AnchorMax = new Vector2(1f, 1f);
        lane.Pivot = new Vector2(0.5f, 1f);
        lane.GameObject.AddComponent<RectMask>();
        var image = UiParts.Picture("RainCloud", lane, "Field_Cloud", CloudSize, RainCloud.Hidden);
        var rect = image.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        return image.GameObject.AddComponent<RainCloud>();
    }

    static Sito Runner(Transform world, IEventField field)
    {
        var obj = new GameObject("Runner", world);
        obj.Transform.Position = new Vector3(0, RunnerY, 0);
        obj.Transform.LocalScale = new Vector3(RunnerScale, RunnerScale, 1);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = UiParts.Sprite(world, "Runner_Run_0");
        var hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = RunnerHitSize;
        hit.Offset = RunnerHitOffset;
        var sito = obj.AddComponent<Sito>();
        sito.picture = picture;
        sito.field = field;
        for (int i = 0; i < sito.runSprites.Length; i++) sito.runSprites[i] = UiParts.Sprite(world, "Runner_Run_" + i);
        for (int i = 0; i < sito.desSprites.Length; i++) sito.desSprites[i] = UiParts.Sprite(world, "Runner_Down_" + i);
        obj.AddComponent<EventTrigger>().PointerDown.AddListener(_ => sito.OnTouched());
        RunnerFocusPlace(obj, sito);
        return sito;
    }

    /// <summary>
    /// The keys and the controller reach the runner too: the focus ring goes round its hit box, drawn as a rectangle
    /// of a canvas of its own that runs with it and takes no taps, so a tap there still lands on the runner.
    /// </summary>
    static void RunnerFocusPlace(GameObject runner, Sito sito)
    {
        var ring = RectTransform.Create("RunnerFocusRing", runner.Transform);
        ring.SizeDelta = RunnerHitSize;
        ring.LocalPosition = new Vector3(RunnerHitOffset, 0);
        ring.GameObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var focus = runner.AddComponent<RunnerFocus>();
        focus.runner = sito;
        focus.FocusRect = ring;
    }

    static GroundItem Decoration(Transform world, IEventField field, string sprite, Vector2 at, float scale)
    {
        var obj = new GameObject(sprite, world);
        obj.Transform.Position = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        obj.AddComponent<SpriteRenderer>().Sprite = UiParts.Sprite(world, sprite);
        var item = obj.AddComponent<GroundItem>();
        item.field = field;
        return item;
    }
}
