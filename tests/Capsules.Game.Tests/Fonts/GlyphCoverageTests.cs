/*
 * Checks that both bundled fonts contain every character found by GameTexts, using FontCmap to
 * read what each font maps. The remaining tests guard the scan itself, because a scan that missed
 * text would let the font check pass without cause.
 */
using System.Text;
using Capsules.Engine;

namespace Capsules.Game.Tests.Fonts;

public class GlyphCoverageTests
{
    /// <summary>
    /// The parent of the content directory, which has to hold both data and src for the scan.
    /// </summary>
    static readonly string Root = Directory.GetParent(ContentLocator.Find())!.FullName;

    [Theory]
    [InlineData("NotoSansCJKsc-Subset-Regular.otf")]
    [InlineData("NotoSansCJKsc-Subset-Bold.otf")]
    public void The_bundled_font_has_every_character_the_game_can_show(string fontFile)
    {
        var mapped = FontCmap.Read(Path.Combine(Root, "data", "fonts", fontFile));
        var missing = GameTexts.Scan(Root).Where(kv => !mapped.Contains(kv.Key.Value)).ToList();
        Assert.True(missing.Count == 0,
            $"{fontFile} lacks {missing.Count} characters; run tools/fonts/build-subset.sh. First ones: " +
            string.Join(", ", missing.Take(20).Select(kv => $"'{kv.Key}' U+{kv.Key.Value:X4} from {Path.GetRelativePath(Root, kv.Value)}")));
    }

    [Theory]
    [InlineData("var a = \"カプセル\"; // 注释", "カプセル")]
    [InlineData("/* 注释 \"x\" */ Say(@\"打\"\"开\");", "打\"开")]
    [InlineData("Say(\"\\u6253\\n\\\"\");", "打\n\"")]
    [InlineData("Say(\"\"\"\n  扭蛋 \"quoted\"\n  \"\"\");", "\n  扭蛋 \"quoted\"\n  ")]
    [InlineData("char c = '吧'; char d = '\\'';", "吧|'")]
    [InlineData("Show($\"{count}個\");", "{count}個")]
    public void Source_literals_are_found_and_comments_are_not(string code, string expected)
    {
        // The bar separates literals, so the two char literals in one input come out as 吧|'.
        Assert.Equal(expected, string.Join("|", GameTexts.SourceLiterals(code)));
    }

    [Fact]
    public void The_scan_reads_the_data_files_and_the_sources()
    {
        var texts = GameTexts.Scan(Root);
        Assert.Contains(new Rune('カ'), texts.Keys);
        Assert.Contains(texts.Values, source => source.EndsWith(".csv", StringComparison.Ordinal));
        // Data files are scanned first and the first source is kept, so a .cs path proves that
        // some character occurs in the sources alone.
        Assert.Contains(texts.Values, source => source.EndsWith(".cs", StringComparison.Ordinal));
    }
}
