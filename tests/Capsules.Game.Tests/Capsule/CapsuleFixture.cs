using CapsuleComponent = Capsules.Game.Machine.Capsule;
using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Tests.Ui;
using Capsules.Game.Ui;

namespace Capsules.Game.Tests.Reveal;

/// <summary>Stands in for the play scene's hub and the machine, counting what the capsule asks of them.</summary>
public sealed class FakeGame : Component, ICapsuleGame, ICapsuleMachine
{
    public bool IsLoaded { get; set; } = true;
    public bool UseJaanSe { get; set; }
    public bool ShowCapsule;
    public bool IsShowCapsule { set => ShowCapsule = value; }
    public int ActiveMotorLife { get; set; }
    public int Plays, Offers, InfoUpdates, Doors, TweetShown, TweetClosed;
    public void AddTotalPlayCount() => Plays++;
    public void ShowTweetButton() => TweetShown++;
    public void CloseTweetButton() => TweetClosed++;
    public void PlayDoorAnimation(float openDuration, float closeDuration, float delay) => Doors++;
    public void ShowDialog() => Offers++;
    public void UpdateInfo() => InfoUpdates++;
}

/// <summary>Takes the play and stop calls the confetti object receives.</summary>
public sealed class FakeEmitter : Component
{
    public bool Playing;
    public void Play() => Playing = true;
    public void Stop() => Playing = false;
}

/// <summary>A play scene with a machine tray, the overlay layer and the capsule's companions.</summary>
public sealed class CapsuleFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly AnyFileAudioDevice Audio;
    public readonly FakeGame Game;
    public readonly FakeEmitter Confetti;
    public readonly ZoomAnimation NewPop;
    public readonly GameObject Tray;
    public CapsuleComponent Capsule = null!;

    public CapsuleFixture()
    {
        Audio = AnyFileAudioDevice.InstallOn(Host);
        new GameObject("AudioManager").AddComponent<AudioManager>();
        new GameObject("Dialog");
        new GameObject("DialogManager").AddComponent<MyDialog>();
        Game = new GameObject("GameManager").AddComponent<FakeGame>();
        new GameObject("SubCanvas");
        new GameObject("RarityMessage");
        Confetti = new GameObject("ConfettiParticle").AddComponent<FakeEmitter>();
        NewPop = new GameObject("NewPop").AddComponent<ZoomAnimation>();
        var device = new GameObject("Device0");
        Tray = new GameObject("Inner", device.Transform);
    }

    static readonly Prefab InfoPanel = new("InfoView", go => go.AddComponent<InfoView>());

    CapsuleComponent Spawn()
    {
        var prefab = new Prefab("Capsule", go =>
        {
            var c = go.AddComponent<CapsuleComponent>();
            c.infoViewObject = InfoPanel;
        });
        // the machine fills the capsule in the frame it spawns it, before the capsule's first update
        Capsule = prefab.Instantiate(Tray.Transform).GetComponent<CapsuleComponent>()!;
        return Capsule;
    }

    public CapsuleComponent Item(int rarity = 3, bool isNew = true, int haveQty = 1)
    {
        Spawn().ShowItemCapsele(Game, isNew, new CapsuleContents(rarity, "Device0_Item1", "Duck", "yellow", haveQty));
        return Capsule;
    }

    public CapsuleComponent Ad()
    {
        Spawn().ShowAdCapsule(Game);
        return Capsule;
    }

    /// <summary>Taps as soon as the capsule takes taps again; the time it waited.</summary>
    public float TapWhenReady()
    {
        float waited = 0f;
        while (Capsule.isActive && waited < 10f) { Host.Step(); waited += Host.FrameDelta; }
        Capsule.OnClick();
        return waited;
    }

    public void Dispose() => Host.Dispose();
}
