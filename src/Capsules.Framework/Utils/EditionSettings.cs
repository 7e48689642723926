using System.Text.Json;
using Capsules.Engine;

namespace Capsules.Framework.Utils;

/// <summary>
/// Values that differ by edition (class names, ids, channel): data/config/NAME.json, overridden by NAME.json in
/// the data directory, then by environment variables CAPSULES_NAME_KEY (upper case) for keys the files define.
/// </summary>
public sealed class EditionSettings
{
    readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    EditionSettings() { }

    /// <summary>The settings <paramref name="name"/> of <paramref name="host"/>, read on first use and kept for the host.</summary>
    public static EditionSettings Of(Host host, string name)
    {
        var loaded = host.Statics.GetOrCreate(static () => new Loaded()).ByName;
        if (!loaded.TryGetValue(name, out var settings))
        {
            settings = Load(name, host.Platform.ContentDirectory, host.Platform.DataDirectory, Environment.GetEnvironmentVariable, host.Log);
            loaded[name] = settings;
        }
        return settings;
    }

    sealed class Loaded
    {
        public readonly Dictionary<string, EditionSettings> ByName = new(StringComparer.Ordinal);
    }

    public static EditionSettings Load(string name, string contentDirectory, string dataDirectory,
        Func<string, string?> environment, Log log)
    {
        var settings = new EditionSettings();
        settings.ReadFile(Path.Combine(contentDirectory, "config", name + ".json"), log);
        settings.ReadFile(Path.Combine(dataDirectory, name + ".json"), log);
        var prefix = "CAPSULES_" + name.ToUpperInvariant() + "_";
        foreach (var key in settings.values.Keys.ToArray())
            if (environment(prefix + key.ToUpperInvariant()) is { } overridden) settings.values[key] = overridden;
        return settings;
    }

    /// <summary>The value, or empty text when no file defines the key.</summary>
    public string Get(string key) => values.TryGetValue(key, out var value) ? value : "";

    void ReadFile(string path, Log log)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path).Trim('\uFEFF'));
            foreach (var member in doc.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.Warning($"Settings file {path} ignored: {e.Message}");
        }
    }
}
