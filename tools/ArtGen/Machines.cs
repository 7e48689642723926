using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The colours and name (Japanese, Chinese and English) of one machine.</summary>
public sealed record MachineTheme(string Name, string ChineseName, string EnglishName, SKColor Main, SKColor Accent, SKColor Trim, bool Mystery = false);

/// <summary>The machine parts: body, dome with capsules, name plate, door and tray, each machine in its own colours.</summary>
public static class Machines
{
    public static readonly MachineTheme[] Themes =
    {
        new("おかしガチャ", "糖果扭蛋", "Sweets Gacha", C(0xFF7BAC), C(0xFFE3EE), C(0xFFD23F)),
        new("どうぶつガチャ", "动物扭蛋", "Animal Gacha", C(0xFFA23F), C(0xFFF0D8), C(0x6CCB5F)),
        new("ほうせきガチャ", "宝石扭蛋", "Gem Gacha", C(0x9A6BFF), C(0xEDE3FF), C(0x5AE0E0)),
        new("うちゅうガチャ", "宇宙扭蛋", "Space Gacha", C(0x3A5AD8), C(0xDDE6FF), C(0xFFD23F)),
        new("うみのガチャ", "海洋扭蛋", "Sea Gacha", C(0x2AB8E8), C(0xDDF6FF), C(0xFF8A6A)),
        new("ひみつのガチャ", "神秘扭蛋", "Secret Gacha", C(0x6A6A80), C(0xE8E8F0), C(0xFFD23F), true),
    };

    static readonly SKColor[] CapsuleColours = { C(0xFF5A7A), C(0x4FB8FF), C(0xFFD23F), C(0x6ADB8A), C(0xB88AFF), C(0xFF9A40) };
    static readonly SKColor Outline = C(0x3A2848);

    // Where the game puts the cabinet's other parts, in cabinet pixels; written into the atlas index as anchors.
    public static readonly (string Name, float X, float Y)[] BodyAnchors =
    {
        ("Socket", 130, 140), // the handle's hub, in the middle of the socket
        ("Door", 301, 77),    // the exit door's hinge, above the tray
        ("Plate", 200, 317),  // the name plate's middle, across the foot
    };
    static readonly (float X, float Y) Socket = (BodyAnchors[0].X, BodyAnchors[0].Y);

    /// <summary>
    /// Cabinet 400 x 350: rounded body with a striped front panel, the handle socket on the left, the coin slot
    /// and price on the right, the machine's emblem between them and studs along the foot. The tray is its own picture.
    /// </summary>
    public static void Body(SKCanvas c, MachineTheme t, Action<SKCanvas>? emblem, Lang lang)
    {
        using var body = RRect(10, 10, 390, 340, 46);
        Toy(c, body, t.Main, 5, Outline);
        using var panel = RRect(36, 40, 364, 304, 30);
        ShaderFill(c, panel, Linear(0, 40, 0, 304, t.Accent, t.Accent.Dark(0.08f)));
        c.Save(); c.ClipPath(panel, SKClipOperation.Intersect, true);
        for (int i = 0; i < 12; i++) { using var stripe = Fill(C(0xFFFFFF, 70)); c.DrawRect(40 + i * 30, 40, 14, 270, stripe); }
        c.Restore();
        using (var s = Stroke(t.Main.Dark(0.35f), 3)) c.DrawPath(panel, s);
        using var band = RRect(36, 40, 364, 58, 9); Flat(c, band, t.Trim.A(0.9f));
        using var socketRing = Circle(Socket.X, Socket.Y, 66); Toy(c, socketRing, t.Trim, 4, Outline);
        using var socket = Circle(Socket.X, Socket.Y, 54); Toy(c, socket, C(0xE8ECF4), 3, Outline);
        using var socketIn = Circle(Socket.X, Socket.Y, 44); ShaderFill(c, socketIn, Radial(Socket.X - 10, Socket.Y - 10, 56, C(0xFFFFFF), C(0xC8CCD8)));
        using var slot = RRect(268, 92, 332, 176, 16); Toy(c, slot, C(0xE8ECF4), 4, Outline);
        using var slotHole = RRect(294, 106, 306, 162, 5); Flat(c, slotHole, Outline);
        Fonts.Lettering(c, lang.Pick("100円", "100元", "¥100"), 300, 214, 30, t.Trim, Outline, 6, lang.Face());
        using var badge = Circle(222, 92, 30); Toy(c, badge, C(0xFFFFFF), 3.5f, Outline);
        if (emblem != null) { c.Save(); c.Translate(222 - 26, 92 - 26); c.Scale(0.52f); emblem(c); c.Restore(); }
        else Fonts.Lettering(c, "?", 222, 106, 40, t.Main, Outline, 6);
        for (int i = 0; i < 6; i++) { using var stud = Circle(60 + i * 56, 322, 7); Toy(c, stud, t.Trim, 2, Outline); }
        Shine(c, 56, 30, 12, 0.75f);
    }

