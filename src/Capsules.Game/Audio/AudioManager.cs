using Capsules.Engine;
using Capsules.Game.Singletons;

namespace Capsules.Game.Audio;

/// <summary>
/// Starts every sound of the game by key: the registered short effects on the low-latency player, everything
/// else on the mixer group of that name. Keeps the effect and music switches and the music volume.
/// </summary>
public sealed class AudioManager : MySingletonComponent<AudioManager>
{
    struct Pending
    {
        public string Key;
        public float Pitch;
        public double At;
    }

    readonly Dictionary<string, int> sounds = new(StringComparer.Ordinal);
    readonly List<Pending> pending = new(16);
    bool isMuteSE, isMuteBGM, registered;
    int bgmVolume;

    protected override void OnAwake()
    {
        GameSoundGroups.EnsureLoaded(Host);
    }

    protected override void OnEnable()
    {
        if (registered) return;
        registered = true;
        var audio = AudioSystem.Of(Host);
        foreach (var key in SoundKeys.LowLatency)
            sounds[key] = audio.LowLatency.Load(SoundKeys.LowLatencyPath(Host.Platform.ContentDirectory, key));
    }

    /// <summary>Reads true when effects are muted; assigning true switches them on.</summary>
    public bool IsMuteSE
    {
        get => isMuteSE;
        set => isMuteSE = !value;
    }

    /// <summary>Reads true when music is muted; assigning true switches it on (and starts it), false fades it out.</summary>
    public bool IsMuteBGM
    {
        get => isMuteBGM;
        set
        {
            isMuteBGM = !value;
            var mixer = AudioSystem.Of(Host).Mixer;
            if (!value) mixer.FadeOut(SoundKeys.Music, 1f);
            else
            {
                mixer.SetGroupVolume(SoundKeys.Music, 0.3f);
                mixer.Play(SoundKeys.Music);
            }
        }
    }

    /// <summary>Music volume in percent; every assignment also starts the music group.</summary>
    public int BgmValume
    {
        get => bgmVolume;
        set
        {
            bgmVolume = value;
            var mixer = AudioSystem.Of(Host).Mixer;
            mixer.SetGroupVolume(SoundKeys.Music, value / 100f);
            mixer.Play(SoundKeys.Music);
        }
    }

    public void PlaySound(string key) => PlaySound(key, 0f, 1f);

    public void PlaySound(string key, float delay) => PlaySound(key, delay, 1f);

    /// <summary>Plays <paramref name="key"/> after <paramref name="delay"/> game seconds; the mute switch is read now,
    /// so a sound asked for while muted stays silent even if effects come back on before it is due.</summary>
    public void PlaySound(string key, float delay, float pitch)
    {
        if (isMuteSE || !IsAlive) return;
        if (delay <= 0f) Start(key, pitch);
        else pending.Add(new Pending { Key = key, Pitch = pitch, At = Time.TimeSinceStart + delay });
    }

    protected override void Update()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].At > Time.TimeSinceStart + 1e-5) continue;
            var due = pending[i];
            pending.RemoveAt(i--);
            Start(due.Key, due.Pitch);
        }
    }

    protected override void OnDestroy() => pending.Clear();

    void Start(string key, float pitch)
    {
        var audio = AudioSystem.Of(Host);
        if (sounds.TryGetValue(key, out var id)) audio.LowLatency.Play(id); // this player has no pitch
        else audio.Mixer.Play(key, 1f, pitch);
    }
}
