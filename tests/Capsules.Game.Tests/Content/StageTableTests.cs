/*
 * Reads the stage table field/velko.csv through RepoData.Rows and checks in file order that ids
 * run from 1, that name and note each hold a kana or Han character, and that thresholds climb.
 */
using System.Text.RegularExpressions;

namespace Capsules.Game.Tests.Content;

public class StageTableTests
{
    [Fact]
    public void Twelve_stages_with_names_notes_and_rising_thresholds()
    {
        var rows = RepoData.Rows(RepoData.Data("field", "velko.csv"));
        Assert.Equal(12, rows.Count);
        // Starting from 0 means the first threshold must be at least 1; an equal neighbour fails
        // like a falling one.
        int last = 0;
        for (int k = 0; k < rows.Count; k++)
        {
            var f = rows[k];
            // exactly five fields: a comma in a note must be written ",," and no field may be empty
            Assert.Equal(5, f.Length);
            Assert.All(f, field => Assert.NotEmpty(field));
            Assert.Equal(k + 1, int.Parse(f[0]));
            Assert.Matches(new Regex(@"[\u3040-\u30FF\u4E00-\u9FFF]"), f[1]);
            Assert.Matches(new Regex(@"[\u3040-\u30FF\u4E00-\u9FFF]"), f[2]);
            int exp = int.Parse(f[4]);
            Assert.True(exp > last, $"stage {k + 1} threshold {exp} does not rise above {last}");
            last = exp;
        }
    }
}
