using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Fitting;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>
/// The capsule a machine drops into its tray: the light, the two halves (back and front layers), the rarity
/// plate and the item between them, the sparkle, the info panel it spawns and the effect of a first copy.
/// </summary>
public static class CapsulePrefab
{
    static readonly Vector2 Size = new(110, 110);
    // The plate grows to three times the item; at the taken capsule's scale it stays clear of the bottom buttons.
    static readonly Vector2 ItemSize = new(60, 60);
    // Wider than the grown plate, so its rays turn around it.
    static readonly Vector2 LightSize = new(340, 340);
    const int Colours = 4;

    public static Prefab Create()
    {
        var infoView = InfoViewPrefab.Create();
        var firstCopy = NewEffectPrefab.Create();
        return new Prefab("Capsule", static (name, parent) => RectTransform.CreateObject(name, parent), root =>
        {
            var rt = (RectTransform)root.Transform;
            rt.SizeDelta = Size;
            var hit = root.AddComponent<Image>();
            hit.Color = Color.Clear;
            var light = UiParts.Picture("TurnLight", rt, "TurnLight", LightSize);
            var bottomBack = UiParts.Picture("BottomBack", rt, "Capsule_BottomBack_0", Size);
            var upperBack = UiParts.Picture("UpperBack", rt, "Capsule_UpperBack", Size);
            var plate = UiParts.Picture("Base", rt, null, ItemSize);
            var item = UiParts.Picture("Item", rt, null, ItemSize);
            var bottomFront = UiParts.Picture("BottomFront", rt, "Capsule_BottomFront_0", Size);
            var upperFront = UiParts.Picture("UpperFront", rt, "Capsule_UpperFront", Size);

            var turnLight = light.GameObject.AddComponent<TurnLight>();
            turnLight.image = light;
            // Parts of a template wake once it is built, so the capsule finds them in place.
            var c = root.AddComponent<Capsule>();
            c.upperBack = upperBack;
            c.upperFront = upperFront;
            c.bottomBack = bottomBack;
            c.bottomFront = bottomFront;
            c.itemImage = item;
            c.baseImage = plate;
            c.baseAspect = BaseAspect.Attach(plate);
            c.turnLight = turnLight;
            c.lightParticle = Sparkle(rt);
            c.newEffect = firstCopy;
            c.infoViewObject = infoView;
            for (int k = 0; k < Colours; k++)
            {
                c.bottomBackSprites[k] = UiParts.Sprite(rt, "Capsule_BottomBack_" + k);
                c.bottomFrontSprites[k] = UiParts.Sprite(rt, "Capsule_BottomFront_" + k);
            }
            var button = root.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.OnClick.AddListener(c.OnClick);
        });
    }

    static ParticleEmitter Sparkle(Transform parent)
    {
        var emitter = new GameObject("LightParticle", parent).AddComponent<ParticleEmitter>();
        emitter.Sprite = UiParts.Sprite(parent, "Sparkle");
        emitter.Burst = 24;
        emitter.Rate = 12f;
        emitter.Duration = 2f;
        emitter.StartLifetime = 0.9f;
        emitter.StartSpeedMin = 0.8f;
        emitter.StartSpeedMax = 2.2f;
        emitter.StartSize = 0.35f;
        emitter.EndSize = 0.05f;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.SortingOrder = PlayDrawOrder.RevealLight;
        return emitter;
    }
}
