using Capsules.Engine;
using Capsules.Game.Dialogs;
using Capsules.Game.Effects;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using CapsuleComponent = Capsules.Game.Machine.Capsule;

namespace Capsules.Game.Tests.Reveal;

/// <summary>
/// The real "Play" scene with the presentation objects in place; the machine puts out the full capsule.
/// </summary>
public sealed class RevealRig : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-reveal-").FullName;
    public readonly HeadlessHost H;
    public readonly RecordingAudioDevice Audio;
    public CapsuleComponent Capsule = null!;
    readonly Prefab template = CapsulePrefab.Create();

    public RevealRig(SystemLanguage language = SystemLanguage.Japanese)
    {
        H = new HeadlessHost(7, new InMemorySettings(), platform: new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir, SystemLanguage = language });
        Audio = new RecordingAudioDevice(() => H.Time.UnscaledTime);
        AudioSystem.Of(H.Host).Device = Audio;
        GameScenes.Register(H.Host);
        H.LoadScene(PlayScene.Name);
        H.Step();
    }

    public GameManager Manager => GameManager.Instance!;
    public Device Device => Manager.ActiveDevice!;
    public MyDialog Dialog => MyDialog.Instance!;
    public ParticleEmitter Confetti => GameObject.Find("ConfettiParticle")!.GetComponent<ParticleEmitter>()!;
    public ZoomAnimation NewPop => GameObject.Find("NewPop")!.GetComponent<ZoomAnimation>()!;
    public int Plays => Manager.TotalPlayCount;

    /// <summary>Puts out item <paramref name="index"/> (or an advertisement capsule for <see cref="Device.INDEX_AD"/>) and fills its capsule.</summary>
    public CapsuleComponent PutOut(int index = 0)
    {
        var device = Device;
        device.capsuleObject = template;
        device.PlayPutOutAnimation(index);
        Assert.True(H.RunUntil(() => device.Capsule != null, 2f));
        return Capsule = device.Capsule!;
    }

    /// <summary>Taps as soon as the capsule takes taps again; the time it waited.</summary>
    public float TapWhenReady()
    {
        float waited = 0f;
        while (Capsule.isActive && waited < 10f)
        {
            H.Step();
            waited += H.FrameDelta;
        }
        Capsule.OnClick();
        return waited;
    }

    public int CountOf(string sound) => Audio.CountOf(sound);

    public void Dispose()
    {
        H.Dispose();
        Directory.Delete(dir, true);
    }
}
