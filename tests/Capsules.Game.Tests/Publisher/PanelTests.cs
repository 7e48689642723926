/*
 * Drives the promotion panel against a local server that acts as both ad host and picture host. A
 * test sets the reply with Answer, opens the panel with Show or ShowAndLoad, and steps frames
 * through the rig while requests are under way. The closes counter is shared by the fixture and
 * shows whether the panel's close callback ran exactly once, however the panel ended. A separate
 * class at the end checks the message parser on its own.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Framework.Bridge;
using Capsules.Framework.Core;
using Capsules.Game.Controls;
using Capsules.Game.Publisher.Panel;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Publisher;

public sealed class PanelTests : IDisposable
{
    readonly LocalServer server = new();
    readonly PublisherRig rig;
    int closes;

    public PanelTests() : this(640, 1136) { }

    /// <summary>
    /// The rig is built here because it needs the server's origin as its ad host, and because the
    /// screen size is fixed when the host is made.
    /// </summary>
    PanelTests(int width, int height)
    {
        rig = new PublisherRig(adHost: server.Origin, width: width, height: height);
        WebviewPanelTemplates.Register(rig.Host);
        // One picture is narrower than the panel's 800 and one is wider, so scaling is tested both
        // up and down.
        server.On("/p1.png", 200, LocalServer.PngHeader(400, 300), "image/png")
            .On("/p2.png", 200, LocalServer.PngHeader(1000, 333), "image/png");
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Links go into the reply as given, while image paths get the server's origin in front. The
    /// body ends in "};", which is not strict JSON, so tests that load entries also need the parser
    /// to accept the trailing semicolon.
    /// </summary>
    void Answer(params (string Link, string Image)[] entries) =>
        server.On("/ads/", "{\"Items\":[" + string.Join(",", entries.Select(e => $"{{\"Link\":\"{e.Link}\",\"Image\":\"{server.Origin}{e.Image}\"}}")) + "]};\n");

    /// <summary>
    /// Looked up anew on each read, so it turns null once the panel is gone; keep the reference in
    /// a local to ask a closed panel for IsAlive.
    /// </summary>
    SimpleWebview? Panel => Component.FindObjectOfType<SimpleWebview>();

    void Show() => SimpleWebview.ShowWebviewInformation("com.example.test", "ostrel8", PlatformKind.Desktop, () => closes++);

    /// <summary>Shows the panel and waits until the answer is in and every picture has arrived.</summary>
    SimpleWebview ShowAndLoad(int pictures)
    {
        Show();
        // An entry's button stays inactive until its picture arrives, so the count of active
        // buttons tells how many pictures are in.
        Assert.True(rig.StepUntil(() => Panel is { } p && p.viewButtons.Count(b => b.GameObject.ActiveSelf) == pictures));
        return Panel!;
    }

    [Fact]
    public void Entries_appear_in_answer_order_as_their_pictures_arrive_at_800_wide_and_the_countdown_closes_the_panel_once()
    {
        Answer(("https://a.example/1", "/p1.png"), ("https://a.example/2", "/p2.png"), ("https://a.example/3", "/missing.png"));
        Show();
        var panel = Panel!;
        // Right after Show the panel exists but is transparent and lets taps through, since no
        // answer has come yet.
        Assert.Equal((0f, false), (panel.WebviewCanvas!.Alpha, panel.WebviewCanvas.BlocksRaycasts));
        panel.OnCloseButton_Clicked();
        Assert.True(panel.IsAlive, "the close button does nothing while the panel loads");
        Assert.False(((Capsules.Game.Controls.IClosablePanel)panel).IsPanelOpen, "nor does a back key");

        // The countdown's labels as they change, with the game time each appeared at.
        var seen = new List<(string Text, double At)>();
        // Notes a label only when it differs from the last one and is not empty, with "closed"
        // standing for a panel that is gone. It returns true in all cases so that it can be
        // chained into the wait and loop conditions.
        bool Watch()
        {
            var text = panel.IsAlive ? panel.CountDownText!.Text : "closed";
            if (text.Length > 0 && (seen.Count == 0 || seen[^1].Text != text)) seen.Add((text, rig.Host.Time.TimeSinceStart));
            return true;
        }
        Assert.True(rig.StepUntil(() => Watch() && panel.viewButtons.Count(b => b.GameObject.ActiveSelf) == 2));
        Assert.Matches("^/ads/\\?p=android&b=com.example.test&f=json&v=2&c=ostrel8$", server.Requested[0]);
        // All three entries are created in answer order, including the one whose picture is
        // missing; only its visibility differs.
        Assert.Equal(new[] { "[WebBtn]https://a.example/1", "[WebBtn]https://a.example/2", "[WebBtn]https://a.example/3" },
            panel.ItemContents!.Children.Select(c => c.Name));
        // Width becomes 800 and height follows: 400 x 300 doubles to 800 x 600, and 1000 x 333
        // shrinks by 0.8 to 266.4, kept as 266.
        Assert.Equal(new[] { new Vector2(800, 600), new Vector2(800, 266) },
            panel.viewButtons.Take(2).Select(b => b.webTexture!.RectTransform!.SizeDelta));
        Assert.False(panel.viewButtons[2].GameObject.ActiveSelf, "a picture that cannot be fetched leaves its entry hidden");

        // The bound of 400 frames makes a panel that does not close fail the checks below instead
        // of looping forever.
        for (int i = 0; i < 400 && Watch() && panel.IsAlive; i++) rig.H.Step();
        Watch();
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0", "closed" }, seen.Select(s => s.Text));
        // "5" shows 0.2 s after the answer; the panel closes a second after "0".
        Assert.InRange(seen[^1].At - seen[0].At, 5.98, 6.05);
        Assert.False(panel.IsAlive);
        Assert.Equal(1, closes);
        // The holder object outlives the panel it held.
        Assert.NotNull(GameObject.Find(SimpleWebview.HolderName));
    }

    /// <summary>
    /// Stands in for the host platform and keeps the first argument of OpenHpLink calls; other
    /// calls just return null.
    /// </summary>
    sealed class LinkRecorder : IHostBridge
    {
        public readonly List<string> Opened = new();
        public object? CallStatic(string className, string methodName, params object?[] args)
        {
            if (methodName == "OpenHpLink") Opened.Add((string)args[0]!);
            return null;
        }
        public object? GetStaticField(string className, string fieldName) => null;
        public object? Call(object instance, string methodName, params object?[] args) => null;
    }

    [Fact]
    public void A_tap_opens_its_link_through_the_host_once_per_half_second_for_the_accepted_schemes_only()
    {
        Answer(("Market://details?id=other.game", "/p1.png"), ("ftp://files.example/game", "/p2.png"));
        var panel = ShowAndLoad(2);
        var links = new LinkRecorder();
        rig.Services.Bridge = links;
        rig.H.RunFor(0.3f);
        var (market, ftp) = (panel.viewButtons[0], panel.viewButtons[1]);
        // Taps on this entry fall at 0, 0.3 and 0.6 seconds. The second is within half a second of
        // the first and is dropped; the third opens the link, so a dropped tap does not start the
        // half second again. The capital in "Market" is accepted and passed on unchanged.
        market.Tap();
        rig.H.RunFor(0.3f);
        market.Tap();
        ftp.Tap();
        Assert.Equal(new[] { "Market://details?id=other.game" }, links.Opened);
        rig.H.RunFor(0.3f);
        market.Tap();
        Assert.Equal(2, links.Opened.Count);
    }

    [Fact]
    public void The_desktop_opens_web_links_in_the_browser_and_logs_others_without_closing_the_panel()
    {
        Answer(("https://a.example/page", "/p1.png"), ("market://details?id=x", "/p2.png"));
        var panel = ShowAndLoad(2);
        rig.H.RunFor(0.3f);
        // Both entries are tapped in the same frame and both have an effect, one opening the
        // browser and one logging an error, so a tap on one entry does not hold back another.
        panel.viewButtons[0].Tap();
        panel.viewButtons[1].Tap();
        Assert.Equal(new[] { "https://a.example/page" }, rig.Platform.OpenedUrls);
        Assert.Contains(rig.H.Errors, e => e.Message == "[SimpleWebview] openHPLink: call method error.");
        Assert.True(panel.IsAlive);
    }

    [Fact]
    public void A_game_that_cannot_be_opened_without_a_browser_says_so_in_a_notice()
    {
        // No game scene is loaded in this fixture, so the test makes the notice itself, before the
        // tap that needs it.
        var notice = Notice.Create(new GameObject("Keys").Transform);
        Answer(("https://a.example/page", "/p1.png"));
        var panel = ShowAndLoad(1);
        rig.Platform.HasBrowser = false;
        rig.H.RunFor(0.3f);
        panel.viewButtons[0].Tap();
        rig.H.RunFor(0.5f);
        Assert.Empty(rig.Platform.OpenedUrls);
        Assert.True(notice.IsShowing);
        Assert.Equal(Edition.GameSettings.NotOpenedText.Japanese + "https://a.example/page", notice.Text);
    }

    [Theory]
    [InlineData("{\"IsShowable\": false}", false)]
    [InlineData("{\"IsShowable\": tru", true)]
    [InlineData(null, true)]
    public void The_switch_file_can_turn_the_panel_off_and_a_broken_or_missing_one_leaves_it_on(string? file, bool shown)
    {
        // The rig's content folder holds a copy of the assets, so the file can be overwritten or
        // deleted without touching the shipped one.
        var path = Path.Combine(rig.Content, "assets", OstrelGameAdConf.FileName);
        if (file == null) File.Delete(path);
        else File.WriteAllText(path, file);
        Answer(("https://a.example/1", "/p1.png"));
        Show();
        Assert.Equal(shown, Panel != null);
        Assert.Equal(shown, GameObject.Find(SimpleWebview.HolderName) != null);
        // No frame is stepped after Show: a panel that is switched off runs its close callback
        // within the call itself, and creates no holder either.
        Assert.Equal(shown ? 0 : 1, closes);
    }

    [Fact]
    public void A_landscape_screen_gets_the_landscape_template()
    {
        // A second fixture with its own server and host, as the size cannot be passed to the one
        // the test already runs in. The "(Clone)" suffix is what a copy made from a template
        // carries.
        using var wide = new PanelTests(1920, 1080);
        wide.Answer(("https://a.example/1", "/p1.png"));
        wide.Show();
        Assert.Equal(SimpleWebview.LandscapeTemplate + "(Clone)", wide.Panel!.Name);
    }

    [Theory]
    [InlineData("no entries")]
    [InlineData("a failed request")]
    [InlineData("no network")]
    public void A_panel_with_nothing_to_show_closes_at_once_and_calls_its_close_once(string why)
    {
        if (why == "no entries") server.On("/ads/", "{\"Items\":[]}");
        if (why == "a failed request") server.On("/ads/", "not json");
        if (why == "no network") rig.Platform.IsNetworkReachable = false;
        Show();
        Assert.True(rig.StepUntil(() => closes > 0));
        // One more frame after the first close, so that a second call of the callback would show
        // in the count.
        rig.H.Step();
        Assert.Null(Panel);
        Assert.Equal(1, closes);
        Assert.Equal(why == "no network" ? 0 : 1, server.Requested.Count);
    }

    [Fact]
    public void A_panel_whose_answer_never_comes_lets_taps_through_and_closes_itself_after_a_few_seconds()
    {
        Show(); // the server knows no "/ads/": a missing page reaches neither callback
        Assert.True(rig.StepUntil(() => server.Requested.Count > 0));
        var panel = Panel!;
        Assert.False(panel.WebviewCanvas!.BlocksRaycasts);
        // The limit runs in game time, so stepping frames passes it without a real wait; 0.2
        // seconds are added to be clear of the edge.
        rig.H.RunFor(SimpleWebview.AnswerWaitSeconds + 0.2f);
        Assert.False(panel.IsAlive);
        Assert.Equal(1, closes);
    }
}

public sealed class MsgParserTests
{
    [Fact]
    public void The_html_form_gives_one_entry_per_linked_picture_under_the_web_host_and_json_needs_an_object()
    {
        using var rig = new PublisherRig();
        rig.WriteSettings("publisher", new() { ["webHost"] = "https://web.example" });
        // The first link spans a line break and still counts. The second anchor has a name but no
        // href, so its picture gives no entry. The relative image path is completed with the
        // webHost written above.
        var info = OstrelAdMsgParser.ParseHtml("<a href=\"https://a.example/1\">\r\n<img src=\"/i/1.png\"></a><a name=\"x\"><img src=\"/i/2.png\"></a>");
        var entry = Assert.Single(info.Items);
        Assert.Equal(("https://a.example/1", "https://web.example/i/1.png"), (entry.Link, entry.Image));
        Assert.Equal(("layout_normal", "0", "180"), (info.Layout, info.cfg_show_rate, info.inst_interval));
        // A top-level array gives an empty list, not an exception.
        Assert.Empty(OstrelAdMsgParser.ParseJson("[{\"Link\":\"a\"}]").Items);
    }
}
