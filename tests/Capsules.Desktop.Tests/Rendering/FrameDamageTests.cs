/*
 * Checks which part of the window FrameDamage.Measure asks to repaint when one draw list follows
 * another. Frame builds a small scene whose parts can be varied, and After measures two such
 * scenes in a row with a fresh FrameDamage and returns the bounds of the second result. Small
 * changes to quads repaint their old and new places, changed visible text or a differently built
 * list repaints everything, and changes that show no pixel repaint nothing.
 */
using System.Numerics;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Tests.Rendering;

public class FrameDamageTests
{
    /// <summary>
    /// Page and Screen must stay above Unseen: static fields are set in textual order, and Unseen's
    /// entries use both while it is being built.
    /// </summary>
    static readonly Texture Page = new("page", "page.png", 64, 64);
    static readonly Rectangle Screen = new(0, 0, 540, 960);

    /// <summary>A backdrop, a 20 px quad at (<paramref name="x"/>, 100) and a label reading <paramref name="text"/>.</summary>
    static DrawList Frame(float x, string text = "Lv 1", Color? tint = null, float size = 20, Color? ink = null)
    {
        var list = new DrawList();
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), Matrix3x2.CreateScale(540, 960), Color.White);
        // The transform scales a unit square to size pixels and then moves it, so size 0 leaves a
        // quad that is still in the list but covers nothing.
        list.AddQuad(Page, new Rect(0, 0, 64, 64), Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x, 100), tint ?? Color.White);
        list.AddText(text, 24, false, Matrix3x2.CreateTranslation(10, 10), ink ?? Color.Black);
        return list;
    }

    static Rectangle After(DrawList first, DrawList second)
    {
        var damage = new FrameDamage();
        // With no earlier frame to compare against, the first measurement must cover the whole
        // screen.
        Assert.Equal(Screen, damage.Measure(first, Screen.Width, Screen.Height).Bounds);
        return damage.Measure(second, Screen.Width, Screen.Height).Bounds;
    }

    [Fact]
    public void An_unchanged_frame_paints_nothing_and_a_moved_quad_paints_its_old_and_new_places()
    {
        Assert.True(After(Frame(50), Frame(50)).IsEmpty);
        // Two pixels of filtering around 50..70 and 60..80.
        Assert.Equal(new Rectangle(48, 98, 34, 24), After(Frame(50), Frame(60)));
        // A new tint in the same place repaints that place alone: 20 px plus 2 on each side is 24.
        Assert.Equal(new Rectangle(48, 98, 24, 24), After(Frame(50), Frame(50, tint: Color.Black)));
    }

    [Fact]
    public void Changed_text_another_shape_or_a_remade_picture_paint_everything()
    {
        Assert.Equal(Screen, After(Frame(50), Frame(50, "Lv 2")));
        var longer = Frame(50);
        // The added quad is only 5 px wide, yet the lists no longer match command for command, so
        // the whole screen is repainted.
        longer.AddQuad(Page, default, Matrix3x2.CreateScale(5), Color.White);
        Assert.Equal(Screen, After(Frame(50), longer));

        var damage = new FrameDamage();
        damage.Measure(Frame(50), Screen.Width, Screen.Height);
        // After Forget an identical frame counts as a first one, which is how a picture remade
        // under the same texture gets painted.
        damage.Forget();
        Assert.Equal(Screen, damage.Measure(Frame(50), Screen.Width, Screen.Height).Bounds);
    }

    /// <summary>
    /// What counts is visibility in either frame. A quad that fades out repaints only the place it
    /// left, and one that grows from nothing only the place it reaches; text that turns visible
    /// still costs the whole screen.
    /// </summary>
    static readonly Dictionary<string, (DrawList First, DrawList Second, Rectangle Repainted)> Unseen = new()
    {
        ["a quad shrunk to nothing moves"] = (Frame(50, size: 0), Frame(60, size: 0), Rectangle.Empty),
        ["a transparent quad moves"] = (Frame(50, tint: Color.Clear), Frame(60, tint: Color.Clear), Rectangle.Empty),
        ["transparent text changes"] = (Frame(50, ink: Color.Clear), Frame(50, "Lv 2", ink: Color.Clear), Rectangle.Empty),
        ["a quad grows from nothing elsewhere"] = (Frame(300, size: 0), Frame(50), new Rectangle(48, 98, 24, 24)),
        ["a quad fades out and moves"] = (Frame(50), Frame(300, tint: Color.Clear), new Rectangle(48, 98, 24, 24)),
        ["transparent text turns visible"] = (Frame(50, ink: Color.Clear), Frame(50), Screen),
    };

    /// <summary>
    /// Only the names go to the test runner, and the test looks up the draw lists by name.
    /// </summary>
    public static TheoryData<string> UnseenChanges => new(Unseen.Keys);

    [Theory]
    [MemberData(nameof(UnseenChanges))]
    public void What_paints_no_pixel_is_no_change(string change)
    {
        var (first, second, repainted) = Unseen[change];
        Assert.Equal(repainted, After(first, second));
    }
}