    /// <summary>Dome 400 x 380: a clear globe full of capsules under a cap in the machine's colour.</summary>
    public static void Dome(SKCanvas c, MachineTheme t, int seed)
    {
        using var globe = new SKPath(); globe.AddRoundRect(new SKRect(16, 60, 384, 370), 150, 130);
        ShaderFill(c, globe, Radial(150, 150, 300, C(0xFFFFFF, 120), C(0xDDF0FF, 90), C(0xA8C8E8, 110)));
        c.Save(); c.ClipPath(globe, SKClipOperation.Intersect, true);
        var rng = new Rng((ulong)seed);
        // Capsules settle in rows from the bottom up, each row spread across the glass it fits in and slightly jittered.
        const float R = 27, Gap = 50;
        for (int row = 0; row < 6; row++)
        {
            float y = 350 - row * 44;
            if (!RowInsideGlass(globe, y, R, out float left, out float right)) continue;
            int n = (int)((right - left) / Gap) + 1;
            float step = n > 1 ? (right - left) / (n - 1) : 0, from = n > 1 ? left : (left + right) / 2;
            for (int k = 0; k < n; k++)
            {
                float x = from + k * step + rng.R(-5, 5), yy = y + rng.R(-5, 5);
                if (yy < 130 + Math.Abs(x - 200) * 0.3f) continue; // a heap, higher in the middle
                if (!InsideGlass(globe, x, yy, R)) x = from + k * step;
                int pick = rng.I(0, CapsuleColours.Length + 3); // every machine's globe leans to its own colour
                var col = t.Mystery ? C(0x8A8AA0) : pick < CapsuleColours.Length ? CapsuleColours[pick] : t.Main.Light(0.1f * (pick - CapsuleColours.Length));
                Capsule(c, x, yy, R, rng.R(-40, 40), col, t.Mystery);
            }
        }
        c.Restore();
        // glass reflections
        using (var refl = new SKPath()) { refl.AddArc(new SKRect(44, 84, 356, 360), 190, 60); using var s = Stroke(C(0xFFFFFF, 200), 14); c.DrawPath(refl, s); }
        Dot(c, 300, 120, 10, C(0xFFFFFF, 170));
        using (var s = Stroke(Outline, 5)) c.DrawPath(globe, s);
        using var cap = new SKPath(); cap.MoveTo(60, 82); cap.CubicTo(80, 10, 320, 10, 340, 82); cap.Close();
        Toy(c, cap, t.Main, 5, Outline);
        using var knob = Circle(200, 26, 20); Toy(c, knob, t.Trim, 4, Outline);
        using var rim = RRect(40, 70, 360, 96, 13); Toy(c, rim, t.Main.Dark(0.1f), 4, Outline);
    }

    // The leftmost and rightmost centres of a row of capsules at height y that keep inside the glass.
    static bool RowInsideGlass(SKPath globe, float y, float r, out float left, out float right)
    {
        left = float.MaxValue; right = float.MinValue;
        for (float x = 0; x <= 400; x += 2)
            if (InsideGlass(globe, x, y, r + 5)) { left = Math.Min(left, x); right = Math.Max(right, x); }
        return left <= right;
    }

