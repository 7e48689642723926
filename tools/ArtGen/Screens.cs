/*
 * Paints the loading cover, the fade square, the three slider parts and the speech-bubble hints
 * onto a canvas the caller supplies. Coordinates are fixed numbers, so each method relies on the
 * size UiAtlas passes when it asks for the picture. Later drawing covers earlier drawing, which
 * makes the order of statements the layering. HandleHint and ThrowHint choose only the wording and
 * a flag, and Hint paints both.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Full-screen and guiding pictures: the loading cover, the fade texture, the level slider and the two hints.</summary>
public static class Screens
{
    static readonly SKColor Outline = C(0x3A2848);

    /// <summary>The loading cover 640 x 1136: a candy-striped backdrop, the title, a machine and a "loading" pill.</summary>
    public static void LoadingCover(SKCanvas c, Lang lang)
    {
        using var all = new SKPath(); all.AddRect(new SKRect(0, 0, 640, 1136));
        ShaderFill(c, all, Linear(0, 0, 0, 1136, C(0xFFE3EE), C(0xFFC2DA), C(0xC8B8FF)));
        c.Save(); c.ClipPath(all);
        // Each stripe is 40 wide, repeats every 80 and leans 400 to the left on its way down. With
        // i = 8 the top starts at x = 640, just off the picture, but the foot is at 240, so
        // stripes beyond the right edge are needed to fill the lower right.
        for (int i = -8; i < 20; i++) { using var st = Poly(i * 80, 0, i * 80 + 40, 0, i * 80 + 40 - 400, 1136, i * 80 - 400, 1136); Flat(c, st, C(0xFFFFFF, 40)); }
        c.Restore();
        var rng = new Rng(5); var cols = Capsules.Colours;
        for (int i = 0; i < 16; i++) Machines.Capsule(c, rng.R(30, 610), rng.R(40, 1100), rng.R(18, 34), rng.R(-60, 60), cols[i % cols.Length], false);
        // Translate before Scale keeps the 150, 360 offset in full pixels. The later shift of 330
        // is scaled, so the body lands 280.5 pixels below the dome. Restore must come before the
        // titles, which use unscaled cover coordinates.
        c.Save(); c.Translate(150, 360); c.Scale(0.85f);
        Machines.Dome(c, Machines.Themes[0], 11); c.Translate(0, 330); Machines.Body(c, Machines.Themes[0], ItemsAtlas.Emblem(0), lang);
        c.Restore();
        Fonts.FitLettering(c, lang.Pick("カプセル", "扭蛋", "Capsule"), 320, 190, 110, 600, C(0xFF5A8A), Outline, 18, lang.Face());
        Fonts.FitLettering(c, lang.Pick("ガチャコレクション", "收藏大全", "Gacha Collection"), 320, 290, 62, 600, C(0x4FB8FF), Outline, 13, lang.Face());
        using var pill = RRect(170, 1000, 470, 1070, 35); Toy(c, pill, C(0xFFFFFF), 4, Outline);
        Fonts.FitLettering(c, lang.Pick("よみこみちゅう…", "加载中…", "Loading..."), 320, 1047, 32, 260, C(0xFF7BAC), C(0xFFFFFF), 1, lang.Face());
    }

    /// <summary>Plain white, tinted by the code for fades and the darkening smoke.</summary>
    public static void Fade(SKCanvas c) => c.Clear(SKColors.White);

    public static void SliderBack(SKCanvas c)
    {
        using var t = RRect(4, 4, 196, 36, 16); Toy(c, t, C(0xE8E0F0), 3, Outline, false);
        using var inner = RRect(10, 10, 190, 30, 10); Flat(c, inner, C(0xB8A8C8).A(0.5f));
    }
    public static void SliderFill(SKCanvas c)
    {
        using var t = RRect(2, 2, 118, 26, 12); ShaderFill(c, t, Linear(0, 2, 0, 26, C(0xFFF0A0), C(0xFFB030)));
        using var hl = RRect(8, 5, 112, 11, 3); Flat(c, hl, C(0xFFFFFF, 150));
    }
    public static void SliderKnob(SKCanvas c)
    {
        using var st = Star(50, 50, 46, 22, 5, -90, 6); Toy(c, st, C(0xFFD23F), 4, Outline);
    }

    /// <summary>A pointing glove with a speech bubble: "まわしてね！" over the handle, 280 x 200.</summary>
    public static void HandleHint(SKCanvas c, Lang lang) => Hint(c, lang.Pick("まわしてね！", "转一转！", "Turn it!"), true, lang);
    /// <summary>The throw button's hint: "タップでなげよう！".</summary>
    public static void ThrowHint(SKCanvas c, Lang lang) => Hint(c, lang.Pick("タップでなげよう！", "点击投掷！", "Tap to throw!"), false, lang);

    static void Hint(SKCanvas c, string text, bool turning, Lang lang)
    {
        using var bubble = RRect(6, 6, 274, 86, 36); Toy(c, bubble, C(0xFFFFFF), 4, Outline, false);
        // The white tail starts at y = 84 and so wipes out the bubble's lower outline between its
        // sides. Only the two slanted sides are then outlined, which joins bubble and tail into
        // one shape.
        using var tail = Poly(120, 84, 150, 84, 134, 108); Flat(c, tail, C(0xFFFFFF)); Line(c, 120, 86, 134, 108, Outline, 4); Line(c, 150, 86, 134, 108, Outline, 4);
        Fonts.FitLettering(c, text, 140, 60, 34, 240, C(0xFF5A8A), Outline, 6, lang.Face());
        c.Save(); c.Translate(110, 104);
        // Finger and palm overlap from y = 36 to 54. Simplify merges them so that no outline runs
        // across the hand; if it returns null, a copy of the unmerged path is drawn instead.
        using var hand = new SKPath(); hand.AddRoundRect(new SKRect(18, 0, 38, 54), 10, 10); hand.AddRoundRect(new SKRect(8, 36, 66, 90), 22, 22);
        using var h = hand.Simplify() ?? new SKPath(hand); Toy(c, h, C(0xFFFFFF), 4, Outline);
        if (turning) Arc(c, 28, 4, 34, 20, 200, 140, C(0xFF5A8A), 5);
        c.Restore();
    }
}
