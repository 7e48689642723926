using System.Text.Json;
using System.Text.Json.Serialization;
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
/// from the resource "AndroidConfig/ZTADLocalData" (a JSON object of texts).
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

    [JsonConverter(typeof(JsonStringEnumConverter<E_AndroidAdPlatform>))]
    public E_AndroidAdPlatform AndroidBannerPlatform { get; set; } = E_AndroidAdPlatform.ZTADSDK;
    [JsonConverter(typeof(JsonStringEnumConverter<E_AndroidAdPlatform>))]
    public E_AndroidAdPlatform AndroidInstPlatform { get; set; } = E_AndroidAdPlatform.ZTADSDK;
    [JsonConverter(typeof(JsonStringEnumConverter<E_AndroidAdPlatform>))]
    public E_AndroidAdPlatform AndroidVideoPlatform { get; set; } = E_AndroidAdPlatform.ZTADSDK;
    [JsonConverter(typeof(JsonStringEnumConverter<E_IOSAdPlatform>))]
    public E_IOSAdPlatform IOSBannerPlatform { get; set; } = E_IOSAdPlatform.TOPON;
    [JsonConverter(typeof(JsonStringEnumConverter<E_IOSAdPlatform>))]
    public E_IOSAdPlatform IOSInstPlatform { get; set; } = E_IOSAdPlatform.TOPON;
    [JsonConverter(typeof(JsonStringEnumConverter<E_IOSAdPlatform>))]
    public E_IOSAdPlatform IOSVideoAdPlatform { get; set; } = E_IOSAdPlatform.TOPON;

    [JsonIgnore]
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
        try { AdConfigureIDs = FrameworkUtils.JsonDeserialize(text, FrameworkUtils.Generated.DictionaryStringString) ?? new(); }
        catch (JsonException e)
        {
            FrameworkHost.Current.Log.Warning(e.Message);
            AdConfigureIDs = new();
        }
    }

    /// <summary>The value of the first key equal to <paramref name="key"/> without regard to case, or null.</summary>
    public string? GetAdConfigureID(string key)
    {
        foreach (var (k, v) in AdConfigureIDs)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return v;
        return null;
    }
}
