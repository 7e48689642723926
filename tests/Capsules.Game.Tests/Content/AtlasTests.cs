/*
 * Checks the shipped sprite atlases for sound geometry and unique names, and for the pictures that
 * the data tables and the lists below call for. AtlasFiles turns each atlas into its page file
 * names and sprite records, and RepoData supplies the table rows from which item and creature
 * names are rebuilt. A table row without a matching picture therefore fails here. The tests only
 * read files and share no state, so their order does not matter.
 */
namespace Capsules.Game.Tests.Content;

public class AtlasTests
{
    [Fact]
    public void Every_sprite_lies_inside_its_page_and_pages_fit_2048()
    {
        foreach (var atlas in AtlasFiles.Names())
        {
            var (pages, sprites) = AtlasFiles.Read(atlas);
            Assert.NotEmpty(pages);
            // Sizes are read from the PNG files themselves and kept in page order, so a sprite's
            // Page number indexes straight into this array.
            var sizes = pages.Select(p => AtlasFiles.PngSize(Path.Combine(AtlasFiles.Dir, p))).ToArray();
            Assert.All(sizes, s => Assert.True(s.W <= 2048 && s.H <= 2048, $"{atlas} page {s.W}x{s.H}"));
            foreach (var s in sprites)
            {
                // Has to precede the lookup in sizes: a bad page number then fails with its
                // allowed range instead of an index exception.
                Assert.InRange(s.Page, 0, pages.Length - 1);
                var (w, h) = sizes[s.Page];
                // The far edges are exclusive: a sprite 100 wide at X 1948 ends at 2048 and still
                // fits a page 2048 wide.
                Assert.True(s.X >= 0 && s.Y >= 0 && s.W > 0 && s.H > 0 && s.X + s.W <= w && s.Y + s.H <= h, $"{s.Name} outside {atlas} page {s.Page}");
                Assert.InRange(s.PivotX, 0f, 1f); Assert.InRange(s.PivotY, 0f, 1f);
                Assert.Equal(4, s.Border.Length);
                // Borders 0 and 2 share the width, 1 and 3 the height. Opposite borders may meet,
                // as 20 + 20 on a sprite 40 wide, but not overlap.
                Assert.True(s.Border[0] + s.Border[2] <= s.W && s.Border[1] + s.Border[3] <= s.H, $"{s.Name} border wider than the sprite");
            }
        }
    }

    [Fact]
    public void Sprite_names_are_unique_across_all_atlases()
    {
        // Grouping the sprites of all atlases together catches a name used in two atlases as well
        // as one repeated within a single atlas.
        var twice = AtlasFiles.All().GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(twice);
    }

    [Fact]
    public void Every_item_has_its_picture_and_every_original_drawing_its_Before_picture_in_the_items_atlas()
    {
        var items = AtlasFiles.Read("items").Sprites.Select(s => s.Name).ToHashSet();
        // Machine files are taken from 0 upwards until a number is missing, so just the unbroken
        // run is checked.
        for (int m = 0; File.Exists(RepoData.Data("machines", $"device{m}.csv")); m++)
            foreach (var f in RepoData.Rows(RepoData.Data("machines", $"device{m}.csv")))
            {
                // Parsing the number drops padding: a first field of "07" in device0.csv asks for
                // Device0_Item7.
                string name = $"Device{m}_Item{int.Parse(f[0].Trim())}";
                Assert.Contains(name, items);
                if (bool.Parse(f[6].Trim())) Assert.Contains(name + "_Before", items);
            }
    }

    [Fact]
    public void Every_stage_has_three_frames_in_the_creature_atlas()
    {
        var velko = AtlasFiles.Read("velko").Sprites.Select(s => s.Name).ToHashSet();
        int stages = RepoData.Rows(RepoData.Data("field", "velko.csv")).Count;
        // Levels count from 1 but frames from 0: stage 12 needs Velko_Lv12_00000 to
        // Velko_Lv12_00002.
        for (int lv = 1; lv <= stages; lv++)
            for (int i = 0; i < 3; i++) Assert.Contains($"Velko_Lv{lv}_0000{i}", velko);
    }

    /// <summary>Families the scenes index by number: four rarities, four capsule colours, six machines, the frame sets.</summary>
    [Theory]
    [InlineData("Base_{0}", new[] { "SRare", "ARare", "BRare", "CRare" })]
    [InlineData("Banner_{0}", new[] { "SRare", "ARare", "BRare", "CRare" })]
    [InlineData("Capsule_Bottom{0}", new[] { "Back_0", "Back_1", "Back_2", "Back_3", "Front_0", "Front_1", "Front_2", "Front_3" })]
    [InlineData("Capsule_Upper{0}", new[] { "Back", "Front" })]
    [InlineData("ThrowCapsule_{0}", new[] { "0", "1", "2", "3" })]
    [InlineData("Device{0}", new[] { "0_Body", "0_Dome", "0_Plate", "0_Door", "0_Tray", "5_Body", "5_Dome", "5_Plate", "5_Door", "5_Tray" })]
    [InlineData("Handle_{0}", new[] { "Normal", "Gold", "Push" })]
    [InlineData("Motor_{0}", new[] { "0", "1", "2", "3" })]
    [InlineData("Giant_{0}", new[] { "0", "1", "2", "3" })]
    [InlineData("Runner_{0}", new[] { "Run_0", "Run_1", "Down_0", "Down_1", "Down_2" })]
    [InlineData("{0}", new[] { "TurnLight", "Sparkle", "NewBadge", "NewEffect", "FeverBadge", "Field_Sky", "Field_Ground", "Field_Star",
        "Field_Cloud", "Field_Light", "LvUpPopup", "EvolveEffect", "Book_Panel", "Collection_Cell", "Collection_Blank", "Collection_Star",
        "Collection_New", "Zoom_ArrowLeft", "Zoom_ArrowRight", "Toggle_Replica", "Toggle_Original", "Toggle_On", "Toggle_Off",
        "LoadingCover", "Fade", "AppIcon", "Ad_Banner", "Ad_Interstitial", "Ad_Video_0" })]
    public void Pictures_the_scenes_ask_for_exist(string pattern, string[] parts)
    {
        var all = AtlasFiles.All().Select(s => s.Name).ToHashSet();
        // Each part is put into the pattern, so "Base_{0}" with "SRare" looks for Base_SRare; any
        // atlas may hold it.
        Assert.All(parts, p => Assert.Contains(string.Format(pattern, p), all));
    }

    [Fact]
    public void The_window_icon_is_256_square()
    {
        Assert.Equal((256, 256), AtlasFiles.PngSize(RepoData.Data("art", "icon.png")));
    }
}
