using static SoundGen.Synth;

namespace SoundGen;

/// <summary>
/// One background tune: 16 bars of chords, a melody in eight two-bar phrases (-1 = rest) and its tempo.
/// The lead is a marimba or a music box; the second half adds a twinkling counter-line.
/// </summary>
public sealed record Song(float Bpm, int[][] Chords, int[][] Phrases, bool MusicBoxLead, bool Drums);

/// <summary>
/// Renders a song as a seamless loop: notes that ring past the end wrap to the start, so the loop joins
/// without a seam, and nothing fades.
/// </summary>
public static class Music
{
    const int Bars = 16;

    /// <summary>The machine screen: bouncy, 120 beats a minute, 32 s.</summary>
    public static readonly Song Play = new(120, new[]
    {
        new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 },
        new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 },
        new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 55, 59 }, new[] { 57, 60, 64 },
        new[] { 50, 53, 57 }, new[] { 55, 59, 62 }, new[] { 60, 64, 67 }, new[] { 55, 59, 62 },
    }, new[]
    {
        new[] { 76, 74, 72, 74, 76, 76, 76, -1 }, new[] { 74, 74, 74, -1, 76, 79, 79, -1 },
        new[] { 76, 74, 72, 74, 76, 76, 76, 72 }, new[] { 74, 74, 76, 74, 72, -1, -1, -1 },
        new[] { 77, 77, 76, 74, 72, 74, 76, -1 }, new[] { 79, 77, 76, 74, 76, -1, 72, -1 },
        new[] { 74, 76, 77, 79, 81, 79, 77, 76 }, new[] { 74, -1, 71, -1, 72, -1, -1, -1 },
    }, MusicBoxLead: false, Drums: true);

    /// <summary>The feeding field: an easy-going music-box tune in F, 96 beats a minute, 40 s.</summary>
    public static readonly Song Field = new(96, new[]
    {
        new[] { 53, 57, 60 }, new[] { 50, 53, 57 }, new[] { 58, 62, 65 }, new[] { 60, 64, 67 },
        new[] { 53, 57, 60 }, new[] { 50, 53, 57 }, new[] { 58, 62, 65 }, new[] { 60, 64, 67 },
        new[] { 58, 62, 65 }, new[] { 57, 60, 64 }, new[] { 55, 58, 62 }, new[] { 60, 64, 67 },
        new[] { 58, 62, 65 }, new[] { 60, 64, 67 }, new[] { 53, 57, 60 }, new[] { 60, 64, 67 },
    }, new[]
    {
        new[] { 72, -1, 69, 72, 74, -1, 72, -1 }, new[] { 70, -1, 69, 67, 72, -1, -1, -1 },
        new[] { 72, -1, 69, 72, 74, -1, 77, -1 }, new[] { 76, 74, 72, 70, 72, -1, -1, -1 },
        new[] { 74, -1, 77, 74, 72, -1, 69, -1 }, new[] { 70, 72, 70, 69, 67, -1, -1, -1 },
        new[] { 70, -1, 74, 72, 69, -1, 72, -1 }, new[] { 67, -1, 69, 67, 65, -1, -1, -1 },
    }, MusicBoxLead: true, Drums: false);

    public static float[] Render(Song song)
    {
        float beat = 60f / song.Bpm, bar = 4 * beat;
        var b = Buffer(Bars * bar);
        for (int p = 0; p < song.Phrases.Length; p++)
            for (int i = 0; i < 8; i++)
            {
                int n = song.Phrases[p][i]; if (n < 0) continue;
                int len = 1; while (i + len < 8 && song.Phrases[p][i + len] < 0 && len < 2) len++;
                float t = (p * 2 + i / 4) * bar + i % 4 * beat;
                if (song.MusicBoxLead) Bell(b, t, Hz(n + 12), 0.3f, 0.35f + 0.2f * len, true);
                else Marimba(b, t, Hz(n), 0.32f, len * beat);
            }
        for (int k = 0; k < Bars; k++)
        {
            var ch = song.Chords[k]; float t0 = k * bar;
            // plucked bass on beats 1 and 3, a walking fifth on the "and" of 4
            Tone(b, t0, beat * 1.8f, Hz(ch[0] - 24), Hz(ch[0] - 24), 0.42f, Wave.Triangle, 0.004f, 0.35f, 0, true);
            Tone(b, t0 + 2 * beat, beat * 1.4f, Hz(ch[0] - 24), Hz(ch[0] - 24), 0.36f, Wave.Triangle, 0.004f, 0.3f, 0, true);
            Tone(b, t0 + 3.5f * beat, beat * 0.5f, Hz(ch[2] - 24), Hz(ch[2] - 24), 0.3f, Wave.Triangle, 0.004f, 0.15f, 0, true);
            // soft off-beat chords
            for (int q = 0; q < 4; q++)
                foreach (var n in ch) Tone(b, t0 + (q + 0.5f) * beat, beat * 0.45f, Hz(n), Hz(n), 0.06f, Wave.Triangle, 0.003f, 0.08f, 0, true);
            // twinkling chord tones an octave up in eighths during the second half
            if (k >= 8)
                for (int q = 0; q < 8; q++) Bell(b, t0 + q * beat / 2, Hz(ch[q % 3] + 24), 0.05f, 0.12f, true);
            if (song.Drums) Drums(b, t0, k, beat);
            else Shaker(b, t0, k, beat);
        }
        Level(b, 0.24f, 0.85f);
        return b;
    }

    static void Marimba(float[] b, float t, float f, float gain, float len)
    {
        Tone(b, t, len + 0.3f, f, f, gain, Wave.Sine, 0.003f, 0.28f, 0, true);
        Tone(b, t, 0.2f, f * 4f, f * 4f, gain * 0.18f, Wave.Sine, 0.001f, 0.03f, 0, true);
        Tone(b, t, len + 0.2f, f * 2f, f * 2f, gain * 0.12f, Wave.Triangle, 0.003f, 0.15f, 0, true);
    }

    static void Drums(float[] b, float t0, int bar, float beat)
    {
        for (int k = 0; k < 4; k++)
        {
            float t = t0 + k * beat;
            if (k % 2 == 0) Tone(b, t, 0.18f, 140, 50, 0.5f, Wave.Sine, 0.002f, 0.07f, 0, true); // kick
            else NoiseBurst(b, t, 0.16f, 1800, 1400, 0.9f, 0.28f, (uint)(bar * 8 + k + 1), 0.001f, 0.05f, true); // snare
            NoiseBurst(b, t + beat / 2, 0.05f, 8000, 8000, 2, 0.1f, (uint)(bar * 8 + k + 101), 0.0005f, 0.015f, true); // hat
        }
        if (bar % 4 == 3) for (int k = 0; k < 4; k++) NoiseBurst(b, t0 + 3 * beat + k * beat / 4, 0.08f, 900 + k * 150, 700, 3, 0.2f, (uint)(bar + k + 300), 0.001f, 0.03f, true); // fill
    }

    /// <summary>A light shaker on the off-beats, for the calm tune.</summary>
    static void Shaker(float[] b, float t0, int bar, float beat)
    {
        for (int k = 0; k < 8; k++)
            NoiseBurst(b, t0 + k * beat / 2, 0.07f, 6000, 6500, 1.5f, k % 2 == 1 ? 0.09f : 0.04f, (uint)(bar * 16 + k + 500), 0.01f, 0.02f, true);
    }
}
