/*
 * Checks that NetworkReachability caches its answer and asks again only on a read. A hand-moved
 * clock replaces real time and a counting delegate replaces the system's check, so the test sees
 * exactly when a question is put.
 */
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.Platform;

public sealed class NetworkReachabilityTests
{
    sealed class SteppedTime : TimeProvider
    {
        public long Now;
        /// <summary>
        /// One timestamp unit is one TimeSpan tick, which lets Pass add span.Ticks without
        /// converting.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Now;
        public void Pass(TimeSpan span) => Now += span.Ticks;
    }

    [Fact]
    public void The_answer_is_asked_again_only_when_read_once_it_is_older_than_the_interval()
    {
        var time = new SteppedTime();
        int asked = 0;
        bool up = true;
        var network = new NetworkReachability(() => { asked++; return up; }, time);

        Assert.True(network.IsReachable);
        Assert.Equal(1, asked);

        up = false;
        time.Pass(NetworkReachability.Interval);
        // At an age of exactly Interval the old answer still holds, although the delegate would
        // now say false.
        Assert.True(network.IsReachable);
        // Minutes unread ask nothing: a game at rest does no work for it.
        time.Pass(TimeSpan.FromMinutes(3));
        Assert.Equal(1, asked);

        // The age is now Interval plus three minutes, so this read asks, and the next one reuses
        // the new answer.
        Assert.False(network.IsReachable);
        Assert.Equal(2, asked);
        Assert.False(network.IsReachable);
        Assert.Equal(2, asked);
    }
}
