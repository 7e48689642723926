namespace Capsules.Engine;

/// <summary>
/// Short effects loaded once and started by id, for sounds that must follow a tap at once. Every sound plays
/// at full volume and normal speed: the player has neither volume nor pitch.
/// </summary>
public sealed class LowLatencyPlayer
{
    readonly AudioSystem audio;
    readonly List<AudioClip?> sounds = new();

    internal LowLatencyPlayer(AudioSystem audio) => this.audio = audio;

    /// <summary>Loads a WAV file and gives its sound id (from 1). A file that cannot be read still gets an id,
    /// which then plays nothing, so the caller's table stays whole.</summary>
    public int Load(string path)
    {
        sounds.Add(audio.LoadClip(path));
        return sounds.Count;
    }

    /// <summary>Starts the sound; the voice, or 0 for an unknown id or an unreadable file.</summary>
    public int Play(int soundId)
    {
        if (soundId < 1 || soundId > sounds.Count) return 0;
        var clip = sounds[soundId - 1];
        return clip == null ? 0 : audio.Device.Play(clip, 1f, 1f, false);
    }

    public AudioClip? ClipOf(int soundId) => soundId >= 1 && soundId <= sounds.Count ? sounds[soundId - 1] : null;
}
