namespace Capsules.Engine;

/// <summary>
/// What makes sound: the desktop's sound card, or a silent stand-in. Voices are small positive ids; 0 means
/// "no voice" and every call accepts it (and ids of voices that have ended) without effect.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Loads a 16-bit PCM WAV file; null (after a logged warning by the caller) when it is missing or unreadable.</summary>
    AudioClip? LoadClip(string path);

    /// <summary>Starts the clip at <paramref name="volume"/> (0..1) and <paramref name="pitch"/> as a playback-rate
    /// factor (1 = normal, 2 = an octave up and twice as fast); returns the voice, or 0 if none could start.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(int voice, float volume);

    /// <summary>Changes the playback rate of a playing voice; 0 or less holds it where it is until raised again.</summary>
    void SetPitch(int voice, float pitch);

    void Stop(int voice);

    /// <summary>True until the voice is stopped or, when not looping, its clip has played to the end.</summary>
    bool IsPlaying(int voice);
}
