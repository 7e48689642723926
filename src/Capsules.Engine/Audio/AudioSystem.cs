namespace Capsules.Engine;

/// <summary>
/// The sound of one host: the device, the group mixer and the low-latency player. The desktop puts its sound
/// card in <see cref="Device"/> at start-up, before the first scene loads; until then (and headless) a
/// <see cref="SilentAudioDevice"/> on the host's real time plays.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001",
    Justification = "The window closes the sound card it set when it shuts down; the silent device holds nothing.")]
public sealed class AudioSystem : IFrameSystem
{
    readonly Host host;
    IAudioDevice device;
    int clipsLoaded;

    AudioSystem(Host host)
    {
        this.host = host;
        device = new SilentAudioDevice(() => host.Time.UnscaledTime);
        Mixer = new SoundMixer(this);
        LowLatency = new LowLatencyPlayer(this);
    }

    /// <summary>The host's sound, made with a silent device on first use.</summary>
    public static AudioSystem Of(Host host) => host.Statics.GetOrCreate(() =>
    {
        var system = new AudioSystem(host);
        host.AddSystem(FramePhase.Input, system);
        return system;
    });

    public SoundMixer Mixer { get; }
    public LowLatencyPlayer LowLatency { get; }
    internal Log Log => host.Log;

    /// <summary>Where every voice plays. Clips belong to the device that loaded them, so a device set after
    /// sounds were loaded is refused.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            if (ReferenceEquals(value, device)) return;
            if (clipsLoaded > 0)
            {
                host.Log.Warning("The audio device can only be changed before any sound is loaded; keeping the current one.");
                return;
            }
            device.Dispose();
            device = value;
        }
    }

    /// <summary>Loads a clip through the device; null, with a warning, when the file is missing or not 16-bit PCM WAV.</summary>
    public AudioClip? LoadClip(string path)
    {
        AudioClip? clip;
        try { clip = device.LoadClip(path); }
        catch (Exception e)
        {
            host.Log.Warning($"Sound \"{path}\" could not be loaded: {e.Message}");
            return null;
        }
        if (clip == null) host.Log.Warning($"Sound \"{path}\" is missing or not a PCM WAV file.");
        else clipsLoaded++;
        return clip;
    }

    void IFrameSystem.RunFrame(Host h) => Mixer.Update(h.Time.UnscaledDeltaTime);
}
