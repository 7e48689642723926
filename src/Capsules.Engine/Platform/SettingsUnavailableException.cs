namespace Capsules.Engine;

/// <summary>A settings file that exists but cannot be read now (a permission, a lock, no room even for a copy); it is left untouched.</summary>
public sealed class SettingsUnavailableException : IOException
{
    public SettingsUnavailableException(string path, string? reason)
        : base($"Settings: {path} cannot be read now ({reason}); it is left as it is, and this run's progress will not be kept.") { }
}
