using Capsules.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Capsules.Desktop.Audio;

/// <summary>
/// A clip whose samples reach the sound card only when it first plays: a scene loads every sound it may make, and
/// most (the other scene's music, the sounds of a draw) are not heard for a while, or at all, in a session.
/// </summary>
internal sealed class PendingSound
{
    readonly string path;
    readonly WavHeader wav;
    SoundEffect? effect;
    bool failed;

    PendingSound(string path, WavHeader wav)
    {
        this.path = path;
        this.wav = wav;
    }

    /// <summary>Null when the file is not 16-bit PCM WAV in one or two channels; reads its header only.</summary>
    public static PendingSound? Read(string path)
    {
        using var stream = File.OpenRead(path);
        if (!WavHeader.TryRead(stream, out var wav) || wav.BitsPerSample != 16 || wav.Channels is < 1 or > 2) return null;
        return wav.DataLength - wav.DataLength % (wav.Channels * 2) > 0 ? new PendingSound(path, wav) : null;
    }

    public float LengthSeconds => wav.LengthSeconds;

    /// <summary>The sound on the card, loaded on first call; null (logged once) when the file can no longer be read.</summary>
    public SoundEffect? Effect(Log log, List<SoundEffect> loaded)
    {
        if (effect != null || failed) return effect;
        try
        {
            var bytes = File.ReadAllBytes(path);
            int length = Math.Min(wav.DataLength, bytes.Length - (int)wav.DataOffset);
            length -= length % (wav.Channels * 2);
            effect = new SoundEffect(bytes, (int)wav.DataOffset, length, wav.SampleRate, (AudioChannels)wav.Channels, 0, 0);
            loaded.Add(effect);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            failed = true;
            log.Warning($"Sound \"{path}\" could not be read when it first played ({e.Message}); it stays silent.");
        }
        return effect;
    }
}
