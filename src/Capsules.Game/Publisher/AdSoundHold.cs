using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Game.Publisher;

/// <summary>Holds every sound of the mixer still while the framework pauses the game for a full-screen ad.</summary>
public sealed class AdSoundHold : Component
{
    GamePauseListener? listener;

    protected override void Awake() =>
        listener = new GamePauseListener(() => AudioSystem.Of(Host).Mixer.SetPitchOfAll(0f), () => AudioSystem.Of(Host).Mixer.SetPitchOfAll(1f));

    protected override void OnDestroy() => listener?.Stop();
}
