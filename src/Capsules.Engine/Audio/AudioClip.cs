namespace Capsules.Engine;

/// <summary>
/// A sound loaded by one audio device: its name (the file name without extension), where it came from,
/// its length at normal speed, and whatever the device keeps to play it.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, float lengthSeconds, object? deviceData = null)
    {
        Name = name;
        Path = path;
        Length = lengthSeconds;
        DeviceData = deviceData;
    }

    public string Name { get; }
    public string Path { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
    /// <summary>The device's own handle (a decoded buffer, say); null for devices that keep nothing.</summary>
    public object? DeviceData { get; }

    public override string ToString() => Name;
}
