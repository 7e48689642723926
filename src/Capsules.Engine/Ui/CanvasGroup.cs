namespace Capsules.Engine;

/// <summary>Fades a UI subtree and decides whether it takes taps and whether its controls respond.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Mathf.Clamp01(value); }
    /// <summary>False makes buttons and sliders below ignore the pointer (they still block taps).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>False lets taps pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above <paramref name="obj"/> let its controls respond.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}
