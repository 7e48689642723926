using System.Buffers;
using Capsules.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Capsules.Desktop.Audio;

/// <summary>
/// A long clip played from disk: a few pieces of it wait on the sound card, and each one the card finishes is
/// refilled from one reusable buffer. MonoGame asks for pieces from the game loop's update, between frames.
/// </summary>
internal sealed class StreamingVoice : IDisposable
{
    // MonoGame asks for more once fewer than three pieces are queued (the one playing counts), so pieces of a
    // second keep two to three seconds ahead of the card: a slow frame, a scene being built or the slow steps
    // of a minimised window are covered. Should the card still run dry, the next piece starts it again.
    const float PieceSeconds = 1f;
    const int QueuedPieces = 3;

    readonly DynamicSoundEffectInstance instance;
    readonly WavStreamReader reader;
    readonly PendingSound sound;
    readonly byte[] buffer;
    readonly int pieceBytes;

    /// <summary>Opens the file and queues the first pieces; throws when the file cannot be opened or the card
    /// takes no more voices.</summary>
    public StreamingVoice(PendingSound sound, string path, WavHeader wav, bool loop, Log log)
    {
        this.sound = sound;
        reader = WavStreamReader.Open(path, wav, loop, log);
        try { instance = new DynamicSoundEffectInstance(wav.SampleRate, (AudioChannels)wav.Channels); }
        catch
        {
            reader.Dispose();
            throw;
        }
        pieceBytes = reader.FrameBytes * (int)(wav.SampleRate * PieceSeconds);
        buffer = ArrayPool<byte>.Shared.Rent(pieceBytes);
        instance.BufferNeeded += OnBufferNeeded;
        TopUp();
    }

    public SoundEffectInstance Instance => instance;

    /// <summary>Every piece has played and no more will come (or the window has closed the sound card).</summary>
    public bool Ended => instance.IsDisposed || (reader.Finished && instance.PendingBufferCount == 0);

    void OnBufferNeeded(object? sender, EventArgs e) => TopUp();

    // Fills the queue up, not just by one: after a pause the card may be owed a piece it was never asked for.
    void TopUp()
    {
        while (instance.PendingBufferCount < QueuedPieces && !reader.Finished)
        {
            int filled = reader.Fill(buffer.AsSpan(0, pieceBytes));
            // From the start of the array: MonoGame copies any other offset into a new one.
            if (filled > 0) instance.SubmitBuffer(buffer, 0, filled);
        }
        if (!reader.Finished) return;
        if (reader.Failed) sound.MarkFailed();
        // The last pieces are on the card; the file is not needed while they play out.
        reader.Dispose();
    }

    public void Dispose()
    {
        instance.BufferNeeded -= OnBufferNeeded;
        // MonoGame disposes the instances still playing when the window closes, before the device is closed.
        if (!instance.IsDisposed) instance.Stop();
        instance.Dispose();
        reader.Dispose();
        ArrayPool<byte>.Shared.Return(buffer);
    }
}
