/*
 * Checks that texts and pictures placed in a scene appear in the player's language and change with
 * it, and that sprites are loaded from the right atlas. The first test builds a small prefab whose
 * label and image hold the Japanese version, with localizing components beside them that carry the
 * Chinese and English ones. It reads the result after Instantiate, then switches the language
 * twice with a frame after each.
 */
using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Tests.Localization;

public class SceneLocalizeTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "ようこそ", "Banner_SRare")]
    [InlineData(SystemLanguage.ChineseSimplified, "欢迎", "Banner_CRare")]
    [InlineData(SystemLanguage.English, "Welcome", "Banner_BRare")]
    [InlineData(SystemLanguage.Other, "Welcome", "Banner_BRare")]
    public void Scene_texts_and_pictures_show_the_players_language_and_follow_a_change(SystemLanguage device, string text, string picture)
    {
        using var host = new HeadlessHost(platform: new HeadlessPlatform { SystemLanguage = device });
        // Built as a scene is: the components wake once their settings are in.
        var title = new Prefab("Title", root =>
        {
            // There is no Japanese field to fill: what the label and image hold before the
            // components wake serves as the Japanese version.
            root.AddComponent<Label>().Text = "ようこそ";
            var versions = root.AddComponent<LocalizeText>();
            versions.text_chinese = "欢迎";
            versions.text_english = "Welcome";
            new GameObject("Banner", root.Transform).AddComponent<Image>().Sprite = host.Host.Sprites.Find("Banner_SRare");
            var pictures = root.Transform.Find("Banner")!.GameObject.AddComponent<LocalizeImage>();
            pictures.sprite_chinese = host.Host.Sprites.Find("Banner_CRare");
            pictures.sprite_english = host.Host.Sprites.Find("Banner_BRare");
        }).Instantiate();
        var label = title.GetComponent<Label>()!;
        var image = title.Transform.Find("Banner")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(text, label.Text);
        Assert.Equal(picture, image.Sprite!.Name);

        // The settings' choice: every scene text and picture takes it on the next frame, and back.
        LocalizeManager.SetPlayerLanguage(host.Host, TextLanguage.Japanese);
        // The change reaches label and image while a frame runs; without this step they would be
        // read too early.
        host.Step();
        Assert.Equal("ようこそ", label.Text);
        Assert.Equal("Banner_SRare", image.Sprite!.Name);
        LocalizeManager.SetPlayerLanguage(host.Host, TextLanguage.English);
        host.Step();
        Assert.Equal("Welcome", label.Text);
        Assert.Equal("Banner_BRare", image.Sprite!.Name);
    }

    [Fact]
    public void Pictures_are_cached_by_name_and_a_missing_one_is_null()
    {
        using var host = new HeadlessHost();
        var first = SpritesManager.LoadItemSprite("Device0_Item1");
        Assert.NotNull(first);
        // Same compares references: a second load of the name has to return the very same sprite
        // object, not an equal one.
        Assert.Same(first, SpritesManager.LoadItemSprite("Device0_Item1"));
        Assert.Equal("Velko_Lv1_00000", SpritesManager.LoadVelkoSprite("Velko_Lv1_00000")!.Name);
        Assert.Null(SpritesManager.LoadItemSprite("Velko_Lv1_00000")); // each kind from its own atlas
        Assert.Null(SpritesManager.LoadItemSprite("Device9_Item1"));
    }
}
