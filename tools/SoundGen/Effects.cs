/*
 * Builds each effect by mixing a few tones, bells and noise bursts from Synth into one mono
 * buffer. Render picks the recipe for a key; the recipe allocates its buffer, adds its layers at
 * their start times in seconds, and ends in Done, which fades and levels it. Noise seeds are
 * fixed, so repeated runs give the same sound. Layers do not wrap here, so whatever rings past the
 * buffer's end is dropped.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The game's sound effects, one recipe per key. Bright, short and toy-like.</summary>
public static class Effects
{
    /// <summary>The keys the low-latency player preloads (from "SE/" in the assets), in registration order.</summary>
    public static readonly string[] LowLatency = { "se_cancell", "se_click", "se_enter", "se_fanfare", "se_shake", "se_shake2", "se_paca", "se_take" };
    /// <summary>The keys the mixer plays as sound groups.</summary>
    public static readonly string[] Mixer = { "se_new", "se_fall", "se_handle", "se_ban", "se_coin", "se_throw", "se_eat" };

    /// <summary>
    /// Each key in the two lists above has a recipe here, and an unknown key throws. The generator
    /// walks those lists, so a new sound needs an entry in one of them as well as a case here.
    /// </summary>
    public static float[] Render(string key) => key switch
    {
        "se_click" => Click(),
        "se_cancell" => Cancel(),
        "se_enter" => Enter(),
        "se_fanfare" => Fanfare(),
        "se_shake" => Rattle(0.55f, 11, 7),
        "se_shake2" => Rattle(0.35f, 7, 19),
        "se_paca" => Paca(),
        "se_take" => Take(),
        "se_new" => Sparkle(),
        "se_fall" => Fall(),
        "se_handle" => Ratchet(),
        "se_ban" => Bonk(),
        "se_coin" => Coin(),
        "se_throw" => Whoosh(),
        "se_eat" => Munch(),
        _ => throw new ArgumentException($"no recipe for {key}"),
    };

    /// <summary>
    /// Works in place and returns the same array. Fading comes first so that the level is measured
    /// on the final shape. Because Level rescales the whole buffer, the gains in a recipe set only
    /// the balance between its layers; rms sets the loudness, unless the peak ceiling holds it
    /// lower.
    /// </summary>
    static float[] Done(float[] b, float rms) { Fade(b); Level(b, rms); return b; }

    static float[] Click()
    {
        var b = Buffer(0.09f);
        Tone(b, 0, 0.09f, 1400, 700, 0.9f, Wave.Sine, 0.001f, 0.025f);
        Tone(b, 0, 0.05f, 2800, 2000, 0.25f, Wave.Triangle, 0.001f, 0.01f);
        return Done(b, 0.22f);
    }
    static float[] Cancel()
    {
        var b = Buffer(0.2f);
        Tone(b, 0, 0.09f, 700, 620, 0.7f, Wave.Triangle, 0.002f, 0.05f);
        Tone(b, 0.08f, 0.12f, 470, 400, 0.7f, Wave.Triangle, 0.002f, 0.06f);
        return Done(b, 0.2f);
    }
    static float[] Enter()
    {
        var b = Buffer(0.45f);
        int[] notes = { 72, 76, 79, 84 };
        // The last bell starts at 0.15 s and would ring for 0.36 s, past the 0.45 s buffer. The
        // fade in Done smooths that cut.
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.05f, Hz(notes[i]), 0.35f, 0.09f);
        NoiseBurst(b, 0, 0.25f, 1500, 7000, 1.5f, 0.15f, 3, 0.05f, 0.08f);
        return Done(b, 0.2f);
    }
    static float[] Fanfare()
    {
        var b = Buffer(1.9f);
        // ta-ta-ta-taaa on a bright square lead, over a held major chord and sparkles
        (float t, int n, float len)[] lead = { (0, 72, 0.12f), (0.13f, 72, 0.12f), (0.26f, 72, 0.12f), (0.4f, 77, 0.5f), (0.92f, 81, 0.9f) };
        // Each lead note is doubled an octave higher (n + 12) by a quieter triangle.
        foreach (var (t, n, len) in lead) { Tone(b, t, len, Hz(n), Hz(n), 0.28f, Wave.Square, 0.005f, 0.6f, 0.006f); Tone(b, t, len, Hz(n + 12), Hz(n + 12), 0.1f, Wave.Triangle, 0.005f, 0.5f); }
        foreach (var n in new[] { 65, 69, 72, 77 }) Tone(b, 0.92f, 0.95f, Hz(n), Hz(n), 0.1f, Wave.Saw, 0.02f, 0.6f, 0.004f);
        Tone(b, 0.92f, 0.9f, Hz(53), Hz(53), 0.3f, Wave.Triangle, 0.01f, 0.5f);
        var rng = new Noise(5);
        // Ten quiet bells, 0.07 s apart, at random semitones from 96 upwards. The fixed seed makes
        // the same tune each run.
        for (int i = 0; i < 10; i++) Bell(b, 0.95f + i * 0.07f, Hz(96 + (int)rng.Range(0, 8)), 0.08f, 0.12f);
        NoiseBurst(b, 0.92f, 0.5f, 3000, 9000, 1, 0.12f, 9, 0.005f, 0.15f);
        return Done(b, 0.2f);
    }
    /// <summary>A capsule shaken in the hand: plastic clicks at uneven intervals, softer towards the end.</summary>
    static float[] Rattle(float length, int hits, uint seed)
    {
        // The extra 0.06 s leaves room for the last click: with length 0.55 and 11 hits it starts
        // by 0.52 s and lasts 0.05 s.
        var b = Buffer(length + 0.06f); var rng = new Noise(seed);
        for (int i = 0; i < hits; i++)
        {
            // The added 0.01 offsets the jitter, so the first hit cannot start before zero. The
            // gain falls from 0.6 to about 0.33 over 11 hits.
            float t = i * length / hits + rng.Range(-0.01f, 0.01f) + 0.01f, g = 0.6f * (1f - 0.5f * i / hits);
            // Each hit gets its own seed, so the clicks differ: seed 7 gives 217, 218 and so on.
            // All the random values come from one sequence, so an added or reordered draw changes
            // every later hit.
            NoiseBurst(b, t, 0.05f, rng.Range(2500, 4200), rng.Range(1800, 3200), 6, g, seed * 31 + (uint)i, 0.0005f, 0.008f);
            Tone(b, t, 0.03f, rng.Range(1500, 2100), 1300, g * 0.3f, Wave.Triangle, 0.0005f, 0.008f);
        }
        return Done(b, 0.2f);
    }
    static float[] Paca()
    {
        var b = Buffer(0.35f);
        NoiseBurst(b, 0, 0.06f, 3500, 2500, 2, 0.2f, 11, 0.0005f, 0.01f);
        // The pitch rises from 500 to 1300 Hz, just after the noise click, to make a pop; the next
        // layer is the same glide an octave up, at a quarter of the gain.
        Tone(b, 0.015f, 0.2f, 500, 1300, 0.6f, Wave.Sine, 0.002f, 0.07f);
        Tone(b, 0.015f, 0.15f, 1000, 2600, 0.15f, Wave.Sine, 0.002f, 0.05f);
        return Done(b, 0.22f);
    }
    static float[] Take()
    {
        var b = Buffer(0.4f);
        // The slow 0.12 s attack makes the noise swell instead of click.
        NoiseBurst(b, 0, 0.35f, 600, 4000, 1.2f, 0.5f, 13, 0.12f, 0.12f);
        Tone(b, 0.05f, 0.25f, 400, 900, 0.35f, Wave.Sine, 0.03f, 0.1f);
        return Done(b, 0.18f);
    }
    static float[] Sparkle()
    {
        var b = Buffer(1.3f);
        int[] notes = { 84, 88, 91, 96, 100, 103 };
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.07f, Hz(notes[i]), 0.25f, 0.22f);
        Bell(b, 0.5f, Hz(96), 0.2f, 0.4f);
        NoiseBurst(b, 0, 1f, 6000, 10000, 2, 0.06f, 17, 0.2f, 0.4f);
        return Done(b, 0.17f);
    }
    /// <summary>Drops into the tray: a hollow thump, then smaller and smaller bounces.</summary>
    static float[] Fall()
    {
        var b = Buffer(0.75f);
        float t = 0, gap = 0.16f, g = 1f;
        for (int i = 0; i < 5; i++)
        {
            Tone(b, t, 0.12f, 260, 150, g * 0.8f, Wave.Sine, 0.001f, 0.04f);
            NoiseBurst(b, t, 0.05f, 2400, 1600, 5, g * 0.5f, 23 + (uint)i, 0.0005f, 0.01f);
            // Both the gap and the gain shrink by a constant factor, so the bounces start at about
            // 0, 0.16, 0.26, 0.32 and 0.36 s, with gains of 1, 0.55, 0.30, 0.17 and 0.09.
            t += gap; gap *= 0.62f; g *= 0.55f;
        }
        return Done(b, 0.22f);
    }
    static float[] Ratchet()
    {
        var b = Buffer(0.12f);
        NoiseBurst(b, 0, 0.04f, 3200, 2200, 8, 0.9f, 29, 0.0003f, 0.006f);
        // A second, duller click 0.03 s after the first gives the double tick of one notch.
        NoiseBurst(b, 0.03f, 0.06f, 1800, 1200, 6, 0.5f, 31, 0.0003f, 0.01f);
        Tone(b, 0, 0.05f, 900, 600, 0.3f, Wave.Square, 0.0005f, 0.01f);
        return Done(b, 0.2f);
    }
    static float[] Bonk()
    {
        var b = Buffer(0.45f);
        Tone(b, 0, 0.4f, 700, 180, 0.8f, Wave.Triangle, 0.001f, 0.12f);
        NoiseBurst(b, 0, 0.06f, 1200, 600, 1.5f, 0.25f, 37, 0.0005f, 0.015f);
        // The final 0.03 is vibrato: the pitch wavers by 3% around 1800 Hz, a faint ring behind
        // the falling tone.
        Tone(b, 0.05f, 0.3f, 1800, 1800, 0.1f, Wave.Sine, 0.002f, 0.08f, 0.03f);
        return Done(b, 0.22f);
    }
    static float[] Coin()
    {
        var b = Buffer(0.55f);
        Tone(b, 0, 0.08f, Hz(83), Hz(83), 0.45f, Wave.Square, 0.001f, 0.06f);
        // The second note is five semitones above the first and starts 0.01 s before that one
        // ends, leaving no gap. The bell doubles it an octave up.
        Tone(b, 0.07f, 0.45f, Hz(88), Hz(88), 0.45f, Wave.Square, 0.001f, 0.16f);
        Bell(b, 0.07f, Hz(100), 0.1f, 0.1f);
        return Done(b, 0.2f);
    }
    static float[] Whoosh()
    {
        var b = Buffer(0.42f);
        // The swell takes 0.15 s while the filter climbs from 400 to 2800 Hz, which gives the rush
        // of air.
        NoiseBurst(b, 0, 0.4f, 400, 2800, 2.5f, 0.8f, 41, 0.15f, 0.1f);
        Tone(b, 0.02f, 0.3f, 300, 700, 0.15f, Wave.Sine, 0.08f, 0.1f);
        return Done(b, 0.18f);
    }
    static float[] Munch()
    {
        var b = Buffer(0.26f);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.11f;
            NoiseBurst(b, t, 0.09f, 900, 400, 3, 0.7f, 43 + (uint)i, 0.003f, 0.03f);
            // The second bite starts at 280 Hz instead of 320, and its noise has another seed, so
            // the two do not sound identical.
            Tone(b, t, 0.09f, 320 - i * 40, 160, 0.5f, Wave.Sine, 0.003f, 0.035f);
        }
        return Done(b, 0.22f);
    }
}
