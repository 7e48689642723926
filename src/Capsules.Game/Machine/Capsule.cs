using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Dialogs;

namespace Capsules.Game.Machine;

/// <summary>
/// A capsule put out by a machine. Three taps (or the motor) take it out of the tray, shake it and open it; the
/// last tap closes it and counts the play. Taps are ignored while a step animates. An advertisement capsule
/// opens empty, hands over to the machine's offers and is never counted.
/// </summary>
public sealed partial class Capsule : Component
{
    /// <summary>Id of the pending close of a motor-driven capsule.</summary>
    public const string CloseId = "close";

    public bool isActive;
    public bool isNew;
    public bool adFlag;
    public int stepNo;
    public RarityType rarity;
    public Vector3 defaultPosition;
    Device? device;
    GameManager? manager;
    MyDialog? dialog;
    Tween? pendingClose;
    bool closed;
    Action? close;

    public Device? Device => device;
    public bool IsClosed => closed;

    protected override void Awake()
    {
        isActive = false;
        defaultPosition = Transform.LocalPosition;
        Transform.LocalPosition = defaultPosition + new Vector3(0, 150, 0);
        manager = GameManager.Instance;
        dialog = MyDialog.Instance;
        PrepareLook();
        FindSceneParts();
        stepNo = 0;
        close = Close;
    }

    public void ShowItemCapsele(Device machine, bool isNewItem, Item item)
    {
        adFlag = false;
        isActive = true;
        device = machine;
        isNew = isNewItem;
        rarity = item.Rarity;
        Drop();
        ShowItem(item);
        PlaySound("se_fall");
        SpawnInfoView(item);
    }

    public void ShowAdCapsule(Device machine)
    {
        adFlag = true;
        isActive = true;
        device = machine;
        Drop();
        HideBase();
        PlaySound("se_fall");
    }

    /// <summary>Bound to the capsule's button.</summary>
    public void OnClick() => OnClick(false);

    public void OnClick(bool isAuto)
    {
        if (isActive) return;
        switch (stepNo)
        {
            case 0:
                stepNo = 1;
                Take(isAuto ? 0.7f : 0.8f);
                break;
            case 1:
                stepNo = 2;
                Shake(isAuto ? 1.3f : 1.5f);
                break;
            case 2:
                stepNo = 3;
                pendingClose = Host.Tweens.Schedule(isAuto ? 1.5f : 0f, close!, this).WithId(CloseId).InRealTime();
                break;
            case 3:
                if (isAuto) return;
                pendingClose?.Kill(); // dropped without running its call
                Close();
                break;
        }
    }

    public void EndAction() => isActive = false;

    protected override void Update()
    {
        if (manager is not { IsAlive: true, IsLoaded: true } || DialogOpen()) return;
        if (manager.ActiveDevice is { MotorLife: > 0 }) OnClick(true);
    }

    void Take(float d)
    {
        isActive = true;
        float delay = 0.1f * d;
        device.Alive()?.PlayDoorAnimation(delay, delay, delay);
        MoveOutOfTray(delay, 0.9f * d);
        Invoke(nameof(ChangeParent), delay);
        Invoke(nameof(EndAction), d);
        PlaySound("se_take");
    }

    void Shake(float d)
    {
        isActive = true;
        if (manager.Alive()?.UseJaanSe == true) PlaySound("se_shake", 0f, 1.6f / d);
        ShakeBody(d);
        Invoke(adFlag ? nameof(Open2) : nameof(Open1), d);
    }

    /// <summary>Opens an item capsule: the halves part, the item comes to colour on its plate, the screen darkens.</summary>
    public void Open1()
    {
        PlaceForReveal();
        OpenHalves();
        RevealItem();
        if (rarity <= RarityType.BRare && confettiParticle.Alive() is { } confetti) Effects.Motion.PlayConfetti(confetti);
        Effects.RevealRumble.OnReveal(Host, rarity);
        if (isNew) ShowFirstCopy();
        PlaySound("se_new", 1.12f);
        rarityMessage.Alive()?.Show(rarity, 0.7f);
        manager.Alive()?.ShowTweetButton();
        Invoke(nameof(EndAction), 2.4f);
        if (manager.Alive()?.UseJaanSe == true) PlaySound("se_fanfare", 1.12f);
        else PlaySound("se_paca");
    }

    /// <summary>Opens an advertisement capsule: empty, it leads to the machine's offers and goes.</summary>
    public void Open2()
    {
        OpenHalves();
        ShrinkBase();
        Invoke(nameof(EndAction), 2.9f);
        if (manager.Lives()) manager.IsShowCapsule = false;
        device.Alive()?.ShowDialog();
        Destroy(GameObject, 2.5f);
    }

    /// <summary>Closes an opened item capsule and counts the play, once.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        isActive = true;
        Conceal();
        if (isNew) newPop.Alive()?.Close();
        bool live = manager.Lives();
        if (live) manager!.IsShowCapsule = false;
        Destroy(GameObject, 1.5f);
        device.Alive()?.UpdateInfo();
        if (live)
        {
            manager!.AddTotalPlayCount();
            manager.CloseTweetButton();
        }
        PlaySound("se_take");
    }

    bool DialogOpen() => dialog.Lives() && dialog.IsActive();

    static void PlaySound(string key, float delay = 0f, float pitch = 1f) => AudioManager.Instance?.PlaySound(key, delay, pitch);
}
