/*
 * Checks which language the promotion panel's close button and title take, given the system's
 * language and an optional choice by the player. Each case builds a bare panel with just these two
 * labels and calls OnLocalize directly, so it needs no template, server or frame step.
 */
using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Publisher.Panel;

namespace Capsules.Game.Tests.Publisher;

public class PanelLanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, null, "关闭", "游戏推荐")]
    [InlineData(SystemLanguage.ChineseTraditional, null, "關閉", "遊戲推荐")]
    [InlineData(SystemLanguage.Japanese, null, "閉じる", "おすすめ人気ゲーム")]
    [InlineData(SystemLanguage.English, null, "Close", "Recommended\nGames")]
    [InlineData(SystemLanguage.Other, null, "Close", "Recommended\nGames")]
    // The player's choice decides over the system; Chinese keeps the system's script.
    [InlineData(SystemLanguage.ChineseTraditional, TextLanguage.English, "Close", "Recommended\nGames")]
    [InlineData(SystemLanguage.ChineseTraditional, TextLanguage.Chinese, "關閉", "遊戲推荐")]
    [InlineData(SystemLanguage.Other, TextLanguage.Chinese, "关闭", "游戏推荐")]
    public void The_panel_titles_itself_in_the_players_language(SystemLanguage system, TextLanguage? chosen, string close, string title)
    {
        using var host = new HeadlessHost(platform: new HeadlessPlatform { SystemLanguage = system });
        // The choice has to be in place before OnLocalize, which writes the labels. Null leaves
        // the decision to the system's language, and Other then gives English.
        if (chosen is { } language) LocalizeManager.SetPlayerLanguage(host.Host, language);
        var panel = new GameObject("Panel").AddComponent<SimpleWebview>();
        panel.CloseButtonText = new GameObject("Close").AddComponent<Label>();
        panel.TitleText = new GameObject("Title").AddComponent<Label>();
        panel.OnLocalize();
        Assert.Equal((close, title), (panel.CloseButtonText.Text, panel.TitleText.Text));
    }
}
