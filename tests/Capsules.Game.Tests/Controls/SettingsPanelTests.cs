/*
 * Drives the settings panel inside a complete MachineRig and checks that a change reaches the
 * control, the audio or machine manager, and the stored settings. The static properties look their
 * objects up again at each access, so the tests use them only once a rig has started. Tests that
 * need stored values or a game.json prepare them before Start. OpenPanel and Tap work through
 * screen taps, so they also exercise the layout.
 */
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Controls;
using Capsules.Game.Edition;
using Capsules.Game.Localization;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Controls;

public sealed class SettingsPanelTests
{
    static SettingMenu Menu => Component.FindObjectOfType<SettingMenu>()!;
    static OnOffButton Toggle(string row) => Menu.Transform.Find("Rows/" + row + "/Toggle")!.GameObject.GetComponent<OnOffButton>()!;
    static IntButton Volume => Menu.Transform.Find("Rows/MusicVolume/Cycler")!.GameObject.GetComponent<IntButton>()!;
    static AudioManager Audio => AudioManager.Instance!;
    /// <summary>
    /// The mixer group shows what is really playing and how loud, as opposed to what AudioManager
    /// was told.
    /// </summary>
    static SoundGroup Music => AudioSystem.Of(Host.Current!).Mixer.GetGroup(SoundKeys.Music)!;

    /// <summary>
    /// Opening plays one se_click unless effects are muted; tests that count clicks have to allow
    /// for it.
    /// </summary>
    static void OpenPanel(MachineRig rig)
    {
        Tap(rig, GameObject.Find("SettingButton")!.Transform);
        rig.H.RunFor(0.6f);
        Assert.True(Menu.IsOpen);
    }

    /// <summary>
    /// The screen point is worked out at the moment of the tap, so the target must already be in
    /// place; this is why OpenPanel lets 0.6 s pass before a row is touched.
    /// </summary>
    static void Tap(MachineRig rig, Transform target) => rig.H.Tap(MachineRig.ScreenPointOf(rig.H, (RectTransform)target));

    [Fact]
    public void Switches_never_stored_start_on_and_drive_their_targets_before_the_panel_opens()
    {
        using var rig = new MachineRig().Start();
        foreach (var row in new[] { "SoundEffects", "Music", "JaanSe" })
        {
            var toggle = Toggle(row);
            Assert.True(toggle.Value, row);
            Assert.Same(toggle.onImage, toggle.image!.Sprite);
        }
        Assert.False(Audio.IsMuteSE);
        Assert.False(Audio.IsMuteBGM);
        Assert.True(rig.Manager.UseJaanSe);
        // The manager holds the volume as a percentage and the mixer as a fraction: 30 becomes
        // 0.3.
        Assert.Equal((30, 0.3f, 1), (Audio.BgmValume, Music.Volume, Music.PlayingCount));
        // The panel is still shut, so the values above were applied by the start and not by
        // opening it.
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void Switches_stored_off_hold_from_the_start_and_a_stored_volume_waits_for_the_music()
    {
        var rig = new MachineRig();
        foreach (var key in new[] { "settingSoundEffects", "settingMusic", "settingJaanSe" }) rig.Settings.SetString(key, "0");
        // Index 2 is the 100% choice. It has no audible effect while music is off, and shows only
        // when the switch is turned on at the end.
        rig.Settings.SetInt("settingMusicVolume", 2);
        using var _ = rig.Start();
        Assert.True(Audio.IsMuteSE);
        Assert.True(Audio.IsMuteBGM);
        Assert.False(rig.Manager.UseJaanSe);
        rig.H.Step();
        Assert.Equal(0, Music.PlayingCount); // stopped at once, not fading over the first second
        Assert.Same(Toggle("Music").offImage, Toggle("Music").image!.Sprite);

        OpenPanel(rig);
        // The tap that opened the panel was made with effects muted, so it must have left no
        // click.
        Assert.DoesNotContain("se_click", rig.Sounds);
        Tap(rig, Toggle("SoundEffects").Transform);
        Assert.False(Audio.IsMuteSE);
        Assert.Equal("1", rig.Settings.GetString("settingSoundEffects"));
        // The tap that turns effects on is itself heard, so the switch has to unmute before its
        // click is played.
        Assert.Contains("se_click", rig.Sounds);
        Tap(rig, Toggle("Music").Transform);
        Assert.Equal((1f, 1), (Music.Volume, Music.PlayingCount)); // back at the stored 100%
    }

    [Fact]
    public void The_volume_cycler_wraps_to_its_first_choice_and_stores_the_index()
    {
        var rig = new MachineRig();
        // Index 3 is the last choice and reads 10%; one tap must wrap to index 0, which reads 30%.
        rig.Settings.SetInt("settingMusicVolume", 3);
        using var _ = rig.Start();
        Assert.Equal((10, "10%"), (Audio.BgmValume, Volume.text!.Text));
        OpenPanel(rig);
        Tap(rig, Volume.Transform);
        Assert.Equal((0, 30, "30%"), (Volume.index, Audio.BgmValume, Volume.text.Text));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, rig.Settings.GetInt("settingMusicVolume", -1));
        Assert.Equal(0.3f, Music.Volume);
    }

