/*
 * Init picks and starts a plugin for banners, interstitials and rewarded videos, each through its
 * getter and Choose. Unless the host services supply a plugin, the result is a component on this
 * GameObject, and GetAdComponent reuses one already there. Ad kinds that resolve to the same type
 * therefore share one instance, whose Init is called once per kind and must tolerate repeats.
 */
using System.Text.Json;
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Ads;

/// <summary>
/// Chooses the plugin of each ad kind and starts it. A development run without a host, and a desktop
/// edition whose "adSdk" setting is not "standin", use the stub; otherwise the configuration decides.
/// </summary>
public sealed class RuvuravoAdMgr : SingletonComponent<RuvuravoAdMgr>
{
    public const string SdkSetting = "adSdk";
    public const string StandInSdk = "standin";

    sealed class ConfigSlot
    {
        public ScriptableZTADConfig? mScriptableZTADConfig;
    }

    RuvuravoAdTemplate? bannerAdTemplateTemplate;
    RuvuravoAdTemplate? instAdTemplateTemplate;
    RuvuravoAdTemplate? rewardAdTemplate;
    bool isInit;

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        // RuvuravoZTADSDKAndroid sits on this object and receives the SDK's pause messages by
        // object name, so renaming it would cut them off.
        GameObject.Name = nameof(RuvuravoAdMgr);
        (bannerAdTemplateTemplate = bannerAdTemplateTemplate.Alive() ?? GetBannerPlugin()).Init();
        (instAdTemplateTemplate = instAdTemplateTemplate.Alive() ?? GetInstPlugin()).Init();
        (rewardAdTemplate = rewardAdTemplate.Alive() ?? GetRewardPlugin()).Init();
        Log.Info("[RuvuravoAdMgr] ad test build option: off");
        Log.Info("[RuvuravoAdMgr] ad log build option: off");
    }

    /// <summary>
    /// Only a parsed configuration is kept, in the current host's Statics; after a missing
    /// resource, malformed JSON or JSON null the slot stays empty and the next call reads again.
    /// </summary>
    public static ScriptableZTADConfig? GetConfig()
    {
        var slot = FrameworkHost.Current.Statics.GetOrCreate(static () => new ConfigSlot());
        if (slot.mScriptableZTADConfig != null) return slot.mScriptableZTADConfig;
        var text = AppResources.LoadText(ScriptableZTADConfig.ResourceName);
        if (text == null) return null;
        try { slot.mScriptableZTADConfig = ScriptableZTADConfig.FromJson(text); }
        catch (JsonException e)
        {
            FrameworkHost.Current.Log.Warning($"{ScriptableZTADConfig.ResourceName}: {e.Message}");
            return null;
        }
        slot.mScriptableZTADConfig?.LoadConfigureJson();
        return slot.mScriptableZTADConfig;
    }

    /// <summary>
    /// Each call chooses again and overwrites the field, but does not start the plugin; Init does
    /// that.
    /// </summary>
    public RuvuravoAdTemplate GetBannerPlugin() => bannerAdTemplateTemplate = Choose(c => c.AndroidBannerPlatform);
    public RuvuravoAdTemplate GetInstPlugin() => instAdTemplateTemplate = Choose(c => c.AndroidInstPlatform);
    public RuvuravoAdTemplate GetRewardPlugin() => rewardAdTemplate = Choose(c => c.AndroidVideoPlatform);

    public static T GetAdComponent<T>(Engine.GameObject go) where T : Engine.Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    public bool IsModernModels() => false;

    /// <summary>
    /// A plugin from the host services wins over platform and configuration. Otherwise each kind is
    /// decided separately: with AndroidBannerPlatform NONE and AndroidVideoPlatform ZTADSDK,
    /// banners get the stub and videos the SDK.
    /// </summary>
    RuvuravoAdTemplate Choose(Func<ScriptableZTADConfig, E_AndroidAdPlatform> platformOf)
    {
        if (FrameworkServices.For(Host).AdPlugin is { } own) return own(GameObject);
        if (RunsWithoutSdk()) return GetAdComponent<RuvuravoAdPCStub>(GameObject);
        var config = GetConfig();
        if (config == null)
        {
            Log.Warning("Ad config ScriptableZTADConfig not found");
            return GetAdComponent<RuvuravoAdPCStub>(GameObject);
        }
        return platformOf(config) == E_AndroidAdPlatform.ZTADSDK
            ? GetAdComponent<RuvuravoZTADSDKAndroid>(GameObject)
            : GetAdComponent<RuvuravoAdPCStub>(GameObject);
    }

    /// <summary>
    /// On desktop a null setting counts as no SDK, while "StandIn" matches despite its case and
    /// lets the configuration decide.
    /// </summary>
    bool RunsWithoutSdk()
    {
        var services = FrameworkServices.For(Host);
        return services.Platform switch
        {
            PlatformKind.Editor => true,
            PlatformKind.Desktop => !string.Equals(services.Settings.Get(SdkSetting), StandInSdk, StringComparison.OrdinalIgnoreCase),
            _ => false,
        };
    }
}
