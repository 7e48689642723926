using Capsules.Engine;

namespace Capsules.Game.Tests.Audio;

/// <summary>A recording device that takes any path as a clip of fixed length, so tests need no sound files.</summary>
public sealed class AnyFileAudioDevice : RecordingAudioDevice
{
    public AnyFileAudioDevice(Func<double> now) : base(now) { }

    public List<string> LoadedPaths { get; } = new();

    public override AudioClip? LoadClip(string path)
    {
        LoadedPaths.Add(path);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), path, 0.5f);
    }

    /// <summary>Installs a fresh device on the host's sound and returns it.</summary>
    public static AnyFileAudioDevice InstallOn(HeadlessHost host)
    {
        var device = new AnyFileAudioDevice(() => host.Time.UnscaledTime);
        AudioSystem.Of(host.Host).Device = device;
        return device;
    }
}
