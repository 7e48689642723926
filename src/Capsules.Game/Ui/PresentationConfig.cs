using System.Text.Json;
using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// Edition settings of the presentation kit: data/config/presentation.json, with any value overridden by a
/// file of the same name in the player's data folder. Read once per run; a broken file is logged and skipped.
/// </summary>
public sealed class PresentationConfig
{
    public const string FileName = "presentation.json";

    /// <summary>Store page of the maker's other game, in Japanese; empty when none is set.</summary>
    public string OtherGameStorePage { get; private set; } = "";

    public static PresentationConfig Of(Host host) => host.Statics.GetOrCreate(() =>
    {
        var config = new PresentationConfig();
        config.Read(host, Path.Combine(host.Platform.ContentDirectory, "config", FileName));
        config.Read(host, Path.Combine(host.Platform.DataDirectory, FileName));
        return config;
    });

    void Read(Host host, string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.TryGetProperty("otherGameStorePage", out var page) && page.ValueKind == JsonValueKind.String)
                OtherGameStorePage = page.GetString() ?? "";
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            host.Log.Warning($"Settings file \"{path}\" could not be read: {e.Message}");
        }
    }
}
