/*
 * Runs the game's autoplay for 22 plays in an empty folder, then opens the settings file it left
 * and checks the stored counters against the number of plays and against each other.
 */
using Capsules.Engine;
using Capsules.Game.Autoplay;

namespace Capsules.Game.Tests.EndToEnd;

public class AutoplayTests
{
    [Fact]
    public void Twenty_two_plays_from_a_fresh_settings_file_land_where_the_rules_say()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-autoplay-").FullName;
        try
        {
            var output = new StringWriter();
            int code = Autoplay.Autoplay.Run(new AutoplayOptions(22, dir, 3, SystemLanguage.Japanese), output);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("plays: 22", lines[0]);
            Assert.StartsWith("sim_seconds: ", lines[1]);
            Assert.StartsWith("wall_ms: ", lines[2]);
            Assert.Equal(0, code); // no error in the log

            var settings = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName));
            // The default of -1 makes a key that was never written fail, where 0 could be taken
            // for a stored value.
            Assert.Equal(22, settings.GetInt("totalPlayCount", -1));
            Assert.Equal(3, settings.GetInt("gachaLv", -1)); // levels up at 10 and at 22 plays
            Assert.Equal(22, settings.GetInt("hasCapsuleQty", -1));
            Assert.Equal(22, settings.GetInt("playCount_0", -1)); // every play on the first machine
            // One count for each of the first machine's 30 items; each play yields one item, so
            // they add up to 22.
            var counts = Enumerable.Range(0, 30).Select(i => settings.GetInt("haveQty_0_" + i, 0)).ToArray();
            Assert.Equal(22, counts.Sum());
            int owned = counts.Count(c => c > 0);
            // The rate is the share of different items owned, cut to a whole percent: 13 of 30 is
            // 43.3 and is stored as 43.
            Assert.Equal((int)(owned / 30f * 100f), settings.GetInt("completeRate_0", -1));
        }
        finally { Directory.Delete(dir, true); }
    }
}
