using Capsules.Engine;

namespace Capsules.Game.Dialogs;

/// <summary>
/// The hit testing of the dialog layer, shared by every box on it: on while at least one box is open, off once
/// the last has closed, so the layer's see-through background never keeps taps from the game.
/// </summary>
public sealed class DialogHitTest : Component
{
    readonly List<Component> openBoxes = new(2);
    GraphicRaycaster? raycaster;

    public bool AnyOpen => openBoxes.Count > 0;

    /// <summary>The switch of the scene's dialog layer, or null when the scene has none.</summary>
    public static DialogHitTest? Find()
    {
        var canvas = GameObject.Find(SceneNames.DialogCanvas);
        return canvas == null ? null : canvas.GetComponent<DialogHitTest>() ?? canvas.AddComponent<DialogHitTest>();
    }

    protected override void Awake() => Apply();

    public void SetOpen(Component box, bool open)
    {
        if (!open) openBoxes.Remove(box);
        else if (!openBoxes.Contains(box)) openBoxes.Add(box);
        Apply();
    }

    void Apply()
    {
        raycaster = raycaster.Alive() ?? GetComponent<GraphicRaycaster>();
        if (raycaster.Lives()) raycaster.Enabled = openBoxes.Count > 0;
    }
}
