using Capsules.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Capsules.Desktop.Audio;

/// <summary>
/// A clip whose samples reach the sound card only when it plays: a scene loads every sound it may make, and
/// most (the other scene's music, the sounds of a draw) are not heard for a while, or at all, in a session.
/// A short clip goes to the card whole the first time; a long one (music) streams from disk each time it plays.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001",
    Justification = "The device disposes every effect it is handed in Effect's list.")]
internal sealed class PendingSound
{
    // Effects are short and start on a tap, so they are kept whole; music is tens of seconds and would sit twice
    // in memory (the file's bytes and the card's copy) for as long as it plays.
    const float StreamedFromSeconds = 5f;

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

    public bool Streams => wav.LengthSeconds > StreamedFromSeconds;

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
            Fail(log, e, "when it first played");
        }
        return effect;
    }

    /// <summary>A new voice reading the file from its start, its first pieces queued; null (logged once) when the
    /// file can no longer be read.</summary>
    public StreamingVoice? Stream(Log log, bool loop)
    {
        if (failed) return null;
        try { return new StreamingVoice(this, path, wav, loop, log); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Fail(log, e, "when it started");
            return null;
        }
    }

    /// <summary>Keeps the clip silent from now on; the reason is logged by whoever found it.</summary>
    public void MarkFailed() => failed = true;

    void Fail(Log log, Exception e, string when)
    {
        failed = true;
        log.Warning($"Sound \"{path}\" could not be read {when} ({e.Message}); it stays silent.");
    }
}
