using System.Buffers.Binary;
using Capsules.Game.Audio;

namespace Capsules.Game.Tests.Content;

public class SoundTests
{
    /// <summary>Every file the game's audio asks for, by the game's own keys and paths, and the field's music clip.</summary>
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        var root = RepoData.Data();
        foreach (var k in SoundKeys.LowLatency) data.Add(Path.GetRelativePath(root, SoundKeys.LowLatencyPath(root, k)));
        foreach (var g in SoundKeys.MixerGroups) data.Add(Path.GetRelativePath(root, SoundKeys.MixerPath(root, g.Key)));
        data.Add(Path.Combine("sounds", "bgm_field.wav"));
        return data;
    }

    /// <summary>Samples of a 16-bit PCM WAV file, after checking its header.</summary>
    private static short[] ReadPcm(string path)
    {
        var b = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        Assert.Equal("fmt ", System.Text.Encoding.ASCII.GetString(b, 12, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));   // PCM
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));  // bits
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b, 36, 4));
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        Assert.Equal(b.Length - 44, bytes);
        var s = new short[bytes / 2];
        for (int i = 0; i < s.Length; i++) s[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2));
        return s;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_sound_is_a_clean_pcm_wav(string file)
    {
        var s = ReadPcm(RepoData.Data(file));
        Assert.NotEmpty(s);
        int peak = s.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, 3000, 32000); // audible, and never clipped
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Effects_start_and_end_in_silence(string file)
    {
        if (Path.GetFileName(file).StartsWith("bgm")) return; // loops are checked for their seam instead
        var s = ReadPcm(RepoData.Data(file));
        Assert.True(Math.Abs((int)s[0]) < 200 && Math.Abs((int)s[^1]) < 200, $"{file} starts or stops with a click");
    }

    [Theory]
    [InlineData("bgm")]
    [InlineData("bgm_field")]
    public void The_music_loops_for_at_least_30_seconds_without_a_seam(string key)
    {
        var s = ReadPcm(RepoData.Data("sounds", key + ".wav"));
        Assert.True(s.Length >= 30 * 44100);
        // the jump from the last sample back to the first is no bigger than the music's usual steps
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        Assert.True(Math.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.99)], "the loop jumps where it wraps");
    }
}
