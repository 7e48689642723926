/*
 * Makes a prefab whose fill step adds the burst picture and a MyController, which plays the two
 * target steps by itself once the object is created.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;

namespace Capsules.Game.Scenes;

/// <summary>The burst over a first copy: it swells, holds a moment, shrinks away and removes itself.</summary>
public static class NewEffectPrefab
{
    public static Prefab Create() => new("NewEffect", static (name, parent) => RectTransform.CreateObject(name, parent), static root =>
    {
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = new Vector2(320, 320);
        var image = root.AddComponent<Image>();
        image.Sprite = UiParts.Sprite(rt, "NewEffect");
        image.RaycastTarget = false;
        var steps = root.AddComponent<MyController>();
        steps.startOnCreate = true;
        steps.destroyOnActionEnd = true;
        // Order matters: scale 1.3 with its wait of 0.5 comes first, and zero last, so the object
        // has already shrunk to nothing when the end of the steps destroys it.
        steps.targetStatus = new[]
        {
            new TargetStatus { targetVector = new Vector3(1.3f, 1.3f, 1f), actionVelocity = 0.3f, waitTime = 0.5f },
            new TargetStatus { targetVector = Vector3.Zero, actionVelocity = 0.3f },
        };
    });
}
