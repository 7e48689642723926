/*
 * Shows a gain as a floating "+" label over a point of the field. CreateNumbersEffect turns the
 * point into a canvas position through the main camera, puts a copy of the prefab under the effect
 * view, shifts it sideways to fit, then fills in its text.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;

namespace Capsules.Game.Field;

public sealed partial class VelkoManager
{
    public void CreateNumbersEffect(long number, string unit, Vector3 position) => CreateNumbersEffect(number, unit, position, 0f);

    /// <summary>A floating label "+" number unit one unit above <paramref name="position"/> (plus <paramref name="offsetY"/>).</summary>
    public void CreateNumbersEffect(long number, string unit, Vector3 position, float offsetY)
    {
        if (numbersEffect == null) return;
        var at = WorldPointToScreenPoint(new Vector2(position.X, position.Y + 1f + offsetY));
        var view = GameObject.Find(SceneNames.EffectViewPath)?.Transform;
        var label = Instantiate(numbersEffect, view, keepWorldPosition: false);
        if (label.Transform is RectTransform rect) rect.AnchoredPosition = KeepOnScreen(at, rect.SizeDelta.X / 2);
        var text = label.GetComponentInChildren<Label>();
        if (text != null) text.Text = "+" + Format.FormatPrefix(number) + unit;
    }

    // The creature wanders up to the screen's edges; its label stays whole.
    static Vector2 KeepOnScreen(Vector2 at, float halfWidth)
    {
        float width = (GameObject.Find(SceneNames.MainCanvas)?.Transform as RectTransform)?.Rect.Width ?? 0f;
        // Math.Clamp throws when its minimum exceeds its maximum, so a label wider than the
        // canvas, or a missing canvas (width 0), skips it. On a canvas 1000 wide, half width 100
        // moves X 960 to 900.
        return width > 2 * halfWidth ? at with { X = Math.Clamp(at.X, halfWidth, width - halfWidth) } : at;
    }

    /// <summary>The canvas position (from its lower-left) of a world point.</summary>
    public Vector2 WorldPointToScreenPoint(Vector2 worldPoint)
    {
        var camera = FieldCamera;
        var canvas = GameObject.Find(SceneNames.MainCanvas)?.Transform as RectTransform;
        if (camera == null || canvas == null) return Vector2.Zero;
        var viewport = camera.WorldToViewportPoint(new Vector3(worldPoint, 0f));
        // Viewport fractions scale by the canvas size, so the canvas must be laid out first;
        // ShowAwayMeals waits a frame's end for that.
        return new Vector2(viewport.X * canvas.Rect.Width, viewport.Y * canvas.Rect.Height);
    }
}
