namespace SoundGen;

/// <summary>Deterministic noise (xorshift), so every run renders the same samples.</summary>
public sealed class Noise
{
    private uint s;
    public Noise(uint seed) { s = seed == 0 ? 1u : seed; }
    public float Next() { s ^= s << 13; s ^= s >> 17; s ^= s << 5; return s / (float)uint.MaxValue * 2f - 1f; }
    public float Range(float lo, float hi) => lo + (hi - lo) * (Next() * 0.5f + 0.5f);
}

/// <summary>A state-variable filter: low, band and high pass from one state.</summary>
public sealed class Svf
{
    private float low, band;
    public float Low, Band, High;
    public void Step(float input, float cutoff, float q)
    {
        float f = 2f * MathF.Sin(MathF.PI * Math.Clamp(cutoff, 20f, Wav.Rate / 6f) / Wav.Rate);
        low += f * band; High = input - low - band / q; band += f * High;
        Low = low; Band = band;
    }
}

/// <summary>Small building blocks for the game's sounds: tones, envelopes, noise bursts, mixing and levels.</summary>
public static class Synth
{
    public const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Wav.Rate)];
    public static int At(float seconds) => (int)(seconds * Wav.Rate);
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>
    /// One sample of a wave at a phase. Square and saw are summed from their harmonics below 16 kHz,
    /// so high notes do not fold back into harsh tones.
    /// </summary>
    public static float Osc(Wave w, float phase, float freq)
    {
        float p = phase - MathF.Floor(phase);
        switch (w)
        {
            case Wave.Sine: return MathF.Sin(p * Tau);
            case Wave.Triangle: return 1f - 4f * MathF.Abs(p - 0.5f);
        }
        int top = Math.Clamp((int)(16000f / Math.Max(freq, 1f)), 1, 15);
        float sum = 0;
        for (int k = 1; k <= top; k++)
        {
            if (w == Wave.Square && k % 2 == 0) continue;
            sum += MathF.Sin(p * Tau * k) / k;
        }
        return w == Wave.Square ? sum * 0.8f * 4f / MathF.PI : sum * 2f / MathF.PI;
    }

    /// <summary>Attack then exponential decay: the shape of a plucked or struck note.</summary>
    public static float Pluck(float t, float attack, float decay) => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A tone gliding from f0 to f1 (exponentially), added into buf at start.</summary>
    public static void Tone(float[] buf, float start, float length, float f0, float f1, float gain, Wave w = Wave.Sine,
        float attack = 0.004f, float decay = 0.1f, float vibrato = 0, bool wrap = false)
    {
        int s0 = At(start), n = At(length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Wav.Rate, k = t / length;
            float f = f0 * MathF.Pow(f1 / f0, k) * (1f + vibrato * MathF.Sin(t * Tau * 5.5f));
            phase += f / Wav.Rate;
            float env = Pluck(t, attack, decay) * Release(t, length);
            Add(buf, s0 + i, Osc(w, (float)phase, f) * env * gain, wrap);
        }
    }

    /// <summary>A struck bell: a few inharmonic partials decaying at different speeds.</summary>
    public static void Bell(float[] buf, float start, float f, float gain, float decay = 0.5f, bool wrap = false)
    {
        float[] ratio = { 1f, 2.01f, 3.02f, 4.17f }, amp = { 1f, 0.45f, 0.22f, 0.1f };
        for (int p = 0; p < ratio.Length; p++)
            Tone(buf, start, decay * 4f / (p + 1), f * ratio[p], f * ratio[p], gain * amp[p], Wave.Sine, 0.002f, decay / (p + 1), 0, wrap);
    }

    /// <summary>Filtered noise whose centre frequency sweeps from c0 to c1.</summary>
    public static void NoiseBurst(float[] buf, float start, float length, float c0, float c1, float q, float gain, uint seed,
        float attack = 0.002f, float decay = 0.05f, bool wrap = false)
    {
        var rng = new Noise(seed); var f = new Svf();
        int s0 = At(start), n = At(length);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Wav.Rate, k = t / length;
            f.Step(rng.Next(), c0 * MathF.Pow(c1 / c0, k), q);
            Add(buf, s0 + i, f.Band * Pluck(t, attack, decay) * Release(t, length) * gain, wrap);
        }
    }

    /// <summary>Fades the last 8 ms of a sound so nothing clicks when it stops.</summary>
    static float Release(float t, float length) { float r = length - t; return r < 0.008f ? r / 0.008f : 1f; }

    static void Add(float[] buf, int i, float v, bool wrap)
    {
        if (wrap) buf[((i % buf.Length) + buf.Length) % buf.Length] += v;
        else if (i >= 0 && i < buf.Length) buf[i] += v;
    }

    /// <summary>Short fades at both ends (never on a loop).</summary>
    public static void Fade(float[] buf, float inSeconds = 0.002f, float outSeconds = 0.02f)
    {
        int a = At(inSeconds), b = At(outSeconds);
        for (int i = 0; i < a && i < buf.Length; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b && i < buf.Length; i++) buf[buf.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>Scales so the loudest 50 ms reach the target RMS, never letting a peak pass the ceiling.</summary>
    public static void Level(float[] buf, float targetRms, float ceiling = 0.89f)
    {
        int win = At(0.05f); double best = 1e-9, sum = 0; float peak = 1e-9f;
        win = Math.Min(win, buf.Length);
        for (int i = 0; i < buf.Length; i++)
        {
            sum += buf[i] * buf[i];
            if (i >= win) sum -= buf[i - win] * buf[i - win];
            if (i >= win - 1) best = Math.Max(best, sum / win);
            peak = Math.Max(peak, MathF.Abs(buf[i]));
        }
        float g = Math.Min(targetRms / (float)Math.Sqrt(best), ceiling / peak);
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }
}
