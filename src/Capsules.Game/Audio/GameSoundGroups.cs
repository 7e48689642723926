using Capsules.Engine;

namespace Capsules.Game.Audio;

/// <summary>
/// Fills the host's mixer with the game's sound groups once per run; the groups outlive scenes, like the
/// mixer itself. The music group starts as soon as it is loaded, at its own volume.
/// </summary>
public static class GameSoundGroups
{
    sealed class Loaded
    {
    }

    public static void EnsureLoaded(Host host)
    {
        if (!HostSlot<Loaded>.FirstTime(host)) return;
        var mixer = AudioSystem.Of(host).Mixer;
        var content = host.Platform.ContentDirectory;
        foreach (var (key, volume, limit, loop) in SoundKeys.MixerGroups)
            mixer.LoadGroup(key, SoundKeys.MixerPath(content, key), volume, limit, loop);
        mixer.Play(SoundKeys.Music);
    }
}
