using System.Text.Json;
using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>
/// Edition settings of the machine screen, from "config/game.json" in the shipped data, where a
/// file of the same name in the data directory may override single keys.
/// </summary>
public static class EditionSettings
{
    public const string FileName = "game.json";
    public const string ReviewPageKey = "reviewPageUrl";
    public const string OtherEditionStoreKey = "otherEditionStoreUrl";

    sealed class Values(Dictionary<string, string> map)
    {
        public readonly Dictionary<string, string> Map = map;
    }

    public static string? Get(Host host, string key) =>
        host.Statics.GetOrCreate(() => new Values(Load(host))).Map.GetValueOrDefault(key);

    /// <summary>Opens the web page named by <paramref name="key"/>; only http and https addresses are opened.</summary>
    public static void Open(Host host, string key)
    {
        var url = Get(host, key);
        if (url == null || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            host.Log.Error($"Edition setting \"{key}\" is not a web address: \"{url}\".");
            return;
        }
        if (!host.Platform.OpenUrl(uri.AbsoluteUri)) host.Log.Warning($"The page {uri.AbsoluteUri} could not be opened.");
    }

    static Dictionary<string, string> Load(Host host)
    {
        var map = new Dictionary<string, string>();
        Read(host, Path.Combine(host.Platform.ContentDirectory, "config", FileName), map);
        Read(host, Path.Combine(host.Platform.DataDirectory, FileName), map);
        return map;
    }

    static void Read(Host host, string path, Dictionary<string, string> into)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) into[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException)
        {
            host.Log.Error($"Edition settings {path}: {e.Message}");
        }
    }
}
