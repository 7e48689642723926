using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>Makes its element at least as wide as its grandparent when first enabled (a row as wide as the list's viewport).</summary>
public sealed class WidthFitParent : Component
{
    bool fitted;

    protected override void OnEnable()
    {
        if (fitted) return;
        fitted = true;
        var layout = GetComponent<LayoutElement>();
        if (layout == null)
        {
            Log.Warning($"{GameObject.Path}: WidthFitParent needs a LayoutElement.");
            return;
        }
        if (Transform.Parent?.Parent is RectTransform grandparent) layout.MinWidth = grandparent.Rect.Width;
    }
}
