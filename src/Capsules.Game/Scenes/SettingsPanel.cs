/*
 * Builds the settings panel from the top down: the height is worked out first, then the backdrop,
 * the plate, the title, seven rows and the page links are placed from it. Row helpers all go
 * through RowControl and differ in the component they put on its button. A tap changes that
 * component's value, and its listener passes the value on to SettingTargets where a target is
 * given. The returned parts let the scene reach the menu and controls; the two page buttons are
 * null when their page is missing.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Edition;
using Capsules.Game.Effects;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>What the settings builder made that the rest of the scene holds on to.</summary>
internal sealed record SettingsPanelParts(SettingMenu Menu, Button OpenButton, OnOffButton SoundEffects, OnOffButton Music,
    IntButton MusicVolume, OnOffButton JaanSe, OnOffButton ReduceMotion, OnOffButton Rumble, LanguageButton Language, Button? PrivacyButton,
    Button? OtherGameButton);

/// <summary>
/// The settings panel, waiting a screen above the machines, with its button on the machine screen: switches for
/// sound effects, music and the capsule's fanfare, the music volume, calmer motion and the controller's rumble,
/// the language, and the privacy and other-game pages when the edition has their addresses.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>
    /// These keys are handed to the controls as their save keys, so renaming one would leave a
    /// choice stored under the old name unread.
    /// </summary>
    public const string SoundEffectsKey = "settingSoundEffects";
    public const string MusicKey = "settingMusic";
    public const string MusicVolumeKey = "settingMusicVolume";
    public const string JaanSeKey = "settingJaanSe";

    /// <summary>
    /// Each entry pairs the shown text with its number. The cycler receives them in this order, in
    /// which 10 follows 100, so sorting them would change the sequence.
    /// </summary>
    internal static readonly SettingItem[] Volumes = { new("30%", 30), new("60%", 60), new("100%", 100), new("10%", 10) };
    /// <summary>
    /// Must equal the number of rows built below, because the panel's height is reckoned from it:
    /// seven now, counting the language row.
    /// </summary>
    const int Rows = 7;
    const float PanelWidth = 560, HeaderHeight = 110, FooterHeight = 50, LinksHeight = 96, RowGap = 14;
    static readonly Vector2 RowSize = new(460, 86);
    static readonly Vector2 ControlSize = new(160, 80);

    public static SettingsPanelParts Build(RectTransform canvas, RectTransform machineScreen)
    {
        var host = canvas.GameObject.Host;
        bool privacyPage = HasPage(host, PrivacyButton.PageKey), otherGamePage = HasPage(host, ShowAppStore.PageKey);
        // The panel is as tall as its rows, and the row of page buttons when the edition has a page.
        float rowsHeight = Rows * RowSize.Y + (Rows - 1) * RowGap;
        // Seven rows take 7 * 86 + 6 * 14 = 686, so the panel is 110 + 686 + 50 = 846 high, or 970
        // with the links and a gap on each side of them.
        float height = HeaderHeight + rowsHeight + (privacyPage || otherGamePage ? RowGap + LinksHeight + RowGap : 0) + FooterHeight;
        var holder = UiParts.Fill("SettingMenuHolder", PanelParts.SizedAsScreen(canvas));
        var panel = UiParts.Element("SettingMenu", holder, new Vector2(PanelWidth, height));
        var menu = panel.GameObject.AddComponent<SettingMenu>();
        var targets = panel.GameObject.AddComponent<SettingTargets>();
        // A child of the panel, so it travels with it, yet far wider, so it also catches taps
        // beside the plate. It is made before the plate and therefore lies under it.
        var dim = UiParts.Picture("Backdrop", panel, "Fade", new Vector2(2000, DesignResolution.Game.Height), raycast: true);
        dim.PreserveAspect = false;
        dim.Color = Color.Black.WithAlpha(0.45f);
        menu.backdrop = dim.RectTransform;
        var back = UiParts.Picture("Panel", panel, "Panel_Settings", Vector2.Zero, raycast: true);
        back.RectTransform!.Stretch();
        back.PreserveAspect = false;
        // Positions count from the panel's centre, so half the height is its upper edge: 423 for a
        // height of 846, which puts the title at 363.
        float top = height / 2;
        var title = UiParts.Text("Title", panel, new Vector2(400, 60), new Vector2(0, top - 60), 36, UiParts.Ink);
        title.Bold = true;
        PanelParts.Localized(title, new("設定", "设置", "Settings"));
        UiParts.Button("CloseButton", panel, "Button_Close", new Vector2(90, 90), new Vector2(PanelWidth / 2 - 42, top - 42), menu.Close);

        // The centre lies half the rows' height under the header: 423 - 110 - 343 = -30, which
        // leaves exactly the footer's 50 below the last row.
        var rows = UiParts.Element("Rows", panel, new Vector2(RowSize.X, rowsHeight), new Vector2(0, top - HeaderHeight - rowsHeight / 2));
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = RowGap;
        // The layout group stacks the rows in the order they are created, so moving one of these
        // calls moves its row on screen.
        var se = Toggle(rows, "SoundEffects", new("効果音", "音效", "Sound effects"), SoundEffectsKey, targets.SetSoundEffects);
        var music = Toggle(rows, "Music", new("BGM", "背景音乐", "Music"), MusicKey, targets.SetMusic);
        var volume = Cycler(rows, "MusicVolume", new("BGMの音量", "背景音乐音量", "Music volume"), MusicVolumeKey, targets.SetMusicVolume);
        var jaan = Toggle(rows, "JaanSe", new("ファンファーレ", "开蛋音效", "Fanfare"), JaanSeKey, targets.SetJaanSe);
        var language = Languages(rows);
        // The effects read these two when they start, so they need no target.
        var motion = Toggle(rows, "ReduceMotion", new("動きをひかえる", "减少动态效果", "Reduce motion"), Motion.ReduceMotionKey, null);
        // Without a saved choice, motion stays at full; the other switches keep the default of
        // OnOffButton.
        motion.defaultValue = false;
        var rumble = Toggle(rows, "Rumble", new("振動", "手柄震动", "Gamepad rumble"), RevealRumble.RumbleKey, null);

        // The element is made even when the edition has no page; it is then empty and the height
        // holds no room for it.
        var links = UiParts.Element("Links", panel, new Vector2(500, LinksHeight),
            new Vector2(0, -height / 2 + FooterHeight + RowGap + LinksHeight / 2));
        var row = links.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the buttons keep their preferred 230, so two and the spacing
        // take 480 of the 500, and a single one sits in the middle.
        row.ChildForceExpandWidth = false;
        var privacy = privacyPage ? PageButton<PrivacyButton>(links, new("プライバシー", "隐私政策", "Privacy"), static b => b.OnClick) : null;
        var other = otherGamePage ? PageButton<ShowAppStore>(links, new("ほかのゲーム", "其他游戏", "Other games"), static b => b.OnClick) : null;

        // The button lives on the machine screen, since the panel itself waits out of view. The
        // manager is looked up at the tap, not now, and without one the tap does nothing.
        var open = UiParts.Button(SceneNames.SettingButton, machineScreen, "Button_Settings", new Vector2(72, 72), new Vector2(270, 440),
            static () => GameManager.Instance?.ShowSettingMenu());
        var bounce = open.GameObject.AddComponent<ButtonAnimation>();
        var press = open.GameObject.AddComponent<EventTrigger>();
        // The bounce follows press and release separately from the click that opens the panel.
        press.PointerDown.AddListener(_ => bounce.PointerDown());
        press.PointerUp.AddListener(_ => bounce.PointerUp());
        return new SettingsPanelParts(menu, open, se, music, volume, jaan, motion, rumble, language, privacy, other);
    }

    // A caption on the left of the row, its control on the right.
    static Button RowControl(RectTransform rows, string name, LocalText caption, string control, string sprite)
    {
        var row = UiParts.Element(name, rows, RowSize);
        // The caption is 460 - 160 - 10 = 290 wide and centred at -85, so it ends at 60; the
        // control starts at 70 and ends at the row's right edge, 230.
        var label = UiParts.Text("Caption", row, new Vector2(RowSize.X - ControlSize.X - 10, RowSize.Y), new Vector2(-(ControlSize.X + 10) / 2, 0),
            28, UiParts.Ink, TextAnchor.MiddleLeft);
        PanelParts.Localized(label, caption);
        var button = UiParts.Button(control, row, sprite, ControlSize, new Vector2((RowSize.X - ControlSize.X) / 2, 0));
        button.DefaultFocus = true; // the panel opens on its first row, not on its close button
        return button;
    }

    static OnOffButton Toggle(RectTransform rows, string name, LocalText caption, string key, Action<bool>? target)
    {
        var button = RowControl(rows, name, caption, "Toggle", "Toggle_On");
        var toggle = button.GameObject.AddComponent<OnOffButton>();
        toggle.saveKey = key;
        // The same picture the button draws, so switching between the on and off sprites changes
        // the button itself.
        toggle.image = button.GameObject.GetComponent<Image>();
        toggle.onImage = UiParts.Sprite(rows, "Toggle_On");
        toggle.offImage = UiParts.Sprite(rows, "Toggle_Off");
        toggle.offColor = Color.White; // the off picture is grey already
        // With no target the switch still has its key and pictures, but nothing is told of the
        // change.
        if (target != null) toggle.onClickMethod.AddListener(target);
        button.OnClick.AddListener(toggle.ChangeValue);
        return toggle;
    }

    static IntButton Cycler(RectTransform rows, string name, LocalText caption, string key, Action<int> target)
    {
        var button = RowControl(rows, name, caption, "Cycler", "Button_Pill");
        var cycler = button.GameObject.AddComponent<IntButton>();
        cycler.saveKey = key;
        // Tapping steps through these items; the number of the chosen one goes to the target, its
        // text to the label.
        cycler.items = Volumes;
        cycler.text = CyclerText(button);
        cycler.onClickMethod.AddListener(target);
        button.OnClick.AddListener(cycler.ChangeValue);
        return cycler;
    }

    static LanguageButton Languages(RectTransform rows)
    {
        // Unlike Cycler, this hands over no key, items or target: LanguageButton receives only the
        // label.
        var button = RowControl(rows, "Language", new("言語", "语言", "Language"), "Cycler", "Button_Pill");
        var cycler = button.GameObject.AddComponent<LanguageButton>();
        cycler.text = CyclerText(button);
        button.OnClick.AddListener(cycler.ChangeValue);
        return cycler;
    }

    static Label CyclerText(Button button)
    {
        // The label fills the whole control and is a child of the button, so it moves with it.
        var text = UiParts.Text("Text", button.Transform, ControlSize, Vector2.Zero, 28, Color.White);
        text.Bold = true;
        return text;
    }

    // A page button is left out when the edition names no page: a button that opens nothing would only puzzle the player.
    static bool HasPage(Host host, string key) => GameSettings.Get(host, key).Length > 0;

    static Button PageButton<T>(RectTransform parent, LocalText caption, Func<T, Action> onClick) where T : Component, new()
    {
        // The object is named after the component's type, so renaming that class also renames the
        // object.
        var button = UiParts.Button(typeof(T).Name, parent, "Button_Pill", new Vector2(230, 88), Vector2.Zero);
        // The links row sizes its children by preferred size, so the button's own size is repeated
        // here.
        var element = button.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 230;
        element.PreferredHeight = 88;
        var label = UiParts.Text("Text", button.Transform, new Vector2(220, 80), Vector2.Zero, 24, Color.White);
        label.Bold = true;
        PanelParts.Localized(label, caption);
        // The component is added first, then the selector picks the method of that very instance
        // to run on a tap, which lets one helper serve both page types.
        button.OnClick.AddListener(onClick(button.GameObject.AddComponent<T>()));
        return button;
    }
}
