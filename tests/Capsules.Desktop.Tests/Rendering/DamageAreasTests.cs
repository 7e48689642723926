/*
 * Checks how DamageAreas gathers changed rectangles into a short list, and how FrameDamage uses it
 * to keep distant changes apart. The first two tests go through the Areas helper; the last
 * compares two drawn frames.
 */
using System.Numerics;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Tests.Rendering;

public class DamageAreasTests
{
    static Rectangle[] Areas(params Rectangle[] added)
    {
        var areas = new DamageAreas();
        foreach (var a in added) areas.Add(a);
        // Sorted by place, so that the tests do not depend on the order in which joined areas are
        // kept.
        return Enumerable.Range(0, areas.Count).Select(i => areas[i]).OrderBy(r => r.Y).ThenBy(r => r.X).ToArray();
    }

    [Fact]
    public void Changes_far_apart_stay_apart_and_overlapping_ones_join()
    {
        // Areas with a gap between them are not merged, however few there are.
        Assert.Equal([new(0, 0, 10, 10), new(500, 900, 10, 10)], Areas(new(0, 0, 10, 10), new(500, 900, 10, 10)));
        // The third overlaps both of the first two, which then lie in one.
        Assert.Equal([new(0, 0, 30, 10)], Areas(new(0, 0, 10, 10), new(20, 0, 10, 10), new(5, 0, 20, 5)));
        Assert.Equal([new(0, 0, 540, 960)], Areas(new(0, 0, 10, 10), new(500, 900, 10, 10), new(0, 0, 540, 960)));
        // A rectangle without width or height adds no area.
        Assert.Empty(Areas(Rectangle.Empty, new(5, 5, 0, 10)));
    }

    [Fact]
    public void An_area_past_the_most_joins_the_one_it_grows_least()
    {
        // Fills the list to its limit with squares 100 px apart, so none of them join on their
        // own.
        var apart = Enumerable.Range(0, DamageAreas.Most).Select(i => new Rectangle(0, i * 100, 10, 10)).ToArray();
        var expected = apart.ToArray();
        // The extra square touches none of the others. Joining the last one, which ends at 10,
        // stretches it to 15 + 5 = 20 both ways, far less than any other would grow.
        expected[^1] = new Rectangle(0, expected[^1].Y, 20, 20);
        Assert.Equal(expected, Areas([.. apart, new(15, apart[^1].Y + 15, 5, 5)]));
    }

    [Fact]
    public void Quads_moving_in_opposite_corners_repaint_their_own_places()
    {
        static DrawList Frame(float dx)
        {
            var list = new DrawList();
            list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), Matrix3x2.CreateScale(540, 960), Color.White);
            list.AddQuad(Texture.White, default, Matrix3x2.CreateScale(20) * Matrix3x2.CreateTranslation(50 + dx, 100), Color.Black);
            list.AddQuad(Texture.White, default, Matrix3x2.CreateScale(20) * Matrix3x2.CreateTranslation(450 - dx, 800), Color.Black);
            return list;
        }
        var damage = new FrameDamage();
        damage.Measure(Frame(0), 540, 960);
        var areas = damage.Measure(Frame(10), 540, 960);
        Assert.Equal(2, areas.Count);
        // The quad covers 50..70, then 60..80. Joined and widened by 2 px a side that is 48..82,
        // so 34 wide, and 98..122, so 24 high. The other moves left from 450 to 440 and gives
        // 438..472.
        Assert.Equal(new Rectangle(48, 98, 34, 24), areas[0]);
        Assert.Equal(new Rectangle(438, 798, 34, 24), areas[1]);
    }
}
