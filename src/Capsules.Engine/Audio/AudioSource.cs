namespace Capsules.Engine;

/// <summary>
/// A component that plays one clip on its object's host, with its own volume, pitch and loop switch that act on
/// the playing voice at once. It stops when disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    int voice;
    float volume = 1f, pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Device.SetVolume(voice, volume);
        }
    }

    /// <summary>Playback rate (1 = normal); 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != 0) Device.SetPitch(voice, pitch);
        }
    }

    public bool IsPlaying => voice != 0 && Device.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (Clip != null && IsActiveAndEnabled) voice = Device.Play(Clip, volume, pitch, Loop);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Device.Stop(voice);
        voice = 0;
    }

    protected internal override void OnDisable() => Stop();

    IAudioDevice Device => AudioSystem.Of(Host).Device;
}
