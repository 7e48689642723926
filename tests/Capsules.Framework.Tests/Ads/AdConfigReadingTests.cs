/*
 * Pins down which JSON texts the ad configuration and the ad ids accept, what they read as, and
 * what happens when they are refused. The tables pair a text with its expected result written as a
 * string, or with Refused. The configuration cases call FromJson directly and expect an exception
 * on refusal, whereas the id cases load a file from a temporary content directory through a
 * headless host and expect a warning and no ids. The last case follows a bad configuration file
 * through to the plugin that the ad manager hands out.
 */
using System.Text.Json;
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Core;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Ads;

/// <summary>The ad configuration and its ad ids read as the framework's serializer read them.</summary>
public sealed class AdConfigReadingTests
{
    /// <summary>
    /// A marker in the expected column; it is compared with the test data and never with a value
    /// that was read.
    /// </summary>
    const string Refused = "refused";
    /// <summary>
    /// The six platforms of a configuration that sets none, in the order banner, inst, video for
    /// Android and then for iOS. Members left out of a text keep these values.
    /// </summary>
    const string Defaults = "ZTADSDK ZTADSDK ZTADSDK TOPON TOPON TOPON";

    /// <summary>
    /// The Android and iOS platforms are separate enums, so TOPON is refused for Android and
    /// ZTADSDK for iOS. A number without a name is kept and prints as itself: iOS reads 2 as TOPON
    /// but leaves 1 as 1. Names in a list are combined, so "NONE, ZTADSDK" is 0 or 1, which is
    /// ZTADSDK. 4294967297 is one more than 32 bits can hold plus one, and is refused instead of
    /// wrapping round to 1.
    /// </summary>
    public static TheoryData<string, string> Configurations => new()
    {
        { "{\n  \"AndroidBannerPlatform\": \"ZTADSDK\",\n  \"AndroidInstPlatform\": \"ZTADSDK\",\n  \"AndroidVideoPlatform\": \"NONE\",\n" +
          "  \"IOSBannerPlatform\": \"TOPON\",\n  \"IOSInstPlatform\": \"TOPON\",\n  \"IOSVideoAdPlatform\": \"NONE\"\n}\n",
            "ZTADSDK ZTADSDK NONE TOPON TOPON NONE" },
        { """{}""", Defaults },
        // Member names and platform names in any case; numbers, numeric texts and lists of names as Enum.TryParse reads them.
        { """{"ANDROIDBANNERPLATFORM":"none","AndroidInstPlatform":"ZtAdSdK","iosbannerplatform":"NONE"}""", "NONE ZTADSDK ZTADSDK NONE TOPON TOPON" },
        { """{"AndroidBannerPlatform":0,"AndroidInstPlatform":1,"AndroidVideoPlatform":5,"IOSBannerPlatform":0,"IOSInstPlatform":1,"IOSVideoAdPlatform":-1}""",
            "NONE ZTADSDK 5 NONE 1 -1" },
        { """{"AndroidBannerPlatform":"7","AndroidInstPlatform":" 0","IOSVideoAdPlatform":"2"}""", "7 NONE ZTADSDK TOPON TOPON TOPON" },
        { """{"AndroidBannerPlatform":"NONE, ZTADSDK","AndroidInstPlatform":" NONE ","AndroidVideoPlatform":"\u005aTADSDK"}""",
            "ZTADSDK NONE ZTADSDK TOPON TOPON TOPON" },
        { """{"AndroidBannerPlatform":"NONE, ","AndroidInstPlatform":"ZTADSDK,"}""", "NONE ZTADSDK ZTADSDK TOPON TOPON TOPON" },
        // Unknown members skipped, the last of a member given twice kept, byte-order marks at either end.
        { """{"AdConfigureIDs":{"a":"b"},"TAG_TOPON":1,"GameADIDItem":[],"other":{"x":[1]}}""", Defaults },
        { """{"AndroidVideoPlatform":"NONE","androidvideoplatform":"ZTADSDK"}""", Defaults },
        { "\uFEFF{\"AndroidVideoPlatform\":\"NONE\"}\uFEFF", "ZTADSDK ZTADSDK NONE TOPON TOPON TOPON" },
        { """null""", "none" },
        { """{"AndroidBannerPlatform":"FOO"}""", Refused },
        { """{"AndroidBannerPlatform":""}""", Refused },
        { """{"AndroidBannerPlatform":"TOPON"}""", Refused },
        { """{"IOSVideoAdPlatform":"ZTADSDK"}""", Refused },
        { """{"AndroidBannerPlatform":",NONE"}""", Refused },
        { """{"AndroidBannerPlatform":"1,"}""", Refused },
        { """{"AndroidBannerPlatform":null}""", Refused },
        { """{"AndroidBannerPlatform":1.0}""", Refused },
        { """{"AndroidBannerPlatform":4294967297}""", Refused },
        { """{"AndroidBannerPlatform":true}""", Refused },
        { """[]""", Refused },
        { "", Refused },
        { """{"AndroidVideoPlatform":"NONE",}""", Refused },
        { """{"AndroidVideoPlatform":"ZTADSDK"} x""", Refused },
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public void The_configuration_reads_as_it_always_read(string json, string platforms)
    {
        if (platforms == Refused)
        {
            // ThrowsAny also accepts types derived from JsonException, which the JSON reader
            // throws for malformed text.
            Assert.ThrowsAny<JsonException>(() => ScriptableZTADConfig.FromJson(json));
            return;
        }
        var c = ScriptableZTADConfig.FromJson(json);
        // The text null yields no object and no exception; the lower-case word keeps that apart
        // from the platform NONE.
        Assert.Equal(platforms, c == null ? "none" :
            $"{c.AndroidBannerPlatform} {c.AndroidInstPlatform} {c.AndroidVideoPlatform} {c.IOSBannerPlatform} {c.IOSInstPlatform} {c.IOSVideoAdPlatform}");
    }

    /// <summary>
    /// Expected ids are key=value pairs joined by semicolons, in the order the dictionary gives
    /// them. A repeated key keeps its first place but takes its last text, so a, A, a reads as
    /// a=3;A=2. A null text is allowed and shown as (null), which sets it apart from an empty one.
    /// </summary>
    public static TheoryData<string, string> AdIds => new()
    {
        { "{\n  \"ztad.appid\": \"\",\n  \"ztad.channel\": \"ostrel8\"\n}\n", "ztad.appid=;ztad.channel=ostrel8" },
        { """{}""", "" },
        { """null""", "" },
        { """{"a":null,"b":"x"}""", "a=(null);b=x" },
        // Keys are matched as written when read; the last text of a key given twice is kept.
        { """{"a":"1","A":"2","a":"3"}""", "a=3;A=2" },
        { "\uFEFF{\"\\u0061\":\"\\u00e9\"}", "a=é" },
        { """{"a":1}""", Refused },
        { """{"a":true}""", Refused },
        { """{"a":{}}""", Refused },
        { """{"a":"\ud800"}""", Refused },
        { """[]""", Refused },
        { "\"x\"", Refused },
        { "", Refused },
        { """{"a":"b",}""", Refused },
        { """{"a":"b"}{}""", Refused },
    };

    [Theory]
    [MemberData(nameof(AdIds))]
    public void The_ad_ids_read_as_they_always_read_and_a_broken_file_leaves_none(string json, string ids)
    {
        // Declared before the host, so it is disposed after it and the directory outlasts the host
        // that reads from it.
        using var content = new TempContent();
        content.Write("resources/AndroidConfig/ZTADLocalData.json", json);
        using var h = new HeadlessHost(platform: new HeadlessPlatform { ContentDirectory = content.Root });
        var config = new ScriptableZTADConfig();
        config.LoadConfigureJson();
        var read = string.Join(";", config.AdConfigureIDs.Select(p => p.Key + "=" + (p.Value ?? "(null)")));
        // A refused file leaves the ids empty, even where a good pair came before the fault, as in
        // the case with the trailing comma.
        Assert.Equal(ids == Refused ? "" : ids, read);
        // An empty object, null and a refused file all leave no ids; the single warning is what
        // tells the refusal apart.
        Assert.Equal(ids == Refused ? 1 : 0, h.Log.WarningCount);
    }

    [Fact]
    public void A_configuration_that_cannot_be_read_is_said_and_the_stub_serves()
    {
        using var content = new TempContent();
        content.Write("resources/ZTAdConfigData.json", """{"AndroidVideoPlatform":"SOMEWHERE"}""");
        using var h = new HeadlessHost(platform: new HeadlessPlatform { ContentDirectory = content.Root });
        // Set before the manager is asked for a plugin, so that the Android entry, the one with
        // the unknown name, is the one that matters.
        FrameworkServices.For(h.Host).Platform = PlatformKind.Android;
        Assert.IsType<RuvuravoAdPCStub>(RuvuravoAdMgr.Instance.GetRewardPlugin());
        // Two warnings are expected: one from reading the file, matched by its prefix because the
        // rest depends on the error, and one saying that no configuration was found.
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("ZTAdConfigData: ", StringComparison.Ordinal));
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Ad config ScriptableZTADConfig not found");
    }
}
