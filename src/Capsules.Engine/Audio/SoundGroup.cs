namespace Capsules.Engine;

/// <summary>
/// A named set of clips the mixer plays as one sound: a group volume over every instance, a limit on how many
/// instances sound at once (the oldest gives way), and the instances now playing with their fades.
/// </summary>
public sealed class SoundGroup
{
    internal struct Instance
    {
        public int Voice;
        public float PlayVolume;
        public float FadeDuration, FadeElapsed; // FadeDuration 0 = not fading
    }

    readonly AudioClip[] clips;
    internal readonly List<Instance> instances;
    int nextClip;

    public SoundGroup(string name, AudioClip[] clips, float volume = 1f, int voiceLimit = 4, bool loop = false)
    {
        Name = name;
        this.clips = clips;
        Volume = Math.Clamp(volume, 0f, 1f);
        VoiceLimit = Math.Max(1, voiceLimit);
        Loop = loop;
        instances = new List<Instance>(VoiceLimit);
    }

    public string Name { get; }
    /// <summary>0..1, multiplied into every instance's own volume.</summary>
    public float Volume { get; internal set; }
    public int VoiceLimit { get; }
    public bool Loop { get; }
    public IReadOnlyList<AudioClip> Clips => clips;
    public int PlayingCount => instances.Count;

    /// <summary>The clips take turns, so a group of variations does not repeat one.</summary>
    internal AudioClip? NextClip()
    {
        if (clips.Length == 0) return null;
        var clip = clips[nextClip];
        nextClip = (nextClip + 1) % clips.Length;
        return clip;
    }

    internal float EffectiveVolume(in Instance i) =>
        i.PlayVolume * Volume * (i.FadeDuration > 0f ? 1f - Math.Clamp(i.FadeElapsed / i.FadeDuration, 0f, 1f) : 1f);
}
