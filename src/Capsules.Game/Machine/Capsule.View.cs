using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Machine;

// How the capsule looks while it drops, travels, opens and closes.
public sealed partial class Capsule
{
    /// <summary>Colours of the bottom half to pick from.</summary>
    public int colourCount = 4;
    public Prefab? newEffect;
    public Prefab? infoViewObject;
    public int colourIndex;
    GameObject? rarityMessage, confettiParticle, subCanvas;
    ZoomAnimation? newPop;
    InfoView? infoViewInstance;

    public InfoView? InfoPanel => infoViewInstance;

    void FindSceneParts()
    {
        rarityMessage = GameObject.Find("RarityMessage");
        confettiParticle = GameObject.Find("ConfettiParticle");
        newPop = GameObject.Find("NewPop")?.GetComponent<ZoomAnimation>();
        subCanvas = GameObject.Find("SubCanvas");
    }

    void Drop()
    {
        colourIndex = Random.Range(0, Math.Max(1, colourCount));
        Transform.LocalPosition = defaultPosition;
        Invoke(nameof(EndAction), 1f);
        PlaySound("se_fall");
    }

    void ShowItem(CapsuleContents item)
    {
        if (infoViewObject == null || subCanvas == null) return;
        var panel = infoViewObject.Instantiate(subCanvas.Transform, keepWorldPosition: false);
        infoViewInstance = panel.GetComponent<InfoView>();
        infoViewInstance?.UpdateText(item);
    }

    void HideBase()
    {
    }

    void MoveToTray(float delay, float duration)
    {
        var tray = Transform.Parent?.Parent;
        if (tray != null) Transform.Position = tray.Position;
        Transform.LocalScale = new Vector3(2.5f, 2.5f, 2.5f);
    }

    /// <summary>Moves the capsule onto the overlay layer, behind the layer's other content.</summary>
    public void ChangeParent()
    {
        if (subCanvas == null) return;
        Transform.SetParent(subCanvas.Transform, worldPositionStays: true);
        Transform.SetAsFirstSibling();
    }

    void ShakeBody(float duration)
    {
    }

    void OpenHalves() => Transform.LocalPosition = new Vector3(0, 0, defaultPosition.Z);

    void RevealItem() => infoViewInstance?.Show();

    void PlayConfetti() => confettiParticle?.SendMessage("Play");

    void ShowFirstCopy()
    {
        if (newEffect != null) newEffect.Instantiate(Transform.Position, subCanvas?.Transform);
        newPop?.Show();
    }

    void HideFirstCopy() => newPop?.Close();

    void ShrinkBase()
    {
    }

    void Conceal()
    {
        infoViewInstance?.Close(true);
        confettiParticle?.SendMessage("Stop");
    }
}
