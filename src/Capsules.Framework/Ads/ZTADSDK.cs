using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Ads;

/// <summary>
/// The bridge calls of the ad SDK and the receiver of its callback messages, which arrive by method name on
/// this component's object (its name is an edition setting shared with the SDK).
/// </summary>
public sealed class ZTADSDK : Component, IZTADSDKCallback
{
    public const string ClassSetting = "adSdkClass";
    /// <summary>
    /// An empty value gives the object the name "ZTADSDK".
    /// </summary>
    public const string CallbackObjectSetting = "adCallbackObject";

    public enum ZTADBannerGravity
    {
        TOP = RuvuravoAdBannerGravity.TOP,
        BOTTOM = RuvuravoAdBannerGravity.BOTTOM,
    }

    /// <summary>The two callbacks one show was asked with.</summary>
    sealed record Answer(Action? Success, Action? Fail);

    bool m_bInitialized;
    // The latest show asked for, and the one the SDK said it began: a show refused while another is on screen
    // answers only its own failure, and the close still reaches the show on screen.
    Answer? requested;
    Answer? underWay;
    IZTADSDKBannerCallback? bannerListener;

    /// <summary>The fully qualified name of the SDK's bridge class.</summary>
    public static string MGR_CLASS_NAME => FrameworkServices.Current.Settings.Get(ClassSetting);

    /// <summary>The name of the object the SDK sends its callback messages to.</summary>
    public static string CallbackObjectName(FrameworkServices services) =>
        services.Settings.Get(CallbackObjectSetting) is { Length: > 0 } name ? name : nameof(ZTADSDK);

    public static ZTADSDK Instance
    {
        get
        {
            var host = FrameworkHost.Current;
            // Awake of the new component fills the slot, so later calls find the same one.
            return HostSlot<ZTADSDK>.Get(host) ?? new GameObject(CallbackObjectName(FrameworkServices.For(host))).AddComponent<ZTADSDK>();
        }
    }

    public static bool Initialized => Instance.m_bInitialized;

    protected override void Awake()
    {
        // A second component on the same host destroys its whole object and returns early, leaving
        // the slot to the first.
        if (HostSlot<ZTADSDK>.Get(Host) is { } live && live != this)
        {
            Destroy(GameObject);
            return;
        }
        HostSlot<ZTADSDK>.Set(Host, this);
        // An ad's answer can arrive after the scene that asked for it has gone, so the receiver
        // must outlive scene changes.
        DontDestroyOnLoad(GameObject);
        m_bInitialized = true;
    }

    protected override void OnEnable()
    {
        // Takes the slot only when it is empty, so a live instance is not displaced.
        if (HostSlot<ZTADSDK>.Get(Host) == null) HostSlot<ZTADSDK>.Set(Host, this);
    }

    protected override void OnDestroy() => HostSlot<ZTADSDK>.Release(Host, this);

    public void SetBannerListener(IZTADSDKBannerCallback? listener) => bannerListener = listener;

    public void Initialize() => CallBridge("initialize");
    public void EnableDebugOutput() => CallBridge("enableDebugOutput");
    public void SetBannerLayoutGravity(int gravity) => CallBridge("setBannerLayoutGravity", gravity);
    public void ShowBannerAd() => CallBridge("showBannerAd");
    public void HideBannerAd() => CallBridge("hideBannerAd");
    public void ShowTestPanel() => CallBridge("showTestPanel");

    public void ShowInterstitialAd(Action? successCallback, Action? failCallback) =>
        Show("showInterstitialAd", successCallback, failCallback);

    public void ShowInterstitialAdWithTimeInterval(Action? successCallback, Action? failCallback) =>
        Show("showInterstitialAdWithTimeInterval", successCallback, failCallback);

    public void ShowVideoAd(Action? successCallback, Action? failCallback) => Show("showVideoAd", successCallback, failCallback);

    void Show(string method, Action? successCallback, Action? failCallback)
    {
        requested = new Answer(successCallback, failCallback);
        CallBridge(method);
    }

    // The bridge object is asked for afresh at every call, as the SDK hands it out.
    static void CallBridge(string method, params object?[] args)
    {
        var bridge = FrameworkServices.Current.Bridge;
        var sdk = bridge.CallStatic(MGR_CLASS_NAME, "GetInstance")
                  ?? throw new Bridge.HostBridgeException($"{MGR_CLASS_NAME}.GetInstance gave nothing.");
        bridge.Call(sdk, method, args);
    }

    public void onShowSuccessCallback(string pStr) => underWay = requested;

    public void onShowFailedCallback(string pStr)
    {
        Log.Info("onShowFailedCallback");
        var failed = requested;
        requested = underWay;
        if (failed?.Fail != null) failed.Fail();
        else Log.Info("onShowFailedCallback - failAction is null");
    }

    public void onADCompleteCallback(string pStr) => Log.Info("onADCompleteCallback");

    public void onADClickCallback(string pStr) => Log.Info("onADClickCallback");

    public void onADCloseCallback(string pStr)
    {
        Log.Info("onADCloseCallback");
        var closed = underWay ?? requested;
        underWay = null;
        closed?.Success?.Invoke();
    }

    public void onBannerLoadedCallback(string pStr) { }
    /// <summary>
    /// Banner events go to the listener, if one is set, and leave the success and fail callbacks
    /// alone.
    /// </summary>
    public void onBannerShowCallback(string pStr) => bannerListener?.onBannerShow(pStr);
    public void onBannerCloseCallback(string pStr) => bannerListener?.onBannerClose(pStr);
    public void onBannerErrorCallback(string pStr) => bannerListener?.onBannerError(pStr);
}
