/*
 * Describes the capsule as a prefab made of two callbacks: the first creates the bare root object,
 * the second sizes it and adds four equally sized pictures, a transparent image and the click
 * handling.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>The capsule a machine drops into its tray.</summary>
internal static class CapsuleTemplate
{
    static readonly Vector2 Size = new(110, 110);

    public static Prefab Create() => new("Capsule", static (name, parent) => RectTransform.CreateObject(name, parent), static root =>
    {
        ((RectTransform)root.Transform).SizeDelta = Size;
        UiParts.Picture("BottomBack", root.Transform, "Capsule_BottomBack_0", Size);
        UiParts.Picture("UpperBack", root.Transform, "Capsule_UpperBack", Size);
        UiParts.Picture("BottomFront", root.Transform, "Capsule_BottomFront_0", Size);
        UiParts.Picture("UpperFront", root.Transform, "Capsule_UpperFront", Size);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        // Added before the button, because the click listener is bound to this very instance.
        var capsule = root.AddComponent<Capsule>();
        root.AddComponent<Button>().OnClick.AddListener(capsule.OnClick);
    });
}
