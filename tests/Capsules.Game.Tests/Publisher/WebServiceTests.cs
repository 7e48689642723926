/*
 * Sends the publisher's web requests to a local test server and checks which callback answers,
 * with what text, and when. A test registers an answer under a path, starts a request and gets
 * back an empty Outcome, then steps frames through the rig until a callback has filled it.
 * Callbacks come during a stepped frame, so an outcome must be read after StepUntil and not
 * straight after asking. Time limits belong to the rig's host and are set before the request that
 * should obey them. The pacing tests go one level higher and look at what GameAdManager keeps of
 * an answer.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Capsules.Engine;
using Capsules.Game.Publisher;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Tests.Publisher;

public sealed class WebServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the server already has its origin
    /// when the rig is built from it.
    /// </summary>
    readonly LocalServer server = new();
    readonly PublisherRig rig;

    /// <summary>
    /// With the server as ad host, code that builds its own address, such as GameAdManager.Init,
    /// also ends up at this server.
    /// </summary>
    public WebServiceTests() => rig = new PublisherRig(adHost: server.Origin);

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so answers, limits
    /// and recorded requests do not carry over. The rig goes first, while the server its requests
    /// talk to still exists.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Calls is a count and not a flag, so a request that has answered twice by the time the wait
    /// ends shows as 2 instead of passing as one answer.
    /// </summary>
    sealed class Outcome
    {
        public string? Text, Failure;
        public int Calls, Thread;
        public bool Done => Calls > 0;
    }

    /// <summary>
    /// Returns at once with an outcome that is still empty; the two callbacks hold on to the same
    /// object and fill it later. The path is appended to the origin as it is, so it needs its
    /// leading slash.
    /// </summary>
    Outcome Json(string path)
    {
        var outcome = new Outcome();
        OstrelAdAdc.HTTPReqJson(server.Origin + path, text => Record(outcome, text, null), err => Record(outcome, null, err));
        return outcome;
    }

    /// <summary>
    /// Shared by success and failure callbacks: the side that did not happen is passed as null, so
    /// Text and Failure tell which one ran. The thread id is that of whoever invokes the callback.
    /// </summary>
    static void Record(Outcome outcome, string? text, string? failure)
    {
        outcome.Text = text;
        outcome.Failure = failure;
        outcome.Calls++;
        outcome.Thread = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// The first two bodies lose what follows the closing brace: "{"a":1} ,;\n" drops a space, a
    /// comma, a semicolon and a line feed. The array is valid JSON but is refused because it is not
    /// an object, and the last body is refused because it never closes.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\":[]};\r\n", "{\"Items\":[]}", null)]
    [InlineData("{\"a\":1} ,;\n", "{\"a\":1}", null)]
    [InlineData("[{\"a\":1}]", null, OstrelAdAdc.NotValidJson)]
    [InlineData("", null, OstrelAdAdc.NotValidJson)]
    [InlineData("<html>busy</html>", null, OstrelAdAdc.NotValidJson)]
    [InlineData("{\"Items\":[", null, OstrelAdAdc.NotValidJson)]
    public void An_answer_is_trimmed_and_must_look_like_one_json_object(string body, string? accepted, string? failure)
    {
        server.On("/answer", body);
        var outcome = Json("/answer");
        // Read after the request has started and before any step, so a higher count at the end
        // shows that the answer needed a frame to arrive.
        int before = rig.Host.Time.FrameCount;
        Assert.True(rig.StepUntil(() => outcome.Done));
        Assert.Equal((accepted, failure, 1), (outcome.Text, outcome.Failure, outcome.Calls));
        // The handler ran on the thread that steps the frames, during a frame.
        Assert.Equal(Environment.CurrentManagedThreadId, outcome.Thread);
        Assert.True(rig.Host.Time.FrameCount > before);
    }

    [Fact]
    public void A_server_that_accepts_and_stays_silent_times_out_after_about_two_seconds_while_frames_go_on()
    {
        server.On("/silent", LocalServer.Silent);
        // Sets the standard JSON limit on this host, so the times measured below are measured
        // against that one.
        OstrelAdAdc.LimitsOf(rig.Host).Json = WebRequestLimits.Json;
        var watch = Stopwatch.StartNew();
        var outcome = Json("/silent");
        // Half a second is well under the limit of about two, so a call that blocked until its own
        // timeout would fail here.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(0.5), "asking must not wait for the answer");
        int before = rig.Host.Time.FrameCount;
        // The silence lasts for ever: only the limit ends it, never before its time; how soon after it the failure
        // arrives is the machine's load.
        Assert.True(rig.StepUntil(() => outcome.Done, wallSeconds: 20));
        Assert.Equal(OstrelAdAdc.TimedOut, outcome.Failure);
        // The lower bound sits a little under two seconds to leave room for timer tolerance.
        Assert.True(watch.Elapsed.TotalSeconds >= 1.8, $"cut after {watch.Elapsed.TotalSeconds:F1} s");
        Assert.True(rig.Host.Time.FrameCount - before > 20, "frames kept running while the request waited");
        // The failure goes to the error log as well as to the callback.
        Assert.Contains(rig.H.Errors, e => e.Message == OstrelAdAdc.TimedOut);
    }

    [Theory]
    [InlineData("json")]
    [InlineData("picture")]
    public void A_connection_that_is_never_made_times_out_as_a_connection_after_its_limit(string kind)
    {
        using var nowhere = new FullBacklog();
        // Pictures wait ten seconds; the same limit for both halves shows the same race in two.
        var limits = OstrelAdAdc.LimitsOf(rig.Host);
        limits.Json = WebRequestLimits.Json;
        // The copy changes only the two times and keeps the other picture limits.
        limits.Picture = WebRequestLimits.Picture with { Connect = limits.Json.Connect, Whole = limits.Json.Whole };
        var outcome = new Outcome();
        var watch = Stopwatch.StartNew();
        // JSON and pictures enter through different methods, but both report into the same
        // Outcome, so one set of checks serves both.
        if (kind == "json") OstrelAdAdc.HTTPReqJson(nowhere.Origin + "/ads/", t => Record(outcome, t, null), e => Record(outcome, null, e));
        else OstrelAdAdc.HTTPFetchTexture(new GameObject("Entry"), nowhere.Origin + "/p.png", (_, _) => Record(outcome, "texture", null), e => Record(outcome, null, e));
        // The connection is never made, so only the limit ends the wait (as a connection's), never before its time.
        Assert.True(rig.StepUntil(() => outcome.Done, wallSeconds: 20));
        // The text depends on how far the request came: a server that accepted and then kept
        // silent gives TimedOut, while a connection that was never made gives ConnectionTimedOut.
        Assert.Equal(OstrelAdAdc.ConnectionTimedOut, outcome.Failure);
        Assert.True(watch.Elapsed.TotalSeconds >= 1.8, $"cut after {watch.Elapsed.TotalSeconds:F1} s");
        Assert.Contains(rig.H.Errors, e => e.Message == OstrelAdAdc.ConnectionTimedOut);
    }

    [Fact]
    public void A_refused_port_gives_a_failure_text()
    {
        // Port 0 lets the system choose a free port. The number has to be read between Start and
        // Stop, because LocalEndpoint shows the chosen port only while the listener is active;
        // after Stop nothing listens there and a connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        var outcome = new Outcome();
        OstrelAdAdc.HTTPReqJson($"http://127.0.0.1:{port}/ads/", t => Record(outcome, t, null), e => Record(outcome, null, e));
        Assert.True(rig.StepUntil(() => outcome.Done));
        Assert.StartsWith(OstrelAdAdc.ErrorPrefix, outcome.Failure);
        // The reason after the prefix is compared without regard to case, and only for one word,
        // because its wording may differ between systems.
        Assert.Contains("refused", outcome.Failure, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_missing_page_reaches_neither_callback_and_the_game_goes_on()
    {
        var outcome = Json("/nowhere");
        // Waiting for the server to see the request first proves that it was sent; otherwise the
        // silence checked below could simply mean that nothing was asked.
        Assert.True(rig.StepUntil(() => server.Requested.Count > 0));
        int before = rig.Host.Time.FrameCount;
        // StepUntil returns false when the wall time runs out, which is the expected result here:
        // neither callback has run after a second and a half of frames.
        Assert.False(rig.StepUntil(() => outcome.Done, wallSeconds: 1.5));
        Assert.True(rig.Host.Time.FrameCount > before + 10);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void The_request_address_names_the_platform_package_and_channel_unescaped()
    {
        // This host ends in a slash and the one below does not, yet both addresses have a single
        // slash before "ads".
        Assert.Equal("https://ads.example/ads/?p=android&b=com.a.b&f=json&c=ostrel8",
            OstrelAdAdc.AdcAddress("https://ads.example/", "com.a.b", "ostrel8"));
        rig.Services.Platform = Capsules.Framework.Core.PlatformKind.IPhone;
        Assert.StartsWith("https://ads.example/ads/?p=ios&", OstrelAdAdc.AdcAddress("https://ads.example", "x", "y"));
    }

    /// <summary>
    /// Each value is judged by itself. In the second row "0" is refused and the counter stays 15,
    /// while 300 is taken; in the third "x" is no number and "-5" is not positive, so 15 and 180
    /// both stay.
    /// </summary>
    [Theory]
    [InlineData("10", "180", 10, 180, true)]
    [InlineData("0", "300", 15, 300, false)]
    [InlineData("x", "-5", 15, 180, false)]
    public void The_publishers_pacing_replaces_the_defaults_only_with_positive_numbers(string rate, string interval, int counter, int stored, bool logged)
    {
        // The doubled braces give single ones in the interpolated string. The body ends in a
        // semicolon and a line feed, so it also depends on the trimming of answers.
        server.On("/ads/", $"{{\"cfg_show_rate\":\"{rate}\",\"inst_interval\":\"{interval}\"}};\n");
        GameAdManager.Instance.Init();
        Assert.True(rig.StepUntil(() => server.Requested.Count > 0));
        Assert.StartsWith("/ads/?p=android&b=com.example.test&f=json&c=", server.Requested[0]);
        // A refused value changes nothing to wait for: that answer gets a moment only.
        bool changes = counter != 15 || stored != 180;
        // For the third row the wait must run out and give false, which is why it gets one second
        // and not sixty.
        Assert.Equal(changes, rig.StepUntil(() => GameAdManager.InstCounter != 15 || GameAdManager.inst_interval != 180, wallSeconds: changes ? 60 : 1));
        // The stored interval is read with 180 as fallback, so the third row gives 180 whether or
        // not the key was written.
        Assert.Equal((counter, stored), (GameAdManager.InstCounter, Capsules.Framework.Store.XPrefsStore.GetInt(GameAdManager.InstIntervalKey, 180)));
        Assert.Equal(stored, GameAdManager.inst_interval);
        // The expected line names count 10 and interval 180 together, so only the first row can
        // match it.
        Assert.Equal(logged, rig.Lines.Any(l => l.StartsWith("[FetchAdConfig] fetch adc info, inst count :10, inst interval :180, bundleID:com.example.test")));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows below carry a key and this table holds
    /// the answer functions. The sizes lie just past their limits: the JSON body is 1,048,576
    /// letters plus 8 other characters, the picture 8 MiB plus one byte. The truncated JSON ends in
    /// a brace although its array and outer object are still open.
    /// </summary>
    static readonly Dictionary<string, LocalServer.Answer> BadAnswers = new()
    {
        ["a body that drips a byte a second"] = LocalServer.Drip(10),
        ["a JSON body past 1 MiB"] = (s, t) => LocalServer.Reply(s, 200, Encoding.ASCII.GetBytes("{\"a\":\"" + new string('x', 1 << 20) + "\"}"), "application/json", t),
        ["truncated json"] = (s, t) => LocalServer.Reply(s, 200, "{\"Items\":[{\"Link\":\"a\"}"u8.ToArray(), "application/json", t),
        ["members of the wrong type"] = (s, t) => LocalServer.Reply(s, 200, "{\"Items\":5,\"cfg_show_rate\":10}"u8.ToArray(), "application/json", t),
        ["a picture past 8 MiB"] = (s, t) => LocalServer.Reply(s, 200, new byte[(8 << 20) + 1], "image/png", t),
        ["not a picture"] = (s, t) => LocalServer.Reply(s, 200, "<html>no</html>"u8.ToArray(), "image/png", t),
        ["a picture of 20000 x 20000"] = (s, t) => LocalServer.Reply(s, 200, LocalServer.PngHeader(20000, 20000), "image/png", t),
    };

    [Theory]
    [InlineData("json", "a body that drips a byte a second")]
    [InlineData("json", "a JSON body past 1 MiB")]
    [InlineData("json", "truncated json")]
    [InlineData("json", "members of the wrong type")]
    [InlineData("picture", "a body that drips a byte a second")]
    [InlineData("picture", "a picture past 8 MiB")]
    [InlineData("picture", "not a picture")]
    [InlineData("picture", "a picture of 20000 x 20000")]
    public void A_bad_answer_ends_in_a_failure_text_within_the_whole_request_limit_and_the_defaults_hold(string kind, string what)
    {
        var answer = BadAnswers[what];
        // The same answer waits on both paths, so the kind only decides which of them is asked.
        server.On("/ads/", answer).On("/picture.png", answer);
        // Pictures may take 10 s; a shorter limit keeps the test quick and proves the same cut.
        var limits = OstrelAdAdc.LimitsOf(rig.Host);
        limits.Json = WebRequestLimits.Json;
        limits.Picture = WebRequestLimits.Picture with { Connect = TimeSpan.FromSeconds(3), Whole = TimeSpan.FromSeconds(3) };
        var outcome = new Outcome();
        // The JSON rows use the decoding call and not the plain request, because members of the
        // wrong type are still well-formed JSON and fail only when decoded.
        if (kind == "json") OstrelAdAdc.FetchOstrelAdcInfo("com.example.test", "ostrel8", _ => Record(outcome, "decoded", null), e => Record(outcome, null, e));
        else OstrelAdAdc.HTTPFetchTexture(new GameObject("Entry"), server.Origin + "/picture.png", (_, _) => Record(outcome, "texture", null), e => Record(outcome, null, e));
        int before = rig.Host.Time.FrameCount;
        Assert.True(rig.StepUntil(() => outcome.Done));
        Assert.Null(outcome.Text);
        Assert.Matches("^(not a valid json|Processing the request Timed Out!|Request Finished with Error! .+)", outcome.Failure!);
        // The drip outlasts the limit by seconds: the limit, covering the body's reading, is what ended it (a body
        // read to its end would be no JSON and no picture), however loaded the machine.
        if (what == "a body that drips a byte a second") Assert.Equal(OstrelAdAdc.TimedOut, outcome.Failure);
        Assert.True(rig.Host.Time.FrameCount > before);
        // 15 and 180 are the pacing defaults; a refused answer must leave them as they were.
        Assert.Equal((15, 180), (GameAdManager.InstCounter, GameAdManager.inst_interval));
    }

    /// <summary>
    /// A side of 4096 is accepted here and one of 20000 is refused among the bad answers, so the
    /// limit on dimensions has to stay between the two.
    /// </summary>
    [Theory]
    [InlineData(400, 300)]
    [InlineData(4096, 4096)]
    public void A_picture_becomes_a_texture_of_its_size_kept_in_the_cache(int width, int height)
    {
        server.On("/picture.png", 200, LocalServer.PngHeader(width, height), "image/png");
        Texture? texture = null;
        var entry = new GameObject("Entry");
        GameObject? parent = null;
        // The failure callback does nothing: a failed fetch leaves the texture null and shows as a
        // false StepUntil.
        OstrelAdAdc.HTTPFetchTexture(entry, server.Origin + "/picture.png", (p, t) => (parent, texture) = (p, t), _ => { });
        Assert.True(rig.StepUntil(() => texture != null));
        // The object passed in comes back with the picture, so a caller can tell which entry the
        // texture is for.
        Assert.Same(entry, parent);
        Assert.Equal((width, height), (texture!.Width, texture.Height));
        Assert.True(File.Exists(texture.FilePath));
        Assert.StartsWith(rig.Platform.CacheDirectory, texture.FilePath);
    }
}
