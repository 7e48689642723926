/*
 * Runs the promotion panel from request to removal. The static ShowWebviewInformation methods
 * check the settings, create the panel from a template and call ShowWebview, which starts a time
 * limit and the web request side by side. A usable answer becomes entries in tryParseData, then
 * the show animation and the countdown; a failure, an empty answer or the time limit closes the
 * panel instead. Closing goes through OnCloseButton_Clicked, which does nothing until isClickable
 * is true, so code that closes early has to set that flag first.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;
using Capsules.Game.Controls;
using Capsules.Game.Edition;
using Capsules.Game.Localization;
using Capsules.Game.Publisher.Web;
using Capsules.Game.Scenes;

namespace Capsules.Game.Publisher.Panel;

/// <summary>
/// The cross-promotion panel: asks the publisher for its promoted games, shows one picture per game under a
/// title, counts down from 5 and closes itself unless the player closes it first. While it waits for the
/// answer it is invisible and lets every tap through; an answer that never comes closes it too.
/// </summary>
public sealed class SimpleWebview : Component, IClosablePanel
{
    public const int CurrentVersionCode = 2;
    public const string HolderName = "ZTWebviewInformation";
    public const string TemplatePrefix = "ZTWebview/WebviewPanel";
    public const string PortraitTemplate = TemplatePrefix + "_portrait";
    public const string LandscapeTemplate = TemplatePrefix + "_landscape";
    public const string HpLinkClassSetting = "hpLinkClass";
    /// <summary>Real seconds the panel waits for an answer that reaches neither callback (an error page).</summary>
    public const float AnswerWaitSeconds = 5f;

    public Label? TitleText, CloseButtonText, ContentText, CountDownText;
    public Button? CloseButton;
    public CanvasGroup? WebviewCanvas;
    public DialogAnimator? WebviewAnimator;
    public Prefab? ItemSample;
    public RectTransform? ItemContents;

    public string Url = "";
    /// <summary>
    /// Gates closing, by the player or by code, while isClicked records that closing has begun.
    /// IsPanelOpen combines the two for the back key.
    /// </summary>
    public bool isClickable;
    public bool isClicked;
    public Action? onCloseEvent;
    public readonly List<GViewButton> viewButtons = new();
    /// <summary>
    /// Set by either callback of ShowWebview; it tells WaitForAnswer that the time limit no longer
    /// matters.
    /// </summary>
    bool answered;

    readonly WaitForSeconds oneSecond = new(1f);

    /// <summary>
    /// Builds the request for the publisher's ad host; platforms other than iPhone ask as android.
    /// With no ad host set there is no panel, and onClose runs at once so that the caller can go
    /// on.
    /// </summary>
    public static void ShowWebviewInformation(string packageName, string channelName, PlatformKind platform, Action? onClose)
    {
        var adHost = PublisherSettings.AdHost(Host.Current!);
        if (adHost == null)
        {
            onClose?.Invoke();
            return;
        }
        var url = string.Format(CultureInfo.InvariantCulture, "{0}/ads/?p={1}&b={2}&f=json&v={3}&c={4}", adHost,
            platform == PlatformKind.IPhone ? "ios" : "android", packageName, CurrentVersionCode, channelName);
        ShowWebviewInformation(url, onClose);
    }

    public static void ShowWebviewInformation(string url, Action? onClose)
    {
        if (!ReadConf().IsShowable)
        {
            onClose?.Invoke();
            return;
        }
        var name = IsLandscape() ? LandscapeTemplate : PortraitTemplate;
        var template = AppResources.LoadTemplate(name);
        if (template == null)
        {
            Host.Current!.Log.Error($"No panel template {name}.");
            onClose?.Invoke();
            return;
        }
        var holder = new GameObject(HolderName);
        DontDestroyOnLoad(holder);
        var panel = Instantiate(template, holder.Transform).GetComponent<SimpleWebview>()!;
        // Set before ShowWebview, which closes the panel straight away when there is no network
        // and would otherwise find no callback to run.
        panel.onCloseEvent = onClose;
        panel.ShowWebview(url, IsLandscape());
    }

    /// <summary>
    /// An empty file or unreadable JSON gives the defaults, which show the panel; only a readable
    /// file with IsShowable false switches it off.
    /// </summary>
    static OstrelGameAdConf ReadConf()
    {
        try
        {
            var text = ZTCoreUtils.ReadTextFileFromAssets(OstrelGameAdConf.FileName);
            return text.Length > 0 ? FrameworkUtils.JsonDeserialize<OstrelGameAdConf>(text) ?? new() : new();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException) { return new(); }
    }

    public static bool IsLandscape()
    {
        var platform = Host.Current!.Platform;
        // A square screen counts as portrait.
        return platform.ScreenWidth > platform.ScreenHeight;
    }

    public static string GetRuntimePlatform() => FrameworkServices.Current.Platform == PlatformKind.Android ? "android" : "ios";

    /// <summary>Opens a link through the host: the publisher's own opener on a device, the engine's in a development run.</summary>
    public static void openHPLink(string url)
    {
        var host = Host.Current!;
        var services = FrameworkServices.For(host);
        // A development run goes through the engine's opener. Elsewhere the class named in the
        // settings is called over the bridge, and an exception there is logged and ends in the
        // same NotOpened call as a refused link here.
        if (services.Platform == PlatformKind.Editor)
        {
            if (!host.Platform.OpenUrl(url)) Edition.GameSettings.NotOpened(host, url);
            return;
        }
        try { services.Bridge.CallStatic(services.Settings.Get(HpLinkClassSetting), "OpenHpLink", url); }
        catch (Exception e)
        {
            host.Log.Error("[SimpleWebview] openHPLink: call method error.");
            host.Log.Error(e.Message + "\n" + e.StackTrace);
            Edition.GameSettings.NotOpened(host, url);
        }
    }

    protected override void Awake()
    {
        CloseButton.Alive()?.OnClick.AddListener(OnCloseButton_Clicked);
        if (WebviewCanvas.Lives())
        {
            WebviewCanvas.Alpha = 0f;
            WebviewCanvas.BlocksRaycasts = false;
        }
        OnLocalize();
    }

    /// <summary>
    /// Called from Awake, so the texts are in place before the panel shows; a label the template
    /// lacks is skipped.
    /// </summary>
    public void OnLocalize()
    {
        var (close, title) = Row(LocalizeManager.Language(Host));
        if (CloseButtonText.Lives()) CloseButtonText.Text = close;
        if (TitleText.Lives()) TitleText.Text = title;
    }

    /// <summary>The close button's caption and the title for a language; Chinese in the script of its system.</summary>
    public static (string Close, string Title) Row(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => ("关闭", "游戏推荐"),
        SystemLanguage.ChineseTraditional => ("關閉", "遊戲推荐"),
        SystemLanguage.Japanese => ("閉じる", "おすすめ人気ゲーム"),
        _ => ("Close", "Recommended\nGames"),
    };

    public void SetOnCloseListener(Action? closeEvent) => onCloseEvent = closeEvent;

    /// <summary>Open for a back key once it shows and takes its close button.</summary>
    public bool IsPanelOpen => IsAlive && isClickable && !isClicked;

    public int PanelDepth => WebviewPanelTemplates.DrawOrder;

    /// <summary>
    /// Takes the same path as the button, so a back key cannot close the panel before it is
    /// clickable or close it twice.
    /// </summary>
    public void ClosePanel() => OnCloseButton_Clicked();

    public void ShowWebview(string pUrl, bool isLandScape)
    {
        RemoveChildren();
        if (!Host.Platform.IsNetworkReachable)
        {
            Log.Error(pUrl + " skip loading (no network connection)");
            // OnCloseButton_Clicked ignores calls while this is false, so it is raised just before
            // closing by code.
            isClickable = true;
            OnCloseButton_Clicked();
            return;
        }
        // The time limit starts before the request, so it also covers an answer that reaches
        // neither callback.
        StartRoutine(WaitForAnswer(pUrl));
        TryReachUrl(pUrl, () =>
        {
            answered = true;
            // Stays false through the start of the animation; coroShowWebview raises it after 0.2
            // seconds.
            isClickable = false;
            Url = pUrl;
            if (WebviewCanvas.Lives()) WebviewCanvas.Alpha = 0f;
            WebviewAnimator.Alive()?.SetBool(DialogAnimator.CreateDialog, true);
            StartRoutine(coroShowWebview());
            if (ContentText.Lives()) ContentText.Text = "";
        }, () =>
        {
            answered = true;
            Log.Error("Url is not reachable " + pUrl + " skip loading");
            isClickable = true;
            OnCloseButton_Clicked();
        });
    }

    /// <summary>
    /// Both callbacks check IsAlive because the panel may be gone when the answer comes, for
    /// instance after the time limit has closed it.
    /// </summary>
    public void TryReachUrl(string url, Action onSuccess, Action onFail) =>
        OstrelAdAdc.HTTPReqJson(url, msg =>
        {
            if (IsAlive) tryParseData(msg, onSuccess, onFail);
        }, _ =>
        {
            if (IsAlive) onFail();
        });

    public void tryParseData(string msg, Action onSuccess, Action onFail)
    {
        try
        {
            var info = OstrelAdMsgParser.ParseJson(msg);
            // ParseJson gives no entries for text that does not start with a brace, so a plain
            // HTML page ends here and closes the panel.
            if (info.Items.Count == 0)
            {
                onFail();
                return;
            }
            foreach (var item in info.Items)
            {
                var entry = Instantiate(ItemSample!, ItemContents);
                entry.Name = "[WebBtn]" + item.Link;
                // Hidden until HttpFetch has its picture, so an entry whose picture never loads
                // leaves no blank in the list.
                entry.SetActive(false);
                var button = entry.GetComponent<GViewButton>()!;
                button.HttpFetch(item);
                viewButtons.Add(button);
            }
            // Does not wait for the pictures: the panel opens now and entries appear as their
            // pictures arrive.
            onSuccess();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            onFail();
        }
    }

    public void RemoveChildren()
    {
        viewButtons.Clear();
        if (ItemContents == null) return;
        // Walks a copy, so destroying children cannot disturb the list being looped over.
        foreach (var child in ItemContents.Children.ToArray()) Destroy(child.GameObject);
    }

    public void OnCloseButton_Clicked()
    {
        if (!isClickable || isClicked) return;
        // Set before the callback runs, so a callback that closes the panel again is turned away
        // by the check above.
        isClicked = true;
        if (onCloseEvent.Lives()) onCloseEvent();
        isClickable = false;
        Destroy(GameObject);
    }

    IEnumerator coroShowWebview()
    {
        yield return new WaitForSeconds(0.2f);
        isClickable = true;
        // The links become tappable together with the close button, not while the card is still
        // popping up.
        foreach (var button in viewButtons) button.IsClickable = true;
        yield return StartRoutine(selfClose());
    }

    IEnumerator selfClose()
    {
        // Shows 5 down to 0, one second each, so the panel closes itself about six seconds after
        // it becomes clickable.
        for (int i = 5; i >= 0; i--)
        {
            if (CountDownText.Lives()) CountDownText.Text = i.ToString(CultureInfo.InvariantCulture);
            yield return oneSecond;
        }
        if (CountDownText.Lives()) CountDownText.Text = "0";
        if (isClickable) OnCloseButton_Clicked();
    }

    // An unsuccessful status reaches neither callback: the panel must not wait for it for ever.
    IEnumerator WaitForAnswer(string pUrl)
    {
        // Counts real seconds, so slowed or paused game time does not stretch the wait.
        yield return new WaitForSecondsRealtime(AnswerWaitSeconds);
        if (answered) yield break;
        Log.Warning($"[SimpleWebview] no answer from {pUrl}; the panel closes.");
        isClickable = true;
        OnCloseButton_Clicked();
    }
}
