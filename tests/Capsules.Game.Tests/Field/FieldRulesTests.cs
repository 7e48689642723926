/*
 * Checks the field's calculations directly, without starting a scene: reading the stage table,
 * laying out and searching the capsule grid, the sky's daily cycle and the choice of the nearest
 * capsule. Each rule gets fixed inputs, and its result is compared with numbers worked out by
 * hand. The samples favour edges, such as a full grid, the seconds on either side of a change and
 * equal distances, because that is where a small change to a rule shows first.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field;

namespace Capsules.Game.Tests.Field;

public sealed class FieldRulesTests
{
    const string Header = "Index,Name,Note,Sprite,Exp\n";

    [Theory]
    [InlineData("1,Egg,A,,B,Velko_Lv1,3", "A,B", 3)]
    [InlineData("1,Egg,plain,Velko_Lv1,3,extra", "plain", 3)]
    [InlineData("1,Egg,one,,two,,three,Velko_Lv1,12", "one,two,three", 12)]
    public void A_note_written_with_doubled_commas_reads_with_single_ones(string line, string note, int exp)
    {
        var row = Assert.Single(VelkoTable.Parse(Header + line + "\n"));
        Assert.Equal(("Egg", note, exp), (row.Name, row.Note, row.Exp));
    }

    [Fact]
    public void Unreadable_lines_are_reported_and_skipped_and_blank_ones_ignored()
    {
        var errors = new List<string>();
        // Three lines fail: one has too few fields, one has the index x and one the experience
        // "ten". The first line ends in CRLF and the last is empty, and neither counts as an
        // error.
        var rows = VelkoTable.Parse(Header + "1,A,a,p,3\r\n2,B,b,p\nx,C,c,p,5\n3,D,d,p,ten\n4,E,e,p,9\n\n", errors.Add);
        Assert.Equal(new[] { "A", "E" }, rows.Select(r => r.Name));
        Assert.Equal(3, errors.Count);
    }

    [Theory]
    [InlineData(0.5625f, 18f, 6.3f, 14.9f, 18, 14)]
    [InlineData(0.75f, 24f, 8.4f, 9.2f, 24, 9)]
    public void The_grid_follows_the_view_aspect(float aspect, float width, float offsetY, float height, int across, int up)
    {
        // In both cases the width is 32 times the aspect and the offset 0.35 of the width. The
        // grid drops part cells, so a height of 14.9 gives 14 rows.
        var grid = new FieldGrid(aspect);
        Assert.Equal(width, grid.FieldSize.X, 4);
        Assert.Equal(offsetY, grid.OffsetY, 4);
        Assert.Equal(height, grid.FieldSize.Y, 4);
        Assert.Equal((across, up), (grid.GridSize.x, grid.GridSize.y));
    }

    [Fact]
    public void A_free_cell_is_searched_along_the_rows_from_the_start_and_wraps_to_the_first_row()
    {
        var grid = new FieldGrid(0.5625f);
        for (int x = 0; x < 18; x++)
            for (int y = 0; y < 14; y++)
                grid[x, y] = true;
        Assert.False(grid.HasFreeCell());
        // A full grid gives null, which callers must expect.
        Assert.Null(grid.FindFreeCell(0.5f, 0.5f));
        grid[3, 0] = false;
        // From the last cell the search runs off the last row and comes round to row 0.
        var cell = grid.FindFreeCell(1f, 1f)!;
        Assert.Equal((3, 0), (cell.x, cell.y));
        // Starting at the first cell, the search reaches the same gap without wrapping.
        var start = grid.FindFreeCell(0f, 0f)!;
        Assert.Equal((3, 0), (start.x, start.y));
    }

    [Fact]
    public void A_capsule_lies_within_a_fifth_of_a_unit_of_its_cell_centre()
    {
        var grid = new FieldGrid(0.5625f);
        // The last two arguments, 0 to 1, spread a capsule across its cell. Cell 0 is centred at x
        // = -8.5, so 0 gives -8.7; cell 17 is centred at 8.5, so 1 gives 8.7.
        var low = grid.PositionIn(new Point(0, 0), 0f, 0f);
        var high = grid.PositionIn(new Point(17, 13), 1f, 1f);
        Assert.Equal(new Vector2(-8.7f, -9.4f), low, new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(8.7f, 4.0f), high, new Vector2Comparer(1e-4f));
        Assert.True(grid.SortingOrder(-9f) > grid.SortingOrder(4f), "lower objects are drawn over higher ones");
    }

    [Theory]
    // seconds, angle, night strength, stars out
    [InlineData(1, 90.125f, 0.598f, true)]
    [InlineData(199, 114.875f, 0.202f, true)]
    [InlineData(200, 115f, 0.2f, false)]
    [InlineData(1279, 249.875f, 0.1975f, false)]
    [InlineData(1280, 250f, 0.2f, true)]
    [InlineData(1440, 270f, 0.6f, true)]
    [InlineData(2880 + 720, 180f, 0f, false)]
    public void The_sky_turns_darkens_and_lights_its_stars_by_the_field_clock(int seconds, float angle, float night, bool stars)
    {
        // The angle is 90 + seconds / 8 and repeats after 2880 s, so 3600 s reads like 720 s: 180
        // degrees. The stars go in at 200 s and come out at 1280 s, both where the night strength
        // is 0.2.
        var sky = SkyClock.At(seconds, SkyColors);
        Assert.Equal(angle, sky.Angle, 3);
        Assert.Equal(night, sky.Night, 3);
        Assert.Equal(stars, sky.StarsOut);
        Assert.Equal(new Color(1 - sky.Night, 1 - sky.Night, 1, 1), sky.AmbientLight);
    }

    [Fact]
    public void The_first_second_of_the_first_visit_is_all_but_the_midnight_colour()
    {
        Assert.Equal(1, SkyClock.Seconds(100, 1));
        var sky = SkyClock.At(1, SkyColors);
        // One second is 1/360 of the way from the first colour to the second, so red is 0.74 / 360
        // and blue 0.41 + 0.59 / 360.
        Assert.Equal(0.74f / 360f, sky.Color.R, 5);
        Assert.Equal(1f / 360f, sky.Color.G, 5);
        Assert.Equal(0.41f + 0.59f / 360f, sky.Color.B, 5);
        Assert.Equal(0.402f, sky.AmbientLight.R, 3);
    }

    [Fact]
    public void Of_two_capsules_at_the_same_distance_the_one_that_came_to_rest_first_is_taken()
    {
        var rested = new[] { new Vector2(3, 0), new Vector2(0, -2), new Vector2(-2, 0), new Vector2(2, 0) };
        // Three capsules are 2 units away, and index 1 is the earliest of them. The list order
        // stands for the order of coming to rest.
        Assert.Equal(1, Velko.Nearest(rested, static p => p, Vector2.Zero));
        // A capsule 2000 units away is out of reach, and -1 reports that none was found.
        Assert.Equal(-1, Velko.Nearest(new[] { new Vector2(2000, 0) }, static p => p, Vector2.Zero));
    }

    static readonly Color[] SkyColors =
    {
        new(0f, 0f, 0.41f, 1f), new(0.74f, 1f, 1f, 1f), new(0f, 0.78f, 1f, 1f), new(0.8f, 0.59f, 1f, 1f),
    };

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is a simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
