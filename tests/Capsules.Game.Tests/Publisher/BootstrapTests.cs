/*
 * Checks what the game's start-up does in its first seconds and when the player comes back to it:
 * ads start, the launch is counted, a rating may be asked for, and the store file is copied into
 * the settings. Launch prepares a PublisherRig and loads a scene holding just the start-up, and
 * the tests then run frames or raise focus, pause and quit events. Results are read from the rig's
 * log lines and from XPrefsStore. Anything the start-up depends on must be set before the scene
 * loads.
 */
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Framework.Store;
using Capsules.Game.Publisher.Bootstrap;

namespace Capsules.Game.Tests.Publisher;

public sealed class BootstrapTests
{
    const string Boot = "Boot";

    /// <summary>A first scene of the test's own holding only the start-up, on a phone host with a recording ad plugin.</summary>
    static PublisherRig Launch(PublisherRig rig, PlatformKind platform = PlatformKind.Android, Action? beforeLoad = null)
    {
        // Platform and ad plugin are set ahead of the load because the load itself starts the ads.
        // The plugin factory reuses a component already on the object, so asking twice does not
        // add a second one.
        var services = rig.Services;
        services.Platform = platform;
        services.AdPlugin = go => go.GetComponent<FakeAdPlugin>() ?? go.AddComponent<FakeAdPlugin>();
        rig.Host.Scenes.Register(Boot, _ => PublisherBootstrap.AddTo(rig.Host));
        // Runs when the rig already exists and the start-up does not, which is the moment to seed
        // stored values.
        beforeLoad?.Invoke();
        rig.H.LoadScene(Boot);
        return rig;
    }

    /// <summary>
    /// The stored number goes up by one and stops at 100. The rating follows the new number: a
    /// stored 3 becomes 4 and asks, while a stored 7 becomes 8 and does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(6, 7, true)]
    [InlineData(7, 8, false)]
    [InlineData(100, 100, false)]
    public void Two_seconds_in_the_start_is_counted_and_the_4th_to_7th_ask_for_a_rating(int stored, int counted, bool rating)
    {
        using var rig = Launch(new PublisherRig(), beforeLoad: () => XPrefsStore.SetInt(OstrelRec.AppStartTimesKey, stored));
        Assert.True(rig.Logged("GameAdManager init"));
        // Stops at 1.9 s and then at 2.1 s, on either side of the two-second mark, so frame
        // rounding cannot blur the result.
        rig.H.RunFor(1.9f);
        Assert.DoesNotContain(rig.Lines, l => l.StartsWith("app start times", StringComparison.Ordinal));
        rig.H.RunFor(0.2f);
        Assert.True(rig.Logged("app start times" + counted));
        Assert.Equal(counted, XPrefsStore.GetInt(OstrelRec.AppStartTimesKey));
        Assert.Equal(rating, rig.Logged("Show RateApp"));
        Assert.True(rig.Logged("XPlayerPref Data saved."));
    }

    [Fact]
    public void Without_a_network_nothing_is_counted_but_ads_still_start()
    {
        using var rig = new PublisherRig();
        rig.Platform.IsNetworkReachable = false;
        Launch(rig);
        // Three seconds are well past the mark at which a start would be counted, and the key must
        // be absent, not merely 0.
        rig.H.RunFor(3f);
        Assert.True(rig.Logged("GameAdManager init"));
        Assert.False(XPrefsStore.HasKey(OstrelRec.AppStartTimesKey));
    }

    [Fact]
    public void Loading_the_first_scene_again_leaves_one_start_up_object()
    {
        using var rig = Launch(new PublisherRig());
        var first = OstrelRec.Instance;
        rig.H.LoadScene(Boot);
        // The extra frame gives a duplicate made by the second load time to go before the objects
        // are counted.
        rig.H.Step();
        Assert.Same(first, Assert.Single(Component.FindObjectsOfType<OstrelRec>()));
        Assert.Single(rig.Lines, l => l == "GameAdManager init");
    }

    [Fact]
    public void The_first_return_to_the_foreground_only_counts_and_the_second_is_noted_once()
    {
        using var rig = Launch(new PublisherRig());
        var rec = OstrelRec.Instance!;
        // One return raises both a focus and a pause event, yet must add 1 to RefocusCount.
        void Return()
        {
            rig.H.RaisePause(true);
            rig.H.RaiseFocus(false);
            rig.H.RaiseFocus(true);
            rig.H.RaisePause(false);
        }
        Return();
        Assert.Equal((1, false), (rec.RefocusCount, rec.IsShownAd));
        Return();
        Return();
        Assert.Equal((3, true), (rec.RefocusCount, rec.IsShownAd));
        Assert.Single(rig.Lines, l => l == "OnGameRefocused");
    }

    [Fact]
    public void Each_launch_leaves_the_store_file_and_its_copy_in_the_settings_and_counts_the_start()
    {
        using var server = new LocalServer();
        var data = Directory.CreateTempSubdirectory("capsules-launch-").FullName;
        try
        {
            // Both launches share one data folder. The settings and rig are disposed at the end of
            // each round, so the second launch reads back from disk what the first one left and
            // counts 2.
            for (int launch = 1; launch <= 2; launch++)
            {
                using var settings = new SqliteSettings(Path.Combine(data, SqliteSettings.FileName));
                using var rig = Launch(new PublisherRig(adHost: server.Origin, settings: settings, dataDirectory: data), PlatformKind.Desktop);
                rig.H.RunFor(2.1f);
                Assert.True(rig.Logged("app start times" + launch));
                // Every counted start offers the promotion panel.
                Assert.True(rig.StepUntil(() => server.Requested.Count(p => p.Contains("&v=2&")) == launch));
                rig.H.RaiseQuit();
                var file = Path.Combine(data, XPrefsStore.SaveFileName);
                // The settings hold the store file as Base64 text; decoded, it must match the file
                // byte for byte.
                var copy = Convert.FromBase64String(settings.GetString(XPrefsStore.SaveFileName + XPrefsStoreSaveModel.BK_SUFFIX, ""));
                Assert.Equal(File.ReadAllBytes(file), copy);
            }
        }
        finally { Directory.Delete(data, true); }
    }
}
