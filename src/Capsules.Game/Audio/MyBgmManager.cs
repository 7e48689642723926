using Capsules.Engine;
using Capsules.Game.Singletons;

namespace Capsules.Game.Audio;

/// <summary>Music player that survives scene loads and switches between the clips the scene gives it.</summary>
public sealed class MyBgmManager : MySingletonComponent<MyBgmManager>
{
    public AudioClip?[] bgmSound = { null };
    AudioSource? source;

    protected override void OnAwake()
    {
        DontDestroyOnLoad(GameObject);
        source = GameObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.5f;
    }

    /// <summary>Loops clip <paramref name="index"/>; the clip already playing runs on without a restart.</summary>
    public void PlayBgmSound(int index)
    {
        if (!source.Lives()) return;
        if ((uint)index >= (uint)bgmSound.Length)
        {
            Log.Warning($"MyBgmManager: no music clip {index}; {bgmSound.Length} are set.");
            return;
        }
        var clip = bgmSound[index];
        if (ReferenceEquals(source.Clip, clip)) return;
        source.Stop();
        source.Clip = clip;
        if (clip != null) source.Play();
    }
}
