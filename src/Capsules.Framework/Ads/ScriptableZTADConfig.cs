using System.Text.Json;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Ads;

public enum E_AndroidAdPlatform
{
    NONE = 0,
    ZTADSDK = 1,
}

public enum E_IOSAdPlatform
{
    NONE = 0,
    TOPON = 2,
}

/// <summary>
/// The ad configuration, the resource "ZTAdConfigData": which SDK serves each ad kind, and the ad ids read
/// from the resource "AndroidConfig/ZTADLocalData" (a JSON object of texts). Both are read by hand while the
/// first scene opens (<see cref="JsonReading"/>); the platforms are written as names.
/// </summary>
public sealed class ScriptableZTADConfig
{
    public const string ResourceName = "ZTAdConfigData";
    public const string LocalDataResource = "AndroidConfig/ZTADLocalData";

    public const string TAG_TOPON = "topon";
    public const string TAG_TAPDB = "tapdb";
    public const string TAG_ZTAD = "ztad";
    public const string SUFFIX_BANNER = ".banner";
    public const string SUFFIX_APPID = ".appid";
    public const string SUFFIX_APPKEY = ".appkey";
    public const string SUFFIX_INST = ".inst";
    public const string SUFFIX_VIDEO = ".video";
    public const string SUFFIX_VERSION = ".version";
    public const string SUFFIX_CHANNEL = ".channel";

    public E_AndroidAdPlatform AndroidBannerPlatform { get; set; } = E_AndroidAdPlatform.ZTADSDK;
    public E_AndroidAdPlatform AndroidInstPlatform { get; set; } = E_AndroidAdPlatform.ZTADSDK;
    public E_AndroidAdPlatform AndroidVideoPlatform { get; set; } = E_AndroidAdPlatform.ZTADSDK;
    public E_IOSAdPlatform IOSBannerPlatform { get; set; } = E_IOSAdPlatform.TOPON;
    public E_IOSAdPlatform IOSInstPlatform { get; set; } = E_IOSAdPlatform.TOPON;
    public E_IOSAdPlatform IOSVideoAdPlatform { get; set; } = E_IOSAdPlatform.TOPON;

    public Dictionary<string, string> AdConfigureIDs { get; private set; } = new();

    public sealed class GameADIDItem
    {
        public string Key { get; set; } = "";
        public string Value { get; set; } = "";
    }

    public void LoadConfigureJson()
    {
        var text = AppResources.LoadText(LocalDataResource);
        if (text == null) return;
        try { AdConfigureIDs = ReadTexts(text); }
        catch (JsonException e)
        {
            FrameworkHost.Current.Log.Warning(e.Message);
            AdConfigureIDs = new();
        }
    }

    /// <summary>
    /// The configuration written in <paramref name="json"/>, or null when it is JSON null; members it does not
    /// give keep their defaults. Throws <see cref="JsonException"/> when it is not the configuration's JSON.
    /// </summary>
    public static ScriptableZTADConfig? FromJson(string json)
    {
        var reader = JsonReading.Over(json);
        if (!JsonReading.StartObjectOrNull(ref reader, ResourceName))
        {
            JsonReading.End(ref reader);
            return null;
        }
        var config = new ScriptableZTADConfig();
        while (JsonReading.NextMember(ref reader, out var name))
        {
            if (JsonReading.Is(name, nameof(AndroidBannerPlatform))) config.AndroidBannerPlatform = Android(ref reader);
            else if (JsonReading.Is(name, nameof(AndroidInstPlatform))) config.AndroidInstPlatform = Android(ref reader);
            else if (JsonReading.Is(name, nameof(AndroidVideoPlatform))) config.AndroidVideoPlatform = Android(ref reader);
            else if (JsonReading.Is(name, nameof(IOSBannerPlatform))) config.IOSBannerPlatform = IOS(ref reader);
            else if (JsonReading.Is(name, nameof(IOSInstPlatform))) config.IOSInstPlatform = IOS(ref reader);
            else if (JsonReading.Is(name, nameof(IOSVideoAdPlatform))) config.IOSVideoAdPlatform = IOS(ref reader);
            else reader.Skip();
        }
        JsonReading.End(ref reader);
        return config;
    }

    static E_AndroidAdPlatform Android(ref Utf8JsonReader reader) => JsonReading.EnumValue<E_AndroidAdPlatform>(ref reader);
    static E_IOSAdPlatform IOS(ref Utf8JsonReader reader) => JsonReading.EnumValue<E_IOSAdPlatform>(ref reader);

    /// <summary>A JSON object of texts (or null, which reads as empty); a key given twice keeps its last text.</summary>
    static Dictionary<string, string> ReadTexts(string json)
    {
        var texts = new Dictionary<string, string>();
        var reader = JsonReading.Over(json);
        if (JsonReading.StartObjectOrNull(ref reader, LocalDataResource))
            while (JsonReading.NextMember(ref reader, out var key))
                texts[key] = JsonReading.StringOrNull(ref reader)!;
        JsonReading.End(ref reader);
        return texts;
    }

    /// <summary>The value of the first key equal to <paramref name="key"/> without regard to case, or null.</summary>
    public string? GetAdConfigureID(string key)
    {
        foreach (var (k, v) in AdConfigureIDs)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return v;
        return null;
    }
}
