/*
 * Feeds 150 capsules in one autoplay run, long enough for the runner to cross the field once, and
 * checks the reward through the stored capsule count.
 */
using Capsules.Engine;
using Capsules.Game.Autoplay;

namespace Capsules.Game.Tests.EndToEnd;

public sealed class FeedRunnerTests
{
    [Fact]
    public void a_feed_long_enough_to_meet_the_runner_catches_it_for_fifteen_capsules()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-feed-runner-").FullName;
        try
        {
            var file = Path.Combine(dir, SqliteSettings.FileName);
            // Stocked and closed before the run, since a single play could not supply 150 capsules
            // to throw.
            using (var settings = new SqliteSettings(file)) settings.SetInt("hasCapsuleQty", 200);
            var output = new StringWriter();
            Assert.Equal(0, Autoplay.Autoplay.Run(new AutoplayOptions(1, dir, 5, SystemLanguage.Japanese, Feed: 150), output));
            Assert.Contains("thrown: 150", output.ToString());
            using (var settings = new SqliteSettings(file))
            {
                // Well over 300 s in the field: one crossing, caught.
                Assert.InRange(settings.GetInt("totalPlayTimer", -1), 301, 599);
                // 200 at the start, 1 from the play, 150 thrown and 15 for the catch leave 66.
                Assert.Equal(200 + 1 - 150 + 15, settings.GetInt("hasCapsuleQty", -1));
            }
        }
        finally { Directory.Delete(dir, true); }
    }
}
