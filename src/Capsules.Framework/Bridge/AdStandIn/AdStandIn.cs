using System.Collections;
using System.Globalization;
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Core;

namespace Capsules.Framework.Bridge.AdStandIn;

/// <summary>
/// The desktop's ad network: a banner in its strip, an interstitial poster with a close button and a rewarded
/// video card with a countdown, drawn over the game. It answers as the phone SDK does, by callback messages
/// sent by name, and pauses the game ("SEND_GAME_PAUSE" / "SEND_GAME_LIVE") around every full-screen ad.
/// </summary>
public sealed class AdStandIn : Component
{
    public const string ObjectName = "[AdStandIn]";
    /// <summary>"true" makes every rewarded video fail to show, as a phone without a filled ad does.</summary>
    public const string FailSetting = "adStandInVideoFails";
    /// <summary>Seconds the video runs before it can be closed.</summary>
    public const string VideoSecondsSetting = "adStandInVideoSeconds";
    const int DefaultVideoSeconds = 5;
    const float FrameSeconds = 0.25f;

    FrameworkServices services = null!;
    AdStandInViews views = null!;
    string? letteredIn;
    int gravity = (int)RuvuravoAdBannerGravity.BOTTOM;
    Canvas canvas = null!;
    float bannerUnits = -1f;
    bool fullScreenShowing;
    bool videoWatched;
    float frameClock;
    int frame;
    readonly WaitForSecondsRealtime oneSecond = new(1f);

    public bool IsBannerShown => views.Banner.GameObject.ActiveSelf;
    public bool IsInterstitialShown => views.Interstitial.ActiveSelf;
    public bool IsVideoShown => views.Video.ActiveSelf;
    public string CountdownText => views.Countdown.Text;
    public Button InterstitialCloseButton => views.InterstitialClose;
    public Button VideoCloseButton => views.VideoClose;
    public RectTransform BannerStrip => views.Banner;
    /// <summary>An interstitial or a video covers the game.</summary>
    public bool IsFullScreenShown => fullScreenShowing;

    /// <summary>The stand-in of <paramref name="host"/>, made on first use on a persistent overlay object.</summary>
    public static AdStandIn Of(Host host, FrameworkServices services)
    {
        if (HostSlot<AdStandIn>.Get(host) is { } live) return live;
        host.MakeCurrent();
        var root = RectTransform.CreateObject(ObjectName);
        DontDestroyOnLoad(root);
        var standIn = root.AddComponent<AdStandIn>();
        standIn.services = services;
        standIn.views = AdStandInViews.Build(root);
        standIn.canvas = root.GetComponent<Canvas>()!;
        standIn.views.InterstitialClose.OnClick.AddListener(standIn.CloseInterstitial);
        standIn.views.VideoClose.OnClick.AddListener(standIn.CloseVideo);
        standIn.PlaceBanner();
        HostSlot<AdStandIn>.Set(host, standIn);
        return standIn;
    }

    public void Initialize() => Log.Info("[AdStandIn] initialized: ads are drawn by the desktop stand-in.");

    public void SetGravity(int value)
    {
        gravity = value;
        PlaceBanner();
    }

    void PlaceBanner()
    {
        bannerUnits = BannerUnits();
        views.PlaceBanner(gravity, bannerUnits);
    }

    // The banner is as tall as the host's banners are on this screen, whatever the canvas's scale.
    float BannerUnits() => services.BannerPixels(Host.Screen) / (canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f);

    public void ShowBanner()
    {
        Letter();
        views.Banner.GameObject.SetActive(true);
        SendCallback("onBannerLoadedCallback");
        SendCallback("onBannerShowCallback");
    }

    // The player's language may have changed since the last ad.
    void Letter()
    {
        var suffix = services.LetteringSuffix();
        if (suffix == letteredIn) return;
        letteredIn = suffix;
        views.Letter(Host, suffix);
    }

