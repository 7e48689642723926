using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>
/// What the settings controls drive: the effect and music switches, the music volume and the capsule's
/// alternative sounds. The volume waits while the music is off, so a stored volume never starts music that was
/// switched off, and music switched back on comes back at the chosen volume.
/// </summary>
public sealed class SettingTargets : Component
{
    bool musicOn = true, musicReported;
    int volume = -1;

    public void SetSoundEffects(bool on)
    {
        if (AudioManager.Instance is { } audio) audio.IsMuteSE = on;
    }

    public void SetMusic(bool on)
    {
        musicOn = on;
        if (AudioManager.Instance is not { } audio) return;
        // Music stored off stops at once at start rather than fading over the first second.
        if (!on && !musicReported) AudioSystem.Of(Host).Mixer.FadeOut(SoundKeys.Music, 0f);
        musicReported = true;
        audio.IsMuteBGM = on;
        if (on && volume >= 0) audio.BgmValume = volume;
    }

    public void SetMusicVolume(int percent)
    {
        volume = percent;
        if (musicOn && AudioManager.Instance is { } audio) audio.BgmValume = percent;
    }

    public void SetJaanSe(bool on)
    {
        if (GameManager.Find(Host) is { } manager) manager.UseJaanSe = on;
    }
}
