namespace Capsules.Engine;

/// <summary>
/// Plays sounds by group name: each play starts one instance of the group at a volume and pitch; the group's
/// volume scales all its instances and can be faded out over time.
/// </summary>
public sealed class SoundMixer
{
    readonly AudioSystem audio;
    readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    internal SoundMixer(AudioSystem audio) => this.audio = audio;

    public SoundGroup AddGroup(SoundGroup group)
    {
        groups[group.Name] = group;
        return group;
    }

    /// <summary>Adds a group of one clip read from <paramref name="path"/>; null (logged) when the file cannot be read.</summary>
    public SoundGroup? LoadGroup(string name, string path, float volume = 1f, int voiceLimit = 4, bool loop = false)
    {
        var clip = audio.LoadClip(path);
        return clip == null ? null : AddGroup(new SoundGroup(name, new[] { clip }, volume, voiceLimit, loop));
    }

    public SoundGroup? GetGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Starts one instance of the group; 0 when there is no such group (it plays nothing).</summary>
    public int Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!groups.TryGetValue(name, out var group))
        {
            if (reportedMissing.Add(name)) audio.Log.Warning($"Sound group \"{name}\" does not exist; it plays nothing.");
            return 0;
        }
        var clip = group.NextClip();
        if (clip == null) return 0;
        if (group.instances.Count >= group.VoiceLimit)
        {
            audio.Device.Stop(group.instances[0].Voice);
            group.instances.RemoveAt(0);
        }
        var instance = new SoundGroup.Instance { PlayVolume = Math.Clamp(volume, 0f, 1f) };
        instance.Voice = audio.Device.Play(clip, group.EffectiveVolume(instance), pitch, group.Loop);
        if (instance.Voice != 0) group.instances.Add(instance);
        return instance.Voice;
    }

    public void SetGroupVolume(string name, float volume)
    {
        if (!groups.TryGetValue(name, out var group)) return;
        group.Volume = Math.Clamp(volume, 0f, 1f);
        ApplyVolumes(group);
    }

    /// <summary>Fades every instance of the group now playing to silence over <paramref name="seconds"/>, then stops it.
    /// Instances started later are not touched.</summary>
    public void FadeOut(string name, float seconds)
    {
        if (!groups.TryGetValue(name, out var group)) return;
        var list = group.instances;
        for (int i = 0; i < list.Count; i++)
        {
            var inst = list[i];
            if (inst.FadeDuration > 0f) continue; // already on its way out
            inst.FadeDuration = Math.Max(seconds, 1e-4f);
            inst.FadeElapsed = 0f;
            list[i] = inst;
        }
        if (seconds <= 0f) Update(0f);
    }

    /// <summary>Sets the playback rate of every instance now playing; 0 holds them still, 1 plays them on.</summary>
    public void SetPitchOfAll(float pitch)
    {
        foreach (var group in groups.Values)
            foreach (var inst in group.instances)
                audio.Device.SetPitch(inst.Voice, pitch);
    }

    public bool IsPlaying(string name)
    {
        if (!groups.TryGetValue(name, out var group)) return false;
        foreach (var inst in group.instances)
            if (audio.Device.IsPlaying(inst.Voice)) return true;
        return false;
    }

    /// <summary>Moves fades on by <paramref name="deltaSeconds"/> real seconds and forgets instances that ended.</summary>
    internal void Update(float deltaSeconds)
    {
        foreach (var group in groups.Values)
        {
            var list = group.instances;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var inst = list[i];
                if (inst.FadeDuration > 0f)
                {
                    inst.FadeElapsed += deltaSeconds;
                    if (inst.FadeElapsed >= inst.FadeDuration) audio.Device.Stop(inst.Voice);
                    else audio.Device.SetVolume(inst.Voice, group.EffectiveVolume(inst));
                    list[i] = inst;
                }
                if (!audio.Device.IsPlaying(inst.Voice)) list.RemoveAt(i);
            }
        }
    }

    void ApplyVolumes(SoundGroup group)
    {
        foreach (var inst in group.instances) audio.Device.SetVolume(inst.Voice, group.EffectiveVolume(inst));
    }
}