    [Fact]
    public void The_panel_stays_shut_over_an_opened_capsule_without_a_sound()
    {
        using var rig = new MachineRig().Start();
        // The closed panel's resting place, used below to show that it did not move and later that
        // it came back.
        var parked = Menu.Transform.LocalPosition;
        rig.Manager.IsShowCapsule = true;
        int sounds = rig.Sounds.Count;
        // Called directly instead of by a tap, so the refusal must come from the method itself and
        // not from something covering the button.
        rig.Manager.ShowSettingMenu();
        rig.H.RunFor(0.6f);
        Assert.Equal(parked, Menu.Transform.LocalPosition);
        Assert.Equal(sounds, rig.Sounds.Count);

        rig.Manager.IsShowCapsule = false;
        OpenPanel(rig);
        Tap(rig, Menu.Transform.Find("CloseButton")!);
        rig.H.RunFor(0.6f);
        Assert.Equal(parked.Y, Menu.Transform.LocalPosition.Y, 0.5f);
        // One click for opening and one for closing; the refused call adds none.
        Assert.Equal(2, rig.Sounds.Count(s => s == "se_click"));
    }

    [Fact]
    public void The_back_key_closes_the_settings()
    {
        using var rig = new MachineRig().Start();
        OpenPanel(rig);
        rig.H.PressKey(Key.Escape);
        rig.H.RunFor(0.6f);
        Assert.False(Menu.IsOpen);
        // The height shows that the panel has really moved away, not just been marked as closed.
        Assert.True(Menu.Transform.LocalPosition.Y > 1000f);
    }

    [Fact]
    public void The_page_buttons_are_left_out_without_an_address_and_open_it_when_there_is_one()
    {
        // The inner block disposes of the first rig before the second starts, so that Menu cannot
        // find the earlier panel.
        using (var rig = new MachineRig().Start())
        {
            Assert.Null(Menu.Transform.Find("Links/PrivacyButton"));
            Assert.Null(Menu.Transform.Find("Links/ShowAppStore"));
        }

        using var set = new MachineRig();
        // Written before Start so that the edition is read with it. It names the privacy page
        // alone, so the store button must still be missing.
        File.WriteAllText(Path.Combine(set.ContentDirectory, "game.json"), """{ "privacyPageUrl": "https://privacy.example.org/capsules" }""");
        set.Start();
        Assert.Null(Menu.Transform.Find("Links/ShowAppStore"));
        OpenPanel(set);
        Tap(set, Menu.Transform.Find("Links/PrivacyButton")!);
        Assert.Equal(new[] { "https://privacy.example.org/capsules" }, set.H.Platform.OpenedUrls);

        // With no browser the tap is answered with why nothing opened.
        set.H.Platform.HasBrowser = false;
        set.H.RunFor(1f);
        Tap(set, Menu.Transform.Find("Links/PrivacyButton")!);
        set.H.RunFor(0.5f);
        var notice = Component.FindObjectOfType<Notice>()!;
        Assert.True(notice.IsShowing);
        Assert.Equal(GameSettings.NotOpenedText.Japanese + "https://privacy.example.org/capsules", notice.Text);
    }

    [Fact]
    public void The_language_row_switches_every_text_at_once_and_keeps_the_choice_for_the_next_start()
    {
        using var rig = new MachineRig().Start();
        OpenPanel(rig);
        var row = Menu.Transform.Find("Rows/Language/Cycler")!;
        string Caption(string path) => Menu.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;
        Assert.Equal(("日本語", "設定", "言語"), (Caption("Rows/Language/Cycler/Text"), Caption("Title"), Caption("Rows/Language/Caption")));
        Assert.False(rig.Settings.HasKey(LocalizeManager.LanguageKey), "opening the settings stores nothing");

        // The order in which taps go round from the initial Japanese. The third value starts the
        // machine's info text, which lies outside the panel and so proves that the rest of the
        // screen changes too.
        var expected = new[] { ("中文", "设置", "扭蛋数"), ("English", "Settings", "Plays"), ("日本語", "設定", "ガチャ数") };
        foreach (var (name, title, info) in expected)
        {
            Tap(rig, row);
            rig.H.Step();
            Assert.Equal((name, title), (Caption("Rows/Language/Cycler/Text"), Caption("Title")));
            Assert.StartsWith(info, rig.Device(0).InfoText);
        }
        Assert.Equal("ja", rig.Settings.GetString(LocalizeManager.LanguageKey));
        Tap(rig, row);
        rig.H.Step();
        Assert.Equal("zh", rig.Settings.GetString(LocalizeManager.LanguageKey));
        // Four taps on the row, three in the loop and one after it, make four clicks once the
        // opening one is taken off.
        Assert.Equal(4, rig.Sounds.Count(s => s == "se_click") - 1); // and one for opening the panel

        // The stored "zh" must win over the system's language.
        rig.Start(); // the next start, on the same settings, on a Japanese system
        Assert.StartsWith("扭蛋数", rig.Device(0).InfoText);
    }
}