    public void HideBanner()
    {
        if (!views.Banner.GameObject.ActiveSelf) return;
        views.Banner.GameObject.SetActive(false);
        SendCallback("onBannerCloseCallback");
    }

    public void ShowInterstitial()
    {
        if (!BeginFullScreen()) return;
        Letter();
        views.Interstitial.SetActive(true);
    }

    public void ShowVideo()
    {
        if (string.Equals(services.Settings.Get(FailSetting), "true", StringComparison.OrdinalIgnoreCase))
        {
            // A real SDK answers a request it cannot fill later, never inside the call.
            StartRoutine(FailNextFrame());
            return;
        }
        if (!BeginFullScreen()) return;
        Letter();
        videoWatched = false;
        frame = 0;
        frameClock = 0f;
        views.VideoPicture.Sprite = views.VideoSprites[0];
        views.Progress.FillAmount = 0f;
        views.VideoClose.GameObject.SetActive(false);
        views.Video.SetActive(true);
        StartRoutine(Countdown(VideoSeconds()));
    }

    protected override void Update()
    {
        if (BannerUnits() != bannerUnits) PlaceBanner();
        // The banner stays up while the player changes the language in the settings.
        if (views.Banner.GameObject.ActiveSelf) Letter();
        if (!views.Video.ActiveSelf) return;
        // Game time stands still while the ad shows: the card runs on real time.
        frameClock += Host.Time.UnscaledDeltaTime;
        if (frameClock < FrameSeconds) return;
        frameClock -= FrameSeconds;
        frame = (frame + 1) % AdStandInViews.VideoFrames;
        views.VideoPicture.Sprite = views.VideoSprites[frame];
    }

    IEnumerator Countdown(int seconds)
    {
        for (int left = seconds; left > 0; left--)
        {
            views.Countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            views.Progress.FillAmount = (seconds - left) / (float)seconds;
            yield return oneSecond;
        }
        views.Countdown.Text = "0";
        views.Progress.FillAmount = 1f;
        videoWatched = true;
        SendCallback("onADCompleteCallback");
        views.VideoClose.GameObject.SetActive(true);
    }

    IEnumerator FailNextFrame()
    {
        yield return null;
        Log.Info("[AdStandIn] no video to show.");
        SendCallback("onShowFailedCallback");
    }

    bool BeginFullScreen()
    {
        if (fullScreenShowing)
        {
            StartRoutine(FailNextFrame());
            return false;
        }
        fullScreenShowing = true;
        SendToAdManager("SEND_GAME_PAUSE");
        SendCallback("onShowSuccessCallback");
        return true;
    }

    /// <summary>The back key on a full-screen ad: what a tap on its close button does, once that button shows.</summary>
    public void Back()
    {
        if (views.Interstitial.ActiveSelf) views.InterstitialClose.Press();
        else if (views.VideoClose.GameObject.ActiveSelf) views.VideoClose.Press();
    }

    void CloseInterstitial()
    {
        if (!views.Interstitial.ActiveSelf) return;
        views.Interstitial.SetActive(false);
        EndFullScreen();
    }

    void CloseVideo()
    {
        if (!views.Video.ActiveSelf || !videoWatched) return;
        views.Video.SetActive(false);
        EndFullScreen();
    }

    // The game runs again before it hears of the close, so what the close grants shows with time moving.
    void EndFullScreen()
    {
        fullScreenShowing = false;
        SendToAdManager("SEND_GAME_LIVE");
        SendCallback("onADCloseCallback");
    }

    int VideoSeconds() =>
        int.TryParse(services.Settings.Get(VideoSecondsSetting), NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s is > 0 and <= 60
            ? s : DefaultVideoSeconds;

    void SendCallback(string message) => Host.Messages.Send(ZTADSDK.CallbackObjectName(services), message, "");

    void SendToAdManager(string message) => Host.Messages.Send(nameof(RuvuravoAdMgr), message, null);
}
