/*
 * Gives the audio tests real files to load: the folder is made with the fixture, Write adds silent
 * clips to it, and Dispose deletes it with its content.
 */
namespace Capsules.Engine.Tests.Audio;

/// <summary>Writes small 16-bit mono WAV files of a given length into a temporary folder.</summary>
public sealed class WavFixture : IDisposable
{
    public string Directory { get; } = System.IO.Directory.CreateTempSubdirectory("capsules-wav-").FullName;

    public string Write(string name, float seconds, int sampleRate = 8000)
    {
        int samples = (int)(seconds * sampleRate);
        var path = Path.Combine(Directory, name + ".wav");
        using var w = new BinaryWriter(File.Create(path));
        // The RIFF size counts what follows it, 36 header bytes plus the data: 4000 samples give
        // 36 + 8000 = 8036.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        return path;
    }

    public void Dispose() => System.IO.Directory.Delete(Directory, true);
}
