using static SoundGen.Synth;

namespace SoundGen;

/// <summary>
/// The background music: a bouncy 32-second loop (16 bars at 120 beats a minute) of marimba melody, music-box
/// countermelody, plucked bass, soft chords and light drums. Notes that ring past the end wrap to the start,
/// so the loop joins without a seam.
/// </summary>
public static class Music
{
    const float Beat = 0.5f, Bar = 4 * Beat;
    const int Bars = 16;

    // I - vi - IV - V in C, twice, then IV - V - iii - vi - ii - V - I - V.
    static readonly int[][] Chords =
    {
        new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 },
        new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 },
        new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 55, 59 }, new[] { 57, 60, 64 },
        new[] { 50, 53, 57 }, new[] { 55, 59, 62 }, new[] { 60, 64, 67 }, new[] { 55, 59, 62 },
    };

    /// <summary>Melody as (bar, beat offset, midi note, beats long); rests are simply absent.</summary>
    static IEnumerable<(int bar, float beat, int note, float len)> Melody()
    {
        int[][] phrases =
        {
            new[] { 76, 74, 72, 74, 76, 76, 76, -1 }, new[] { 74, 74, 74, -1, 76, 79, 79, -1 },
            new[] { 76, 74, 72, 74, 76, 76, 76, 72 }, new[] { 74, 74, 76, 74, 72, -1, -1, -1 },
            new[] { 77, 77, 76, 74, 72, 74, 76, -1 }, new[] { 79, 77, 76, 74, 76, -1, 72, -1 },
            new[] { 74, 76, 77, 79, 81, 79, 77, 76 }, new[] { 74, -1, 71, -1, 72, -1, -1, -1 },
        };
        for (int p = 0; p < phrases.Length; p++)
            for (int i = 0; i < 8; i++)
            {
                int n = phrases[p][i]; if (n < 0) continue;
                int bar = p * 2 + i / 4; float beat = i % 4;
                float len = 1; for (int j = i + 1; j < 8 && phrases[p][j] < 0; j++) len++;
                yield return (bar, beat, n, Math.Min(len, 2));
            }
    }

    public static float[] Render()
    {
        var b = Buffer(Bars * Bar);
        foreach (var (bar, beat, note, len) in Melody())
        {
            float t = bar * Bar + beat * Beat;
            Marimba(b, t, Hz(note), 0.32f, len * Beat);
        }
        for (int bar = 0; bar < Bars; bar++)
        {
            var ch = Chords[bar]; float t0 = bar * Bar;
            // plucked bass on beats 1 and 3, a walking fifth on the "and" of 4
            Tone(b, t0, Beat * 1.8f, Hz(ch[0] - 24), Hz(ch[0] - 24), 0.42f, Wave.Triangle, 0.004f, 0.35f, 0, true);
            Tone(b, t0 + 2 * Beat, Beat * 1.4f, Hz(ch[0] - 24), Hz(ch[0] - 24), 0.36f, Wave.Triangle, 0.004f, 0.3f, 0, true);
            Tone(b, t0 + 3.5f * Beat, Beat * 0.5f, Hz(ch[2] - 24), Hz(ch[2] - 24), 0.3f, Wave.Triangle, 0.004f, 0.15f, 0, true);
            // off-beat chord stabs
            for (int k = 0; k < 4; k++)
                foreach (var n in ch) Tone(b, t0 + (k + 0.5f) * Beat, Beat * 0.45f, Hz(n), Hz(n), 0.045f, Wave.Square, 0.003f, 0.08f, 0, true);
            // music box: chord tones an octave up in eighths during the second half
            if (bar >= 8)
                for (int k = 0; k < 8; k++) Bell(b, t0 + k * Beat / 2, Hz(ch[k % 3] + 24), 0.05f, 0.12f, true);
            Drums(b, t0, bar);
        }
        // a soft limiter keeps the sum clean; the loop must not fade
        Level(b, 0.24f, 0.85f);
        return b;
    }

    static void Marimba(float[] b, float t, float f, float gain, float len)
    {
        Tone(b, t, len + 0.3f, f, f, gain, Wave.Sine, 0.003f, 0.28f, 0, true);
        Tone(b, t, 0.2f, f * 4f, f * 4f, gain * 0.18f, Wave.Sine, 0.001f, 0.03f, 0, true);
        Tone(b, t, len + 0.2f, f * 2f, f * 2f, gain * 0.12f, Wave.Triangle, 0.003f, 0.15f, 0, true);
    }

    static void Drums(float[] b, float t0, int bar)
    {
        for (int k = 0; k < 4; k++)
        {
            float t = t0 + k * Beat;
            if (k % 2 == 0) Tone(b, t, 0.18f, 140, 50, 0.5f, Wave.Sine, 0.001f, 0.07f, 0, true); // kick
            else NoiseBurst(b, t, 0.16f, 1800, 1400, 0.9f, 0.28f, (uint)(bar * 8 + k + 1), 0.001f, 0.05f, true); // snare
            NoiseBurst(b, t + Beat / 2, 0.05f, 8000, 8000, 2, 0.1f, (uint)(bar * 8 + k + 101), 0.0005f, 0.015f, true); // hat
        }
        if (bar % 4 == 3) for (int k = 0; k < 4; k++) NoiseBurst(b, t0 + 3 * Beat + k * Beat / 4, 0.08f, 900 + k * 150, 700, 3, 0.2f, (uint)(bar + k + 300), 0.001f, 0.03f, true); // fill
    }
}
