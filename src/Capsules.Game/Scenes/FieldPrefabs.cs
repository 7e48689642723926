/*
 * Builds the field's templates and reads its stage table, then hands them to the manager and the
 * creature that use them. Fill is the entry point: FieldScene calls it once both components exist,
 * and it sets the fields on each. The template methods share one pattern: sprites are looked up
 * when the template is made, and the builder passed to Prefab captures them and assembles the
 * object under the root it is given.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Field.Events;
using Capsules.Game.Localization;

namespace Capsules.Game.Scenes;

/// <summary>The field's templates: the thrown capsule, the floating "+" label, the stage effect and the level-up popup.</summary>
internal static class FieldPrefabs
{
    /// <summary>Where throws start: just above the throw button.</summary>
    static readonly Vector3 ThrowOrigin = new(0, -11.5f, 0);
    /// <summary>
    /// Both sit above the creature's picture, which has order 0, and the popup is drawn over the
    /// burst when the two overlap.
    /// </summary>
    const int EffectOrder = 600, PopupOrder = 700;
    const float CapsuleScale = 2f;

    public static void Fill(VelkoManager manager, Velko velko)
    {
        // Serves only to reach the host and look up sprites; nothing here is parented to it.
        var anyInScene = manager.Transform;
        manager.velkoData = StageTable(anyInScene.GameObject.Host);
        manager.throwCapsuleObj = Capsule(anyInScene);
        manager.numbersEffect = NumbersLabel(anyInScene);
        velko.evolveEffectObject = StageBurst(anyInScene);
        velko.lvUpPopup = LevelUpPopup(anyInScene);
    }

    /// <summary>
    /// The stage table in the player's language (velko_zh.csv, velko_en.csv beside the Japanese velko.csv): its names
    /// and notes are shown in the book. A language without its table reads the Japanese one.
    /// </summary>
    static string StageTable(Host host)
    {
        var folder = Path.Combine(host.Platform.ContentDirectory, "field");
        var translated = Path.Combine(folder, "velko" + TextLanguages.Suffix(LocalizeManager.Text(host)) + ".csv");
        // With the suffix "_zh" this picks velko_zh.csv if it exists, else velko.csv. Only
        // existence decides: a translated table that exists but can't be read ends in the catch
        // below, not in the Japanese one.
        var path = File.Exists(translated) ? translated : Path.Combine(folder, "velko.csv");
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing or locked table is logged and becomes empty text, so building the scene
            // goes on; other exceptions still reach the caller.
            host.Log.Error($"The stage table {path} cannot be read: {e.Message}");
            return "";
        }
    }

    static Prefab Capsule(Transform anyInScene)
    {
        // Holds ThrowCapsule_0 to ThrowCapsule_3. The builder captures this one array, so a change
        // to an element shows in every capsule holding it.
        var sprites = new Sprite?[4];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = UiParts.Sprite(anyInScene, "ThrowCapsule_" + i);
        return new Prefab("ThrowCapsule", root =>
        {
            root.Transform.Position = ThrowOrigin;
            // The picture is a child without a sprite yet; scaling it leaves the root's own scale
            // alone.
            var picture = FieldWorld.Sprite("Picture", root.Transform, null, ThrowCapsule.FlightOrder);
            picture.Transform.LocalScale = new Vector3(CapsuleScale, CapsuleScale, 1f);
            root.AddComponent<ThrowCapsule>().sprites = sprites;
        });
    }

    static Prefab NumbersLabel(Transform anyInScene)
    {
        var bubble = UiParts.Sprite(anyInScene, "NumberBubble");
        return new Prefab("NumbersEffect", RectTransform.CreateObject, root =>
        {
            // The cast relies on RectTransform.CreateObject above making the root.
            var rect = (RectTransform)root.Transform;
            // Both anchors at zero pin the label to its parent's bottom-left corner, so its
            // anchored position counts from there.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(140, 56);
            var back = UiParts.Element("Bubble", rect, new Vector2(140, 56)).GameObject.AddComponent<Image>();
            back.Sprite = bubble;
            // Keeps the bubble from catching taps meant for what lies beneath.
            back.RaycastTarget = false;
            var text = UiParts.Text("Text", rect, new Vector2(140, 56), Vector2.Zero, 28, new Color(0.95f, 0.45f, 0.1f));
            text.Bold = true;
            text.SupportRichText = true;
            root.AddComponent<NumbersEffect>();
        });
    }

    static Prefab StageBurst(Transform anyInScene)
    {
        var sprite = UiParts.Sprite(anyInScene, "EvolveEffect");
        return new Prefab("EvolveEffect", root =>
        {
            var picture = root.AddComponent<SpriteRenderer>();
            picture.Sprite = sprite;
            picture.SortingOrder = EffectOrder;
            picture.Unlit = true;
            // The renderer is on the root itself, so this scale applies to the whole effect.
            root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            root.AddComponent<StageEffect>();
        });
    }

    static Prefab LevelUpPopup(Transform anyInScene)
    {
        var sprite = UiParts.Sprite(anyInScene, "LvUpPopup");
        return new Prefab("LvUpPopup", root =>
        {
            var picture = FieldWorld.Sprite("Picture", root.Transform, null, PopupOrder);
            picture.Sprite = sprite;
            picture.Unlit = true;
            picture.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
            // Lifts the picture 3 units above wherever the root is placed.
            picture.Transform.LocalPosition = new Vector3(0, 3f, 0);
            root.AddComponent<LvUP>();
        });
    }
}
