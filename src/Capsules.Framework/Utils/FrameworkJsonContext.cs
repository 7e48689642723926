using System.Text.Json.Serialization;
using Capsules.Framework.Ads;
using Capsules.Framework.Store;

namespace Capsules.Framework.Utils;

/// <summary>
/// Readers and writers made at build time for the JSON read while the first scene opens, which the
/// reflection-based serializer would otherwise work out at run time on the start-up's critical path.
/// The options are FrameworkUtils' own, so the text read and written is the same.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(XPrefsStoreSaveModel))]
[JsonSerializable(typeof(ScriptableZTADConfig))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class FrameworkJsonContext : JsonSerializerContext;