    // A capsule of radius r at (x, y) stays clear of the glass's edge; below the rim the cabinet covers it, so the pile may run on there.
    static bool InsideGlass(SKPath globe, float x, float y, float r)
    {
        const float Margin = 4, HiddenBelow = 360;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8, px = x + MathF.Cos(a) * (r + Margin), py = y + MathF.Sin(a) * (r + Margin);
            if (py < HiddenBelow && !globe.Contains(px, py)) return false;
        }
        return true;
    }

    /// <summary>A closed capsule lying at an angle: a coloured lower half and a clear upper half.</summary>
    public static void Capsule(SKCanvas c, float x, float y, float r, float angle, SKColor col, bool mystery)
    {
        c.Save(); c.RotateDegrees(angle, x, y);
        using var ball = Circle(x, y, r);
        c.Save(); c.ClipRect(new SKRect(x - r - 2, y, x + r + 2, y + r + 2)); Toy(c, ball, col, 0); c.Restore();
        c.Save(); c.ClipRect(new SKRect(x - r - 2, y - r - 2, x + r + 2, y)); ShaderFill(c, ball, Radial(x - r * 0.3f, y - r * 0.5f, r * 1.4f, C(0xFFFFFF, 235), col.Light(0.7f).A(0.8f))); c.Restore();
        Line(c, x - r, y, x + r, y, col.Dark(0.45f), 2.2f);
        using (var s = Stroke(col.Dark(0.55f), 2.6f)) c.DrawPath(ball, s);
        if (mystery) Fonts.Lettering(c, "?", x, y + r * 0.35f, r * 1.1f, C(0xFFFFFF), Outline, 3);
        Dot(c, x - r * 0.4f, y - r * 0.45f, r * 0.16f, C(0xFFFFFF, 230));
        c.Restore();
    }

    /// <summary>Name plate 360 x 96 with the machine's name in the player's language.</summary>
    public static void Plate(SKCanvas c, MachineTheme t, Lang lang)
    {
        using var plate = RRect(6, 6, 354, 90, 40);
        Toy(c, plate, t.Trim, 5, Outline);
        using var inner = RRect(20, 16, 340, 80, 30); ShaderFill(c, inner, Linear(0, 16, 0, 80, C(0xFFFFFF), t.Accent));
        using (var s = Stroke(t.Trim.Dark(0.3f), 2.5f)) c.DrawPath(inner, s);
        Fonts.FitLettering(c, lang.Pick(t.Name, t.ChineseName, t.EnglishName), 180, 64, 40, 290, t.Main, Outline, 7, lang.Face());
        Twinkle(c, 30, 30, 8, C(0xFFFFFF)); Twinkle(c, 332, 68, 6, C(0xFFFFFF));
    }

    /// <summary>Exit door 128 x 96: a clear flap that swings open over the tray.</summary>
    public static void Door(SKCanvas c, MachineTheme t)
    {
        using var door = RRect(6, 6, 122, 90, 22);
        // Light enough glass that the capsule behind it reads clearly.
        ShaderFill(c, door, Linear(0, 6, 0, 90, C(0xFFFFFF, 110), t.Accent.A(0.3f)));
        using (var s = Stroke(Outline, 4)) c.DrawPath(door, s);
        using var hinge = RRect(10, 2, 118, 16, 7); Toy(c, hinge, t.Main, 3, Outline);
        using var grip = RRect(46, 70, 82, 80, 5); Toy(c, grip, t.Trim, 2.5f, Outline);
        Line(c, 24, 30, 36, 60, C(0xFFFFFF, 200), 5);
    }

    /// <summary>Tray 160 x 120: the dark pocket the capsule drops into.</summary>
    public static void Tray(SKCanvas c, MachineTheme t)
    {
        using var frame = RRect(6, 6, 154, 114, 30); Toy(c, frame, t.Main.Dark(0.12f), 5, Outline);
        using var pocket = RRect(22, 20, 138, 100, 22); ShaderFill(c, pocket, Linear(0, 20, 0, 100, C(0x2A1A3A), C(0x5A4A6A)));
        using (var s = Stroke(Outline, 3)) c.DrawPath(pocket, s);
        using var lip = RRect(22, 86, 138, 100, 8); Flat(c, lip, t.Main.Light(0.3f).A(0.8f));
    }
}

/// <summary>Every machine's parts ("Device{m}_Body", "_Dome", "_Plate", "_Door", "_Tray"), the handles, motor frames and fever badge.</summary>
public static class MachinesAtlas
{
    public static Atlas Build()
    {
        var atlas = new Atlas("machines");
        for (int m = 0; m < Machines.Themes.Length; m++)
        {
            var t = Machines.Themes[m]; int seed = m + 1;
            var emblem = ItemsAtlas.Emblem(m);
            foreach (var lang in Langs.All)
            {
                atlas.Add($"Device{m}_Body{lang.Suffix()}", Pic.Draw(400, 350, c => Machines.Body(c, t, emblem, lang))).Anchors.AddRange(Machines.BodyAnchors);
                atlas.Add($"Device{m}_Plate{lang.Suffix()}", Pic.Draw(360, 96, c => Machines.Plate(c, t, lang)));
            }
            atlas.Add($"Device{m}_Dome", Pic.Draw(400, 380, c => Machines.Dome(c, t, seed)));
            atlas.Add($"Device{m}_Door", Pic.Draw(128, 96, c => Machines.Door(c, t)), 0.5f, 1f);
            atlas.Add($"Device{m}_Tray", Pic.Draw(160, 120, c => Machines.Tray(c, t)));
        }
        atlas.Add("Handle_Normal", Pic.Square(200, 100, c => Handles.Handle(c, Handles.Kind.Normal)));
        atlas.Add("Handle_Gold", Pic.Square(200, 100, c => Handles.Handle(c, Handles.Kind.Gold)));
        atlas.Add("Handle_Push", Pic.Square(200, 100, c => Handles.Handle(c, Handles.Kind.Push)));
        for (int f = 0; f < Handles.MotorFrames; f++) { int k = f; atlas.Add($"Motor_{f}", Pic.Square(160, 100, c => Handles.Motor(c, k))); }
        foreach (var lang in Langs.All) atlas.Add("FeverBadge" + lang.Suffix(), Pic.Square(200, 100, c => Handles.FeverBadge(c, lang)));
        return atlas;
    }
}
