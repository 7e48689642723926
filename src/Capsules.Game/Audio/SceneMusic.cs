using Capsules.Engine;

namespace Capsules.Game.Audio;

/// <summary>
/// Plays its scene's music when the scene starts and fades out the other scene's. It keeps quiet while the
/// music is switched off: through the audio manager's switch, or through <see cref="SetMusic"/> where a
/// scene without the settings panel reports the stored switch.
/// </summary>
public sealed class SceneMusic : Component
{
    public string key = SoundKeys.Music;
    bool on = true, started;

    public void SetMusic(bool value)
    {
        on = value;
        if (started) Apply();
    }

    /// <summary>The music's volume in percent.</summary>
    public void SetVolume(int percent) => AudioSystem.Of(Host).Mixer.SetGroupVolume(key, percent / 100f);

    protected override void Start()
    {
        GameSoundGroups.EnsureLoaded(Host);
        var mixer = AudioSystem.Of(Host).Mixer;
        foreach (var music in SoundKeys.SceneMusic)
            if (music != key) mixer.FadeOut(music, 1f);
        started = true;
        Apply();
    }

    void Apply()
    {
        var mixer = AudioSystem.Of(Host).Mixer;
        if (!on || AudioManager.Instance?.IsMuteBGM == true) mixer.FadeOut(key, 0f);
        else if (!mixer.IsPlaying(key)) mixer.Play(key);
    }
}
