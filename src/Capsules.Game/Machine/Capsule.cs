using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Machine;

/// <summary>
/// A capsule put out by a machine. Three taps (or the motor) take it out of the tray, shake it and open it; the
/// last tap closes it and counts the play. Taps are ignored while a step animates. An advertisement capsule
/// opens empty, hands over to the machine's offers and is never counted.
/// </summary>
public sealed partial class Capsule : Component
{
    /// <summary>Highest rarity value that gets confetti (S, A and B).</summary>
    const int ConfettiUpTo = 2;

    public bool isActive;
    public bool isNew;
    public bool adFlag;
    public int stepNo;
    public int rarity;
    public Vector3 defaultPosition;
    ICapsuleMachine? device;
    Routine? pendingClose;
    bool closed;
    ICapsuleGame? game;
    MyDialog? dialog;

    public ICapsuleMachine? Device => device;
    public bool IsClosed => closed;

    protected override void Awake()
    {
        isActive = false;
        defaultPosition = Transform.LocalPosition;
        Transform.LocalPosition = defaultPosition + new Vector3(0, 150, 0);
        FindSceneParts();
        stepNo = 0;
    }

    public void ShowItemCapsele(ICapsuleMachine machine, bool isNewItem, CapsuleContents item)
    {
        adFlag = false;
        isActive = true;
        device = machine;
        isNew = isNewItem;
        rarity = item.Rarity;
        Drop();
        ShowItem(item);
    }

    public void ShowAdCapsule(ICapsuleMachine machine)
    {
        adFlag = true;
        isActive = true;
        device = machine;
        Drop();
        HideBase();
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
                pendingClose = StartRoutine(CloseAfter(isAuto ? 1.5f : 0f));
                break;
            case 3:
                if (isAuto) return;
                StopRoutine(pendingClose); // dropped without running its call
                Close();
                break;
        }
    }

    public void EndAction() => isActive = false;

    protected override void Start()
    {
        game = Host.Scenes.FindObjectOfType<ICapsuleGame>();
        dialog = Host.Scenes.FindObjectOfType<MyDialog>();
    }

    protected override void Update()
    {
        var g = Game();
        if (g != null && g.IsLoaded && !DialogOpen() && g.ActiveMotorLife > 0) OnClick(true);
    }

    void Take(float d)
    {
        isActive = true;
        float delay = 0.1f * d;
        device?.PlayDoorAnimation(delay, delay, delay);
        MoveToTray(delay, 0.9f * d);
        Invoke(nameof(ChangeParent), delay);
        Invoke(nameof(EndAction), d);
        PlaySound("se_take");
    }

    void Shake(float d)
    {
        isActive = true;
        if (Game()?.UseJaanSe == true) PlaySound("se_shake", 0f, 1.6f / d);
        ShakeBody(d);
        Invoke(adFlag ? nameof(Open2) : nameof(Open1), d);
    }

    public void Open1()
    {
        OpenHalves();
        RevealItem();
        if (rarity <= ConfettiUpTo) PlayConfetti();
        if (isNew) ShowFirstCopy();
        PlaySound("se_new", 1.12f);
        Game()?.ShowTweetButton();
        Invoke(nameof(EndAction), 2.4f);
        if (Game()?.UseJaanSe == true) PlaySound("se_fanfare", 1.12f);
        else PlaySound("se_paca");
    }

    public void Open2()
    {
        OpenHalves();
        ShrinkBase();
        Invoke(nameof(EndAction), 2.9f);
        var game = Game();
        if (game != null) game.IsShowCapsule = false;
        device?.ShowDialog();
        Destroy(GameObject, 2.5f);
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        isActive = true;
        Conceal();
        if (isNew) HideFirstCopy();
        var game = Game();
        if (game != null) game.IsShowCapsule = false;
        Destroy(GameObject, 1.5f);
        device?.UpdateInfo();
        game?.AddTotalPlayCount();
        game?.CloseTweetButton();
        PlaySound("se_take");
    }

    System.Collections.IEnumerator CloseAfter(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
        Close();
    }

    ICapsuleGame? Game() => game is Component { IsAlive: true } ? game : null;

    bool DialogOpen() => dialog != null && dialog.IsAlive && dialog.IsActive();

    void PlaySound(string key, float delay = 0f, float pitch = 1f) => AudioManager.Instance?.PlaySound(key, delay, pitch);
}
