/*
 * Draws the ad pictures, the icons of the promoted games and the box for the other game, then
 * gathers them into the "publisher" atlas. An index into Games ties a title, a colour and an icon
 * together: the banner shows game 0, the interstitial game 1 and the video game 2, each placing
 * GameIcon under its own translate and scale. PublisherAtlas.Build draws the ads once per
 * language, and the icons and the box once, since they have no language variants.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The creatives of the desktop ad stand-in (banner, interstitial, video frames), the promoted games' icons and the other-game box.</summary>
public static class Publisher
{
    static readonly SKColor Outline = C(0x3A2848);
    /// <summary>Our own made-up games that the stand-in ads and the promotion panel show.</summary>
    public static readonly (string Title, string ChineseTitle, string EnglishTitle, SKColor Colour)[] Games =
    {
        ("ねこカフェ", "猫咪咖啡馆", "Kitty Cafe", C(0xFFA23F)), ("パズルランド", "拼图乐园", "Puzzle Land", C(0x4FB8FF)),
        ("おばけやしき", "鬼屋探险", "Haunted House", C(0xB06AF0)), ("やさいばたけ", "蔬菜农场", "Veggie Farm", C(0x5ED88A)),
    };

    static string Title(int k, Lang lang) => lang.Pick(Games[k].Title, Games[k].ChineseTitle, Games[k].EnglishTitle);

    /// <summary>
    /// Drawn in a 100 x 100 space, so callers set position and size through the canvas. The cases
    /// follow the order of Games, and reordering that table without them would put a title on the
    /// wrong icon. The carrot is the default case, so a fifth game would get it too until it has a
    /// case of its own.
    /// </summary>
    public static void GameIcon(SKCanvas c, int k)
    {
        var col = Games[k].Colour;
        using var bg = RRect(4, 4, 96, 96, 22); Toy(c, bg, col, 2.6f, Outline);
        switch (k)
        {
            // The cup's handle is one circle stroked twice, 6 wide in the outline colour and then
            // 3 wide in white, which leaves a 1.5 dark edge on both sides of the white.
            case 0: { using var cup = RRect(28, 46, 66, 78, 10); Toy(c, cup, C(0xFFFFFF), 2.4f, Outline); using var h = Circle(70, 60, 8); using (var s = Stroke(Outline, 6)) c.DrawPath(h, s); using (var s = Stroke(C(0xFFFFFF), 3)) c.DrawPath(h, s); Dot(c, 40, 60, 2.4f, Outline); Dot(c, 54, 60, 2.4f, Outline); using var ear = RoundPoly(1.5f, 30, 48, 34, 36, 42, 46); Toy(c, ear, C(0xFFFFFF), 2, Outline); using var ear2 = RoundPoly(1.5f, 52, 46, 60, 36, 64, 48); Toy(c, ear2, C(0xFFFFFF), 2, Outline); break; }
            case 1: { for (int i = 0; i < 2; i++) for (int j = 0; j < 2; j++) { using var b = RRect(24 + i * 27, 24 + j * 27, 48 + i * 27, 48 + j * 27, 6); Toy(c, b, Effects.ConfettiColours[i * 2 + j], 2.4f, Outline); } break; }
            // The curve's control points lie at y 20, but the ghost's head only reaches y 35,
            // halfway along the curve. The lines then zigzag between 72 and 80 for the hem, and
            // Close draws the last slope.
            case 2: { using var g = new SKPath(); g.MoveTo(26, 80); g.CubicTo(22, 20, 78, 20, 74, 80); g.LineTo(66, 72); g.LineTo(58, 80); g.LineTo(50, 72); g.LineTo(42, 80); g.LineTo(34, 72); g.Close(); Toy(c, g, C(0xFFFFFF), 2.6f, Outline); Dot(c, 42, 48, 4, Outline); Dot(c, 58, 48, 4, Outline); break; }
            default: { using var carrot = RoundPoly(3, 40, 40, 60, 40, 50, 86); Toy(c, carrot, C(0xFF8A30), 2.4f, Outline); using var leaf = Animals.Cloud(50, 30, 12, 3, 1); Toy(c, leaf, C(0x3AA050), 2, Outline); break; }
        }
    }

    /// <summary>Banner 640 x 100: an icon, a title and a "DL" button.</summary>
    public static void Banner(SKCanvas c, Lang lang)
    {
        var (title, col) = (Title(0, lang), Games[0].Colour);
        using var bg = RRect(2, 2, 638, 98, 14); ShaderFill(c, bg, Linear(0, 0, 640, 0, col.Light(0.6f), C(0xFFFFFF)));
        using (var s = Stroke(col, 4)) c.DrawPath(bg, s);
        c.Save(); c.Translate(12, 10); c.Scale(0.8f); GameIcon(c, 0); c.Restore();
        // The icon above covers x 12 to 92 and the button starts at 470; a title at most 300 wide
        // around 270 stays within 120 to 420, clear of both.
        Fonts.FitLettering(c, title, 270, 64, 40, 300, col, Outline, 7, lang.Face());
        using var dl = RRect(470, 22, 620, 78, 28); Toy(c, dl, C(0x5ED88A), 3, Outline);
        Fonts.FitLettering(c, lang.Pick("あそぶ", "开玩", "PLAY"), 545, 61, 28, 120, C(0xFFFFFF), Outline, 5, lang.Face());
        Fonts.Lettering(c, "AD", 620, 16, 12, C(0xFFFFFF), C(0x8A8A9A), 4);
    }

    /// <summary>Interstitial 640 x 1136: a full-screen poster of a made-up game.</summary>
    public static void Interstitial(SKCanvas c, Lang lang)
    {
        var (title, col) = (Title(1, lang), Games[1].Colour);
        using var bg = new SKPath(); bg.AddRect(new SKRect(0, 0, 640, 1136)); ShaderFill(c, bg, Linear(0, 0, 0, 1136, col.Light(0.6f), col, col.Dark(0.3f)));
        // The fixed seed gives each language's poster the same scatter of tiles. Every tile takes
        // x, y and size in that order, so an extra draw from rng would move all that follow.
        var rng = new Rng(9);
        // Tiles may run past the right and bottom edges, where the picture cuts them off. The
        // index i % 6 needs at least six confetti colours.
        for (int i = 0; i < 30; i++) { float x = rng.R(0, 640), y = rng.R(0, 1136), s = rng.R(30, 70); using var b = RRect(x, y, x + s, y + s, s * 0.2f); Toy(c, b, Effects.ConfettiColours[i % 6].A(0.8f), 3, Outline); }
        c.Save(); c.Translate(170, 300); c.Scale(3f); GameIcon(c, 1); c.Restore();
        Fonts.FitLettering(c, title, 320, 200, 80, 580, C(0xFFFFFF), Outline, 14, lang.Face());
        using var cta = RRect(140, 760, 500, 860, 50); Toy(c, cta, C(0xFFD23F), 5, Outline);
        Fonts.FitLettering(c, lang.Pick("いますぐあそぶ", "立即开玩", "PLAY NOW"), 320, 827, 44, 320, C(0xFFFFFF), Outline, 9, lang.Face());
        // The baseline sits 10 below the mark's point, so the letters straddle the position that
        // Build records as the "Mark" anchor.
        Fonts.Lettering(c, "AD", InterstitialMark.X, InterstitialMark.Y + 10, 28, C(0xFFFFFF), Outline, 6);
    }

    /// <summary>The poster's "AD" mark: top left, clear of the close button the ad network draws top right.</summary>
    public static readonly (float X, float Y) InterstitialMark = (46, 40);

    /// <summary>One frame of the 640 x 360 video creative: a ghost bobbing past a haunted house under the title.</summary>
    public static void Video(SKCanvas c, int frame, Lang lang)
    {
        var (title, col) = (Title(2, lang), Games[2].Colour);
        using var bg = new SKPath(); bg.AddRect(new SKRect(0, 0, 640, 360)); ShaderFill(c, bg, Linear(0, 0, 0, 360, C(0x2A1A5A), col));
        using var moon = Circle(540, 80, 44); Toy(c, moon, C(0xFFF4B0), 3, Outline);
        using var house = RoundPoly(6, 80, 340, 80, 180, 200, 90, 320, 180, 320, 340); Toy(c, house, C(0x5A4A7A), 4, Outline);
        for (int i = 0; i < 2; i++) { using var w = RRect(120 + i * 120, 210, 160 + i * 120, 260, 8); Flat(c, w, C(0xFFE070)); }
        // Frames 0 to 3 put the icon at x 340, 390, 440 and 490, with y alternating between 170
        // and 146 for the bob. The whole icon moves, its coloured tile included.
        c.Save(); c.Translate(340 + frame * 50, 170 - (frame % 2) * 24); c.Scale(1.4f); GameIcon(c, 2); c.Restore();
        Fonts.FitLettering(c, title, 180, 60, 44, 320, C(0xFFFFFF), Outline, 8, lang.Face());
        Fonts.Lettering(c, "AD", 610, 340, 20, C(0xFFFFFF), Outline, 5);
    }
    /// <summary>
    /// At scale 1.4 the icon is 140 wide, so the last frame ends at x 630 of 640. A fifth frame
    /// would run off the right edge unless the step of 50 shrinks.
    /// </summary>
    public const int VideoFrames = 4;

    /// <summary>The artwork of the box that suggests the maker's other game, 520 x 320: the creature beside a mystery machine.</summary>
    public static void OtherGame(SKCanvas c)
    {
        using var card = RRect(4, 4, 516, 316, 36); ShaderFill(c, card, Linear(0, 0, 0, 320, C(0xFFF2C8), C(0xFFC2DA)));
        using (var s = Stroke(Outline, 5)) c.DrawPath(card, s);
        c.Save(); c.ClipPath(card, SKClipOperation.Intersect, true);
        // Each ray is the same upright triangle turned about (150, 190). The inner Save and
        // Restore keep the turns from adding up, and the clip set before the loop holds the rays
        // inside the card.
        for (int i = 0; i < 12; i++) { c.Save(); c.RotateDegrees(i * 30, 150, 190); using var ray = Poly(150, 190, 130, -200, 170, -200); Flat(c, ray, C(0xFFFFFF, 70)); c.Restore(); }
        c.Restore();
        c.Save(); c.Translate(330, 76); c.Scale(0.34f);
        // Theme 5 with seed 6 and no emblem matches what MachinesAtlas passes for Device5, so the
        // box shows the same machine. The shift of 330 is in scaled units, about 112 pixels, and
        // the body, drawn second, covers the dome's lowest 50 units.
        Machines.Dome(c, Machines.Themes[5], 6); c.Translate(0, 330); Machines.Body(c, Machines.Themes[5], null, Lang.Japanese);
        c.Restore();
        c.Save(); c.Translate(60, 76); c.Scale(1.8f); Velko.Draw(c, 4, 0); c.Restore();
        Fonts.FitLettering(c, "べつのガチャも", 260, 62, 44, 460, C(0xFF5A8A), Outline, 9, Fonts.Japanese);
        Fonts.FitLettering(c, "あそんでね！", 150, 300, 40, 260, C(0x4FB8FF), Outline, 8, Fonts.Japanese);
    }
}

public static class PublisherAtlas
{
    public static Atlas Build()
    {
        var atlas = new Atlas("publisher");
        foreach (var lang in Langs.All)
        {
            atlas.Add("Ad_Banner" + lang.Suffix(), Pic.Draw(640, 100, c => Publisher.Banner(c, lang)));
            atlas.Add("Ad_Interstitial" + lang.Suffix(), Pic.Draw(640, 1136, c => Publisher.Interstitial(c, lang)))
                .Anchors.Add(("Mark", Publisher.InterstitialMark.X, Publisher.InterstitialMark.Y));
            // Lambdas share a for loop's variable, so k keeps this frame's number for its own
            // lambda; lang needs no copy because foreach makes a new one each round. The language
            // ending comes last, as in "Ad_Video_0_zh", where Langs.SuffixOf looks for it.
            for (int f = 0; f < Publisher.VideoFrames; f++) { int k = f; atlas.Add($"Ad_Video_{f}{lang.Suffix()}", Pic.Draw(640, 360, c => Publisher.Video(c, k, lang))); }
        }
        atlas.Add("Promo_OtherGame", Pic.Draw(520, 320, Publisher.OtherGame));
        for (int g = 0; g < Publisher.Games.Length; g++) { int k = g; atlas.Add($"Promo_Game{g}", Pic.Square(160, 100, c => Publisher.GameIcon(c, k))); }
        return atlas;
    }
}
