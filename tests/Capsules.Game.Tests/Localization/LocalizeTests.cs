/*
 * Checks how the game picks one of its three text languages, and how its line-by-line file loader
 * reads. The language can come from the device, a LocalizeManager in test mode, a pin for the
 * running host or the player's stored choice, and each test sets several of them against one
 * another to fix which wins. Settings and platform objects are created outside the host, so a test
 * can change the device mid-run or carry a stored choice over to a second host.
 */
using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Tests.Localization;

public class LocalizeTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, false, SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.ChineseSimplified, false, SystemLanguage.Japanese, "zh")]
    [InlineData(SystemLanguage.ChineseTraditional, false, SystemLanguage.Japanese, "zh")]
    [InlineData(SystemLanguage.English, false, SystemLanguage.Japanese, "en")]
    [InlineData(SystemLanguage.Other, false, SystemLanguage.Japanese, "en")]
    [InlineData(SystemLanguage.English, true, SystemLanguage.Japanese, "ja")] // test switch wins over the device
    [InlineData(SystemLanguage.Japanese, true, SystemLanguage.English, "en")]
    public void Text_follows_the_device_unless_the_test_switch_pins_it(SystemLanguage device, bool testMode, SystemLanguage pinned, string expected)
    {
        using var host = new HeadlessHost(platform: new HeadlessPlatform { SystemLanguage = device });
        // Choose is not handed this manager and finds it by itself. With the switch off its
        // language is ignored: a Chinese device with Japanese pinned still gives "zh".
        var manager = new GameObject("LocalizeManager").AddComponent<LocalizeManager>();
        manager.isTestMode = testMode;
        manager.currentLanguage = pinned;
        Assert.Equal(expected, LocalizeManager.Choose(host.Host, "ja", "zh", "en"));
    }

    [Fact]
    public void Command_line_pin_holds_without_a_manager_and_reads_the_device_afresh()
    {
        var platform = new HeadlessPlatform { SystemLanguage = SystemLanguage.English };
        using var host = new HeadlessHost(platform: platform);
        Assert.False(LocalizeManager.IsJapanese(host.Host));
        // The device changes after a first answer was given, so the true below shows that the
        // language isn't remembered from the earlier call. The pin then wins over that Japanese
        // device.
        platform.SystemLanguage = SystemLanguage.Japanese;
        Assert.True(LocalizeManager.IsJapanese(host.Host));
        LocalizeManager.PinLanguage(host.Host, SystemLanguage.ChineseSimplified);
        Assert.Equal("zh", LocalizeManager.Choose(host.Host, "ja", "zh", "en"));
    }

    /// <summary>
    /// Text gives one of three languages, while Language also tells the Chinese scripts apart. A
    /// stored "zh" doesn't name the script: a Traditional device keeps Traditional, a Japanese one
    /// gets Simplified.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Other, "en", TextLanguage.English, SystemLanguage.English)]
    [InlineData(SystemLanguage.English, "ja", TextLanguage.Japanese, SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.Japanese, "zh", TextLanguage.Chinese, SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional, "zh", TextLanguage.Chinese, SystemLanguage.ChineseTraditional)] // keeps the script
    [InlineData(SystemLanguage.Japanese, "xx", TextLanguage.Japanese, SystemLanguage.Japanese)] // unreadable: the device
    public void The_stored_choice_wins_over_the_system(SystemLanguage device, string stored, TextLanguage text, SystemLanguage language)
    {
        var settings = new InMemorySettings();
        settings.SetString(LocalizeManager.LanguageKey, stored);
        using var host = new HeadlessHost(settings: settings, platform: new HeadlessPlatform { SystemLanguage = device });
        Assert.Equal(text, LocalizeManager.Text(host.Host));
        Assert.Equal(language, LocalizeManager.Language(host.Host));
    }

    [Fact]
    public void A_choice_is_stored_for_the_next_start_and_takes_over_from_the_command_line_pin()
    {
        var settings = new InMemorySettings();
        // The first host is disposed before the second is built on the same settings, which stands
        // for quitting and starting again. Only the settings object links the two.
        using (var host = new HeadlessHost(settings: settings, platform: new HeadlessPlatform { SystemLanguage = SystemLanguage.Japanese }))
        {
            LocalizeManager.PinLanguage(host.Host, SystemLanguage.ChineseSimplified);
            // Chosen after the pin, the player's language wins at once. In the second host the
            // order is reversed, and the pin set last wins over the stored "en".
            LocalizeManager.SetPlayerLanguage(host.Host, TextLanguage.English);
            Assert.Equal(TextLanguage.English, LocalizeManager.Text(host.Host));
        }
        Assert.Equal("en", settings.GetString(LocalizeManager.LanguageKey));
        using var next = new HeadlessHost(settings: settings, platform: new HeadlessPlatform { SystemLanguage = SystemLanguage.Japanese });
        Assert.Equal(TextLanguage.English, LocalizeManager.Text(next.Host));
        LocalizeManager.PinLanguage(next.Host, SystemLanguage.Japanese); // --lang ja for one run
        Assert.Equal(TextLanguage.Japanese, LocalizeManager.Text(next.Host));
    }

    [Fact]
    public void File_loader_skips_headers_and_keeps_empty_fields()
    {
        using var host = new HeadlessHost();
        var file = Path.GetTempFileName();
        // Two headers and five rows. Row numbers passed to the callback start at 0 after the
        // headers, so "c,,d" is row 1.
        File.WriteAllLines(file, new[] { "h1", "h2", "a,b", "c,,d", "e", "f", "g" });
        var seen = new List<(string[] values, int index)>();
        MyFileLoder.Load((v, i) => seen.Add((v, i)), file, 2);
        // An absent file must neither throw nor call back; a call would add -1 and break the index
        // check below.
        MyFileLoder.Load((_, _) => seen.Add((Array.Empty<string>(), -1)), file + ".absent", 0);
        File.Delete(file);

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen.Select(s => s.index));
        Assert.Equal(new[] { "c", "", "d" }, seen[1].values);
    }
}
