using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Capsules.Framework.Core;

namespace Capsules.Framework.Utils;

/// <summary>
/// The JSON reader and writer of the framework's and the publisher's answers and files, and the player's random
/// id. The store and the ad configuration, read while the first scene opens, are read by hand (<see cref="JsonReading"/>)
/// in the same way.
/// </summary>
public static class FrameworkUtils
{
    public const string PlayerUuidKey = "player-uuid";

    static readonly JsonSerializerOptions compact = MakeOptions(indented: false);
    static readonly JsonSerializerOptions indented = MakeOptions(indented: true);

    static JsonSerializerOptions MakeOptions(bool indented) => new()
    {
        WriteIndented = indented,
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        // A stored NaN or infinity must not make every later save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Texts are written as UTF-8 characters, not \u escapes; the output goes to files, never into a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string JsonSerialize(object? inputClass, bool isIntend) =>
        JsonSerializer.Serialize(inputClass, inputClass?.GetType() ?? typeof(object), isIntend ? indented : compact);

    /// <summary>Reads <paramref name="json"/> as a T; a malformed text throws <see cref="JsonException"/>.</summary>
    public static T? JsonDeserialize<T>(string json) => JsonSerializer.Deserialize<T>(json.Trim('\uFEFF'), compact);

    /// <summary>The stored player id, or a new one (platform prefix + 32 hex digits) stored for next time.</summary>
    public static string GetRandomUserId()
    {
        var host = FrameworkHost.Current;
        var stored = host.Settings.GetString(PlayerUuidKey);
        if (!string.IsNullOrEmpty(stored))
        {
            host.Log.Info(stored);
            return stored;
        }
        var prefix = FrameworkServices.For(host).Platform switch
        {
            PlatformKind.IPhone => "ios",
            PlatformKind.Android => "android",
            _ => "player",
        };
        var id = prefix + Guid.NewGuid().ToString("N");
        host.Settings.SetString(PlayerUuidKey, id);
        host.Settings.Save();
        return id;
    }
}
