/*
 * Draws the handle in its three looks, the motor's animation frames and the fever badge, all in a
 * 100 x 100 design space that MachinesAtlas renders at 160 or 200 pixels. Each method paints back
 * to front, so the order of its calls decides what covers what. They share only colours and the
 * frame count, and can be called in any order.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The handle pictures (normal, golden for the daily bonus, push while charges remain), the motor and the fever badge.</summary>
public static class Handles
{
    public enum Kind { Normal, Gold, Push }
    /// <summary>
    /// The dots in Motor move 30 degrees a frame and sit 120 apart, so four frames close the loop.
    /// Another count breaks that unless the 30 changes with it.
    /// </summary>
    public const int MotorFrames = 4;
    static readonly SKColor Outline = C(0x3A2848), Gold = C(0xFFC933);

    /// <summary>A round knob with a grip bar across it; turned by the game around its centre.</summary>
    public static void Handle(SKCanvas c, Kind kind)
    {
        var face = kind switch { Kind.Gold => Gold, Kind.Push => C(0xFF5A7A), _ => C(0xF2F4FA) };
        var bar = kind switch { Kind.Gold => C(0xFFF0A0), Kind.Push => C(0xFFFFFF), _ => C(0xFF7BAC) };
        // Painted first and faded to alpha 0 at radius 50, the picture's edge, so the halo shows
        // around the 40-unit disc without a hard rim.
        if (kind == Kind.Gold) { using var glow = Circle(50, 50, 50); ShaderFill(c, glow, Radial(50, 50, 50, C(0xFFF4B0, 220), C(0xFFE070, 0))); }
        using var disc = Circle(50, 50, 40); Toy(c, disc, face, 2.6f, Outline);
        using var ring = Circle(50, 50, 33); using (var s = Stroke(face.Dark(0.2f), 1.6f)) c.DrawPath(ring, s);
        if (kind == Kind.Push)
        {
            using var button = Circle(50, 50, 24); Toy(c, button, C(0xFF8AA8), 2.2f, Outline);
            Fonts.Lettering(c, "PUSH", 50, 56, 15, C(0xFFFFFF), Outline, 3.2f);
        }
        else
        {
            using var grip = RRect(16, 42, 84, 58, 8); Toy(c, grip, bar, 2.4f, Outline);
            Dot(c, 50, 50, 6, face.Dark(0.1f)); Dot(c, 50, 50, 3, Outline);
        }
        if (kind == Kind.Gold) { Twinkle(c, 18, 18, 8, C(0xFFFFFF)); Twinkle(c, 84, 80, 6, C(0xFFFFFF)); }
    }

    /// <summary>A little wind-up motor whose gear and fan advance a quarter step every frame.</summary>
    public static void Motor(SKCanvas c, int frame)
    {
        float turn = frame * 360f / MotorFrames / 6;
        using var box = RRect(14, 30, 86, 84, 12); Toy(c, box, C(0x5AB8F0), 2.6f, Outline);
        using var label = RRect(24, 60, 76, 76, 6); Flat(c, label, C(0xFFFFFF, 220));
        Fonts.Lettering(c, "MOTOR", 50, 72, 10, C(0x3A80D0), C(0xFFFFFF), 0.1f);
        // Gear, hub and slot turn together about the gear's centre, at 0, 15, 30 and 45 degrees
        // for frames 0 to 3. Restore comes before the dots, which work out their own angle, and
        // the bolt, which stays still.
        c.Save(); c.RotateDegrees(turn, 50, 32);
        using var gear = Star(50, 32, 22, 17, 10, -90, 2); Toy(c, gear, C(0xFFD23F), 2.4f, Outline);
        using var hub = Circle(50, 32, 8); Toy(c, hub, C(0xF2F4FA), 2, Outline);
        Line(c, 50, 26, 50, 38, Outline, 2);
        c.Restore();
        for (int i = 0; i < 3; i++) { float a = (frame * 30 + i * 120) * MathF.PI / 180; Dot(c, 50 + MathF.Cos(a) * 30, 32 + MathF.Sin(a) * 14, 2.4f, C(0xFFFFFF, 200)); }
        using var bolt = RoundPoly(1, 82, 10, 74, 24, 80, 24, 74, 38, 90, 20, 84, 20, 90, 10); Toy(c, bolt, C(0xFFE040), 1.6f, Outline);
    }

    /// <summary>A spiky starburst reading "FEVER" over "ボーナス" (or "奖励").</summary>
    public static void FeverBadge(SKCanvas c, Lang lang)
    {
        using var burst = Star(50, 50, 48, 38, 16, -90, 3);
        ShaderFill(c, burst, Radial(50, 40, 50, C(0xFFF0A0), C(0xFF9A30), C(0xFF5A3A)));
        using (var s = Stroke(Outline, 2.6f)) c.DrawPath(burst, s);
        using var inner = Circle(50, 50, 33); ShaderFill(c, inner, Linear(0, 17, 0, 83, C(0xFF7A9A), C(0xE8285A)));
        using (var s = Stroke(C(0xFFFFFF), 2.2f)) c.DrawPath(inner, s);
        Fonts.FitLettering(c, "FEVER", 50, 52, 20, 56, C(0xFFF4A0), Outline, 4);
        // The inner disc is about 52 wide at this baseline, so 50 keeps the word within it. A word
        // measuring 60 would shrink from size 12 to 10, its outline from 3 to 2.5.
        Fonts.FitLettering(c, lang.Pick("ボーナス", "奖励", "BONUS"), 50, 70, 12, 50, C(0xFFFFFF), Outline, 3, lang.Face());
        Twinkle(c, 20, 18, 7, C(0xFFFFFF)); Twinkle(c, 82, 84, 5, C(0xFFFFFF));
    }
}
