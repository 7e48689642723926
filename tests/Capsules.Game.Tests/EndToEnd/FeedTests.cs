/*
 * Runs autoplay twice on the same folder, feeding the creature each time, and checks the printed
 * lines and the stored values. The second run must carry on from the first one's file, so its
 * expected numbers build on the earlier ones.
 */
using Capsules.Engine;
using Capsules.Game.Autoplay;

namespace Capsules.Game.Tests.EndToEnd;

public sealed class FeedTests
{
    [Fact]
    public void Forty_plays_and_ten_capsules_fed_land_where_the_rules_say_and_a_second_run_keeps_them()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-feed-").FullName;
        try
        {
            var output = new StringWriter();
            int code = Autoplay.Autoplay.Run(new AutoplayOptions(40, dir, 5, SystemLanguage.Japanese, Feed: 10), output);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(new[] { "plays: 40", "thrown: 10", "eaten: 10", "creature_level: 3" }, lines[..4]);
            Assert.Equal(0, code);
            using (var settings = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName)))
            {
                // Level 1 takes 3 capsules and level 2 six more: the tenth is the first of level 3.
                Assert.Equal((30, 10, 3, 1), (settings.GetInt("hasCapsuleQty", -1), settings.GetInt("totalEatCount", -1),
                    settings.GetInt("velkoLv", -1), settings.GetInt("velkoExp", -1)));
                Assert.Equal(0, settings.GetInt("gachaTime", -1));
                Assert.Equal(1, settings.GetInt("episodeNo", -1));
                // No field cell may still hold anything, as all ten thrown capsules were eaten.
                Assert.DoesNotContain(CellKeys(settings), v => v != "0");
            }

            output = new StringWriter();
            Assert.Equal(0, Autoplay.Autoplay.Run(new AutoplayOptions(1, dir, 6, SystemLanguage.Japanese, Feed: 2), output));
            Assert.Contains("creature_level: 3", output.ToString());
            // Continues from the first run: 40 + 1 plays, 30 + 1 - 2 = 29 capsules, 10 + 2 = 12
            // eaten, and experience 1 + 2 = 3 within level 3.
            using (var settings = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName)))
                Assert.Equal((41, 29, 12, 3), (settings.GetInt("totalPlayCount", -1), settings.GetInt("hasCapsuleQty", -1),
                    settings.GetInt("totalEatCount", -1), settings.GetInt("velkoExp", -1)));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Yields the stored values, not the keys, of 18 by 14 cells, with "0" for a cell never
    /// written. They are read lazily, so enumerate them while the settings are open.
    /// </summary>
    static IEnumerable<string> CellKeys(SqliteSettings settings)
    {
        for (int x = 0; x < 18; x++)
            for (int y = 0; y < 14; y++)
                yield return settings.GetString("fieldArray_" + x + "_" + y, "0");
    }
}
