/*
 * Builds the "ui" atlas in one call, rendering each picture through a callback and adding it under
 * its sprite name. Buttons, Panels, Collection, Screens and Icon do the drawing, while the sizes,
 * names and edge widths are decided here. Pictures with translated text are added once for each
 * entry of Langs.All, with the language's suffix on the name. The drawing code uses fixed
 * coordinates in many places, so a size changed here has to be changed there too.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Buttons, panels, collection and book parts, the loading cover, the fade texture, slider and hints.</summary>
public static class UiAtlas
{
    public static Atlas Build()
    {
        var atlas = new Atlas("ui");
        // Gives the round buttons one common size and lets only name, colour and glyph vary. The
        // glyph is passed on to Buttons.Round, which receives it as a callback.
        void RoundButton(string name, SKColor col, Action<SKCanvas> glyph) => atlas.Add(name, Pic.Square(128, 100, c => Buttons.Round(c, col, glyph)));
        RoundButton("Button_Settings", C(0x9AA0B8), Buttons.Gear);
        RoundButton("Button_Collection", C(0xFF7BAC), Buttons.Grid);
        RoundButton("Button_Field", C(0x5ED88A), Buttons.Leaf);
        RoundButton("Button_Back", C(0xFFA23F), Buttons.Back);
        RoundButton("Button_Share", C(0x4FB8FF), Buttons.Share);
        RoundButton("Button_Motor", C(0xFFC21F), Buttons.Bolt);
        RoundButton("Button_Throw", C(0xFF5A7A), Buttons.Throw);
        RoundButton("Button_Book", C(0x4FB8FF), Buttons.Book);
        RoundButton("Button_Close", C(0xFF5A7A), Buttons.Cross);
        RoundButton("Button_Luck", C(0x5ED88A), Buttons.Clover);
        RoundButton("Button_Video", C(0xB06AF0), Buttons.Play);
        // Arrow also needs a direction flag, so a lambda supplies it; the glyphs above already fit
        // Action<SKCanvas>.
        RoundButton("Zoom_ArrowLeft", C(0x4FB8FF), c => Buttons.Arrow(c, false));
        RoundButton("Zoom_ArrowRight", C(0x4FB8FF), c => Buttons.Arrow(c, true));
        // "OK" is used for all languages, so this sprite is added once and has no suffix, unlike
        // Cancel below.
        atlas.Add("Button_Ok", Pic.Draw(240, 96, c => Buttons.Pill(c, C(0x5ED88A), "OK")));
        foreach (var lang in Langs.All)
            atlas.Add("Button_Cancel" + lang.Suffix(), Pic.Draw(240, 96, c => Buttons.Pill(c, C(0xA8A8B8), lang.Pick("キャンセル", "取消", "Cancel"), lang: lang)));
        // The empty label leaves a blank pill. Its edges of 44 leave a middle of 152 x 8 from the
        // 240 x 96 picture.
        atlas.Add("Button_Pill", Pic.Draw(240, 96, c => Buttons.Pill(c, C(0xFF7BAC), "")), 0.5f, 0.5f, new[] { 44, 44, 44, 44 });
        atlas.Add("Toggle_On", Pic.Draw(160, 80, c => Buttons.Toggle(c, true)));
        atlas.Add("Toggle_Off", Pic.Draw(160, 80, c => Buttons.Toggle(c, false)));
        foreach (var lang in Langs.All)
        {
            atlas.Add("Toggle_Replica" + lang.Suffix(), Pic.Draw(240, 88, c => Collection.Toggle(c, false, lang)));
            atlas.Add("Toggle_Original" + lang.Suffix(), Pic.Draw(240, 88, c => Collection.Toggle(c, true, lang)));
        }

        // The edge widths follow Panels.Corner, so they keep up when the corner changes. The last
        // argument of Panels.Panel must agree with what is added to the fourth edge: the dialog
        // passes 0 and adds nothing, the collection passes 70 and uses b + 70.
        int b = Panels.Corner;
        atlas.Add("Panel_Dialog", Pic.Draw(560, 400, c => Panels.Panel(c, 560, 400, C(0xFF7BAC), 0)), 0.5f, 0.5f, new[] { b, b, b, b });
        atlas.Add("Panel_Collection", Pic.Draw(600, 900, c => Panels.Panel(c, 600, 900, C(0xFFA23F), 70)), 0.5f, 0.5f, new[] { b, b, b, b + 70 });
        atlas.Add("Panel_Settings", Pic.Draw(560, 700, c => Panels.Panel(c, 560, 700, C(0x9AA0B8), 70)), 0.5f, 0.5f, new[] { b, b, b, b + 70 });
        atlas.Add("Panel_Terms", Pic.Draw(560, 800, c => Panels.Panel(c, 560, 800, C(0x4FB8FF), 70)), 0.5f, 0.5f, new[] { b, b, b, b + 70 });
        atlas.Add("Panel_Info", Pic.Draw(560, 240, c => Panels.Info(c, 560, 240)), 0.5f, 0.5f, new[] { 40, 40, 40, 40 });
        foreach (var lang in Langs.All)
            atlas.Add("Panel_PromoPortrait" + lang.Suffix(), Pic.Draw(560, 860, c => Panels.Promo(c, 560, 860, lang)));
        // No language is passed here, so one landscape picture serves all of them, while the
        // portrait one is made per language.
        atlas.Add("Panel_PromoLandscape", Pic.Draw(1000, 560, c => Panels.Promo(c, 1000, 560)));

        atlas.Add("Collection_Cell", Pic.Square(180, 100, Collection.Cell), 0.5f, 0.5f, new[] { 30, 30, 30, 30 });
        atlas.Add("Collection_Blank", Pic.Square(180, 100, Collection.Blank));
        atlas.Add("Collection_Star", Pic.Square(64, 100, Collection.Star));
        atlas.Add("Collection_New", Pic.Draw(120, 60, Collection.NewMarker));
        // Add returns the new entry, which lets the anchors be attached in the same statement. All
        // languages get the same BookAnchors, so Collection.Book has to keep the anchored places
        // independent of the language.
        foreach (var lang in Langs.All)
            atlas.Add("Book_Panel" + lang.Suffix(), Pic.Draw(600, 760, c => Collection.Book(c, lang))).Anchors.AddRange(Collection.BookAnchors);
        atlas.Add("Book_PageBadge", Pic.Square(96, 100, Collection.PageBadge));

        foreach (var lang in Langs.All) atlas.Add("LoadingCover" + lang.Suffix(), Pic.Draw(640, 1136, c => Screens.LoadingCover(c, lang)));
        // The picture is one flat colour, so 16 x 16 is enough: stretching it loses no detail.
        atlas.Add("Fade", Pic.Draw(16, 16, Screens.Fade), 0.5f, 0.5f, new[] { 4, 4, 4, 4 });
        atlas.Add("Slider_Back", Pic.Draw(200, 40, Screens.SliderBack), 0.5f, 0.5f, new[] { 18, 18, 18, 18 });
        atlas.Add("Slider_Fill", Pic.Draw(120, 28, Screens.SliderFill), 0.5f, 0.5f, new[] { 12, 12, 12, 12 });
        atlas.Add("Slider_Knob", Pic.Square(64, 100, Screens.SliderKnob));
        foreach (var lang in Langs.All) atlas.Add("Hint_Handle" + lang.Suffix(), Pic.Draw(280, 200, c => Screens.HandleHint(c, lang)));
        foreach (var lang in Langs.All) atlas.Add("Hint_Throw" + lang.Suffix(), Pic.Draw(280, 200, c => Screens.ThrowHint(c, lang)));
        atlas.Add("AppIcon", Icon.Draw(256));
        return atlas;
    }
}
