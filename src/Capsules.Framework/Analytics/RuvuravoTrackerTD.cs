/*
 * Sends sessions, registrations and events to the host's analytics SDK. The AndroidSdk property
 * gives null off Android, and the sending methods then do nothing. Init, reached from the manager
 * or from Start, opens the session once and registers the device; Track wraps each event's value
 * in a dictionary with a single entry.
 */
using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Analytics;

/// <summary>
/// The analytics plugin: on Android it starts one session with the ids of "TDConf.json", registers the device
/// as an anonymous account and sends one event per ad impression. Elsewhere nothing is sent.
/// </summary>
public sealed class RuvuravoTrackerTD : RuvuravoTrackerTemplate
{
    public const string ConfigFileName = "TDConf.json";

    bool m_bInitialized;
    QTDConfig? mConfig;
    /// <summary>
    /// Stays "0" until RecordUser has registered the device.
    /// </summary>
    string userId = "0";

    public string UserId => userId;

    protected override void Start() => Init();

    public override void Init() => InitAndroid();

    /// <summary>
    /// mConfig is set only when a session starts; before that the edition's default channel is
    /// given. A loaded configuration without a channel gives null, not the default.
    /// </summary>
    public override string? GetChannelID() => mConfig != null ? mConfig.Config.AnalyticsChannelID : base.GetChannelID();

    public override void RecordUser() => RecordUser_Android();

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
        // A video puts its outcome in the key and sends 1; the other kinds keep one key and send 1
        // for success or 0 for failure.
        switch (adType)
        {
            case ADAnalyticsType.VIDEO:
                Track("adevent", "video", isSuccess ? "ad_video_show_success" : "ad_video_show_fail", 1);
                break;
            case ADAnalyticsType.INST:
                Track("adevent", "inst", "ad_inst_show_success", isSuccess ? 1 : 0);
                break;
            case ADAnalyticsType.BANNER:
                Track("adevent", "banner", "ad_banner_show_success", isSuccess ? 1 : 0);
                break;
        }
    }

    /// <summary>
    /// For example ("level", "start", 3) sends the event "level" with the label "start" and the
    /// parameter level_start = 3.
    /// </summary>
    public override void OnRecordEvent(string eventType, string eventName, int value) =>
        Track(eventType, eventName, eventType + "_" + eventName, value);

    void InitAndroid()
    {
        var sdk = AndroidSdk;
        if (m_bInitialized || sdk == null) return;
        // Set only when an SDK is present, so an earlier call without one does not block a later
        // start.
        m_bInitialized = true;
        mConfig = new QTDConfig();
        // Broken JSON yields an empty configuration, and the session then starts with null ids.
        mConfig.Config = QTDConfig.Load(ZTCoreUtils.ReadTextFileFromAssets(ConfigFileName));
        sdk.SetExceptionReportEnabled(true);
        sdk.SessionStarted(mConfig.Config.AnalyticsAppID, mConfig.Config.AnalyticsChannelID);
        RecordUser();
        RecordServer(mConfig.Config.AnalyticsChannelID ?? "");
    }

    void RecordUser_Android()
    {
        var sdk = AndroidSdk;
        if (sdk == null) return;
        var accountId = "android" + ZTCoreUtils.GetDeviceCRC();
        userId = accountId;
        sdk.OnRegister(accountId, AnalyticsAccountType.ANONYMOUS, "anonymous");
    }

    void Track(string eventId, string label, string key, int value)
    {
        AndroidSdk?.TrackEventWithParameters(eventId, label, new Dictionary<string, object> { [key] = value });
    }

    /// <summary>The SDK, only where the session may run: on an Android device that has one.</summary>
    IAnalyticsSdk? AndroidSdk
    {
        get
        {
            var services = FrameworkServices.For(Host);
            return services.Platform == PlatformKind.Android ? services.Analytics : null;
        }
    }
}
