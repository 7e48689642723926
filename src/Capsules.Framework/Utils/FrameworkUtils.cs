using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Capsules.Framework.Core;
using Capsules.Framework.Store;

namespace Capsules.Framework.Utils;

/// <summary>The JSON reader and writer every framework part uses, and the player's random id.</summary>
public static class FrameworkUtils
{
    public const string PlayerUuidKey = "player-uuid";

    static readonly JsonSerializerOptions compact = MakeOptions(indented: false);
    static readonly JsonSerializerOptions indented = MakeOptions(indented: true);

    /// <summary>The build-time readers and writers, under the compact options.</summary>
    internal static readonly FrameworkJsonContext Generated = new(MakeOptions(indented: false));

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

    /// <summary>As <see cref="JsonSerialize"/>, compact, with readers and writers made at build time.</summary>
    internal static string JsonSerialize<T>(T value, JsonTypeInfo<T> info) => JsonSerializer.Serialize(value, info);

    /// <summary>As <see cref="JsonDeserialize{T}(string)"/>, with readers and writers made at build time.</summary>
    internal static T? JsonDeserialize<T>(string json, JsonTypeInfo<T> info) => JsonSerializer.Deserialize(json.Trim('\uFEFF'), info);

    /// <summary>
    /// Writes and reads back a store holding one value of each kind, and an empty ad configuration, so the
    /// serializer's first-use cost (its converters and their code) is paid on a spare core while the window opens
    /// rather than by the first scene. Touches no host and no file.
    /// </summary>
    public static void PrepareJson()
    {
        var model = new XPrefsStoreSaveModel();
        model.SetString("s", "");
        model.SetFloat("f", 0f);
        model.SetInt("i", 0);
        model.SetBool("b", false);
        model.SetVector2("v2", Vector2.Zero);
        model.SetVector3("v3", Vector3.Zero);
        _ = JsonDeserialize(JsonSerialize(model, Generated.XPrefsStoreSaveModel), Generated.XPrefsStoreSaveModel);
        _ = JsonDeserialize("{}", Generated.ScriptableZTADConfig);
        _ = JsonDeserialize("{\"k\":\"v\"}", Generated.DictionaryStringString);
    }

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
