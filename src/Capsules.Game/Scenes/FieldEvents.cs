using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field.Events;
using Capsules.Game.Ui;

namespace Capsules.Game.Scenes;

/// <summary>What the field's events are added to.</summary>
/// <param name="Camera">The field's camera; the giant's stomps shake it.</param>
/// <param name="Background">The band of the view behind the field, above the ground: its lower edge is the
/// horizon the giant walks along, the searchlight stands on and the rain cloud hangs above.</param>
/// <param name="Field">The field manager: its size, depth order and capsule stock.</param>
public sealed record FieldEventsParts(Camera Camera, RectTransform Background, IEventField Field);

/// <summary>The field's events, as built.</summary>
public sealed record FieldEventsBuilt(Giant Giant, Sito Runner, RainCloud Cloud, FrashLight Searchlight,
    IReadOnlyList<GroundItem> Decorations);

/// <summary>
/// The field's events: the giant in the background, the capsule runner crossing the field, the rain cloud and
/// the searchlight that come with them, and the decorations standing on the field.
/// </summary>
public static class FieldEvents
{
    static readonly Vector2 GiantSize = new(300, 300);
    static readonly Vector2 SearchlightSize = new(260, 260);
    static readonly Vector2 SearchlightAt = new(140, 0);
    const float SearchlightStart = -25f;
    static readonly Vector2 CloudSize = new(240, 168);
    const float CloudLaneHeight = 200f, CloudLaneTop = -100f;

    /// <summary>The runner's height on the field, in world units (about the middle of a 9:16 field).</summary>
    const float RunnerY = -2.25f;
    const float RunnerScale = 1.4f;
    // Generous for a moving target: most of the picture, in the picture's own units.
    static readonly Vector2 RunnerHitSize = new(1.5f, 1.5f);
    static readonly Vector2 RunnerHitOffset = new(0, 0.75f);

    static readonly (string Sprite, Vector2 At, float Scale)[] Decorations =
    {
        ("Field_Tree", new(-7.4f, 4.4f), 1.4f),
        ("Field_Bush", new(7.3f, 3.9f), 1.2f),
        ("Field_Flower", new(-3.6f, 4.7f), 1f),
        ("Field_Rock", new(7.5f, -5.4f), 1.1f),
        ("Field_Mushroom", new(-7.6f, -7.2f), 1.1f),
    };

    /// <summary>Call while the field scene is built, after its field manager has been created.</summary>
    public static FieldEventsBuilt Build(FieldEventsParts parts)
    {
        var background = parts.Background;
        var light = Searchlight(background);
        var giant = GiantIn(background, Shaker(parts.Camera));
        var cloud = Cloud(background);
        var runner = Runner(background, parts.Field);
        var decorations = new List<GroundItem>(Decorations.Length);
        foreach (var (sprite, at, scale) in Decorations) decorations.Add(Decoration(background, parts.Field, sprite, at, scale));

        var cues = new GameObject("FieldEventCues").AddComponent<FieldEventCues>();
        cues.giant = giant;
        cues.sito = runner;
        cues.cloud = cloud;
        cues.searchlight = light;
        cues.searchlightStart = SearchlightStart;
        return new FieldEventsBuilt(giant, runner, cloud, light, decorations);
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

    static Sito Runner(Transform anyInScene, IEventField field)
    {
        var obj = new GameObject("Runner");
        obj.Transform.Position = new Vector3(0, RunnerY, 0);
        obj.Transform.LocalScale = new Vector3(RunnerScale, RunnerScale, 1);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = UiParts.Sprite(anyInScene, "Runner_Run_0");
        var hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = RunnerHitSize;
        hit.Offset = RunnerHitOffset;
        var sito = obj.AddComponent<Sito>();
        sito.picture = picture;
        sito.field = field;
        for (int i = 0; i < sito.runSprites.Length; i++) sito.runSprites[i] = UiParts.Sprite(anyInScene, "Runner_Run_" + i);
        for (int i = 0; i < sito.desSprites.Length; i++) sito.desSprites[i] = UiParts.Sprite(anyInScene, "Runner_Down_" + i);
        obj.AddComponent<EventTrigger>().PointerDown.AddListener(_ => sito.OnTouched());
        return sito;
    }

    static GroundItem Decoration(Transform anyInScene, IEventField field, string sprite, Vector2 at, float scale)
    {
        var obj = new GameObject(sprite);
        obj.Transform.Position = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        obj.AddComponent<SpriteRenderer>().Sprite = UiParts.Sprite(anyInScene, sprite);
        var item = obj.AddComponent<GroundItem>();
        item.field = field;
        return item;
    }
}
