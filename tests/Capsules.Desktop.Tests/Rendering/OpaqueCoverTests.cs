/*
 * Checks OpaqueCover.Find, which returns the index of the last command that fills a given area
 * with an opaque colour, or -1 if there is none. The lists are built from clips and quads, and
 * clip commands take up indexes too. A fill counts only if its colour is opaque, its edges are
 * straight and both it and its clip span the area.
 */
using System.Numerics;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Tests.Rendering;

/// <summary>Painting starts at the last opaque fill over the whole area: what lies under it never shows.</summary>
public class OpaqueCoverTests
{
    static readonly Texture Page = new("page", "page.png", 64, 64);
    static readonly Rectangle Screen = new(0, 0, 540, 960);

    /// <summary>Two cameras' backgrounds over the screen, each in its viewport's clip, and a picture on top.</summary>
    static DrawList TwoCameras(Color secondBackground, Matrix3x2? secondPlace = null)
    {
        // The commands are numbered 0 push, 1 first background, 2 pop, 3 push, 4 second
        // background, 5 picture, 6 pop. The picture also spans the screen, but being textured it
        // is not taken as a cover, so the best answer is 4.
        var list = new DrawList();
        list.PushClip(new Rect(0, 0, 540, 960));
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), Matrix3x2.CreateScale(540, 960), Color.Black);
        list.PopClip();
        list.PushClip(new Rect(0, 0, 540, 960));
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), secondPlace ?? Matrix3x2.CreateScale(540, 960), secondBackground);
        list.AddQuad(Page, new Rect(0, 0, 64, 64), Matrix3x2.CreateScale(540, 960), Color.White);
        list.PopClip();
        return list;
    }

    public static TheoryData<string, int> Cases => new()
    {
        { "the second camera's background hides the first", 4 },
        { "a see-through second background", 1 },
        { "a second background short of the screen", 1 },
        { "a turned second background", 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Painting_starts_at_the_last_opaque_fill_over_the_area(string what, int start)
    {
        // The three altered backgrounds fall back to command 1: one has alpha 0.9, one ends at 900
        // of 960, and one is turned by 0.01 radians, which lowers its top right corner by about 5
        // px and bares a wedge. The remaining case takes the default branch.
        var list = what switch
        {
            "a see-through second background" => TwoCameras(new Color(1, 1, 1, 0.9f)),
            "a second background short of the screen" => TwoCameras(Color.White, Matrix3x2.CreateScale(540, 900)),
            "a turned second background" => TwoCameras(Color.White, Matrix3x2.CreateScale(540, 960) * Matrix3x2.CreateRotation(0.01f)),
            _ => TwoCameras(Color.White),
        };
        Assert.Equal(start, OpaqueCover.Find(list.Commands, Screen, new ClipStack()));
    }

    [Fact]
    public void A_viewport_narrower_than_the_area_covers_nothing_and_a_repainted_part_is_covered()
    {
        var list = new DrawList();
        list.PushClip(new Rect(0, 80, 540, 800));
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), Matrix3x2.CreateScale(540, 960), Color.White);
        list.PopClip();
        Assert.Equal(-1, OpaqueCover.Find(list.Commands, Screen, new ClipStack()));
        // The clip leaves rows 80 to 880. The whole screen reaches beyond them, but the area at
        // 100..150 lies inside, so the same fill at index 1 covers it.
        Assert.Equal(1, OpaqueCover.Find(list.Commands, new Rectangle(100, 100, 50, 50), new ClipStack()));
    }
}
