using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>Plays its scene's music when the scene starts and fades out the other scene's.</summary>
public sealed class SceneMusic : Component
{
    public string key = SoundKeys.Music;

    protected override void Start()
    {
        GameSoundGroups.EnsureLoaded(Host);
        var mixer = AudioSystem.Of(Host).Mixer;
        foreach (var music in SoundKeys.SceneMusic)
            if (music != key) mixer.FadeOut(music, 1f);
        if (!mixer.IsPlaying(key)) mixer.Play(key);
    }
}
