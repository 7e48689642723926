/*
 * Checks texts from two sources: LocalText values in the game's code, and the CSV files under
 * data. CodeTexts gathers the first kind by reflection and adds texts that are formatted from
 * arguments; RepoData.Rows reads the second, and each translated file is compared with its
 * Japanese counterpart so that ids, order and stage thresholds agree. The language is judged by
 * character ranges: kana gives Japanese away, while Han characters occur in both Japanese and
 * Chinese.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;
using Capsules.Game.Sharing;

namespace Capsules.Game.Tests.Content;

/// <summary>Every text, catalogue row and stage row is written in Japanese, Chinese and English.</summary>
public class TranslationTests
{
    static readonly Regex Kana = new(@"[\u3040-\u30FF]");
    static readonly Regex Han = new(@"[\u4E00-\u9FFF]");
    /// <summary>
    /// Wider than Kana and Han together: it also takes in CJK punctuation and full-width forms, so
    /// an English text ending in "。" (U+3002) or "！" (U+FF01) fails.
    /// </summary>
    static readonly Regex Cjk = new(@"[\u3000-\u30FF\u4E00-\u9FFF\uFF00-\uFFEF]");

    public static TheoryData<int> Machines => new() { 0, 1, 2, 3, 4 };

    /// <summary>Every three-language text the game's code holds, by where it is.</summary>
    static IEnumerable<(string Where, LocalText Text)> CodeTexts()
    {
        // Only static fields declared as LocalText itself are found; a text kept inside an array
        // or another object needs a line of its own below.
        foreach (var type in typeof(LocalText).Assembly.GetTypes())
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.FieldType == typeof(LocalText))
                    yield return ($"{type.Name}.{field.Name}", (LocalText)field.GetValue(null)!);
        // Gives 0, 0.25, 0.5, 0.75 and 1; these steps are exact in binary, so the loop does reach
        // 1.
        for (float r = 0; r <= 1f; r += 0.25f) yield return ($"LuckReward {r}", LuckReward.For(r).Message);
        yield return ("MachineTexts.Info", Of(l => MachineTexts.Info(l, 12, 50)));
        yield return ("MachineTexts.LevelUp", Of(l => MachineTexts.LevelUp(l, 3)));
        yield return ("MachineTexts.Completed", Of(l => MachineTexts.Completed(l, 34)));
        yield return ("ShareText.Message", Of(l => ShareText.Message(34, l)));
        yield return ("InfoView.FormatQty", Of(l => InfoView.FormatQty(3, l)));
    }

    /// <summary>
    /// Calls the formatter once per language, so that a formatted string passes through the same
    /// checks as a stored one.
    /// </summary>
    static LocalText Of(Func<TextLanguage, string> text) => new(text(TextLanguage.Japanese), text(TextLanguage.Chinese), text(TextLanguage.English));

    [Fact]
    public void Every_text_of_the_code_has_its_chinese_and_english()
    {
        var texts = CodeTexts().ToList();
        // Guards against a search that finds nothing and so passes. The calls in CodeTexts supply
        // 10 texts, so at least 21 must come from fields.
        Assert.True(texts.Count > 30, $"only {texts.Count} texts found");
        foreach (var (where, text) in texts)
        {
            Assert.False(Kana.IsMatch(text.Chinese), $"{where}: the Chinese \"{text.Chinese}\" is Japanese");
            Assert.False(Cjk.IsMatch(text.English), $"{where}: the English \"{text.English}\" is not English");
            // A text that is a bare mark-up or a unit may be empty in English only when it is in the others too.
            if (text.Japanese.Trim().Length > 0 && !text.Japanese.StartsWith('<'))
                Assert.False(string.IsNullOrWhiteSpace(text.English), $"{where}: no English");
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_catalogue_row_has_a_chinese_and_an_english_name_and_note(int machine)
    {
        var japanese = RepoData.Rows(RepoData.Data("machines", $"device{machine}.csv"));
        // A Chinese name may be Latin ("UFO"); its note is Chinese all the same.
        foreach (var (suffix, language) in new[] { ("_zh", Han), ("_en", new Regex("^[ -~]+$")) })
        {
            var rows = RepoData.Rows(RepoData.Data("machines", $"device{machine}{suffix}.csv"));
            // Compares the ids as sequences, so a missing, extra or swapped row fails.
            Assert.Equal(japanese.Select(r => r[0]), rows.Select(r => r[0]));
            foreach (var row in rows)
            {
                Assert.True(row.Length == 3, $"device{machine}{suffix}.csv item {row[0]}: {row.Length} columns (a comma in a text?)");
                // The English pattern admits printable ASCII only, so a curly quote or an accented
                // letter fails too.
                Assert.Matches(language, suffix == "_zh" ? row[2] : row[1]);
                Assert.Matches(language, row[2]);
                Assert.False(Kana.IsMatch(row[1] + row[2]), $"device{machine}{suffix}.csv item {row[0]} is still Japanese");
            }
        }
    }

    [Theory]
    [InlineData("velko_zh.csv")]
    [InlineData("velko_en.csv")]
    public void Every_stage_has_its_name_and_note_with_the_same_thresholds(string file)
    {
        var japanese = RepoData.Rows(RepoData.Data("field", "velko.csv"));
        var translated = RepoData.Rows(RepoData.Data("field", file));
        // Compared as raw strings, so even a different spelling of the same number fails; only
        // name and note may differ.
        Assert.Equal(japanese.Select(r => (r[0], r[3], r[4])), translated.Select(r => (r[0], r[3], r[4])));
        Assert.All(translated, r => Assert.Equal(5, r.Length));
        Assert.All(translated, r => Assert.False(Kana.IsMatch(r[1] + r[2]), $"stage {r[0]} of {file} is still Japanese"));
        // Catches a name left untranslated in kanji alone, which the kana check lets through. Zip
        // drops no row, because the comparison above has already proved equal counts.
        Assert.All(translated.Zip(japanese), pair => Assert.NotEqual(pair.Second[1], pair.First[1]));
    }
}
