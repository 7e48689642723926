/*
 * Checks the JSON helpers and the random user id. The JSON tests need no host, while the id test
 * makes one because the id is kept in the host's settings.
 */
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Tests.Core;

public class FrameworkUtilsTests
{
    /// <summary>
    /// Mixes public fields with a property, so reading and writing are checked for both.
    /// </summary>
    public sealed class Sample
    {
        public string? Name;
        public int Count { get; set; }
        public float Ratio;
    }

    [Fact]
    public void Json_reads_members_without_regard_to_case_and_ignores_byte_order_marks()
    {
        // Marks at both ends are skipped, and the quoted "NaN" is read into a float.
        var read = FrameworkUtils.JsonDeserialize<Sample>("\uFEFF{\"name\":\"velko\",\"COUNT\":3,\"ratio\":\"NaN\"}\uFEFF")!;
        Assert.Equal("velko", read.Name);
        Assert.Equal(3, read.Count);
        Assert.True(float.IsNaN(read.Ratio));
        Assert.Null(FrameworkUtils.JsonDeserialize<Sample>("null"));

        var text = FrameworkUtils.JsonSerialize(new Sample { Name = "a", Count = 1, Ratio = 0.1f }, false);
        // Count comes before Name although it is declared after it, so the output doesn't follow
        // declaration order.
        Assert.Equal("{\"Count\":1,\"Name\":\"a\",\"Ratio\":0.1}", text);
        Assert.Contains("\n", FrameworkUtils.JsonSerialize(new Sample(), true));
    }

    [Theory]
    [InlineData(PlatformKind.Android, "android")]
    [InlineData(PlatformKind.IPhone, "ios")]
    [InlineData(PlatformKind.Desktop, "player")]
    public void The_random_user_id_is_made_once_with_the_platform_prefix_and_kept(PlatformKind platform, string prefix)
    {
        using var host = new HeadlessHost();
        FrameworkServices.For(host.Host).Platform = platform;
        var first = FrameworkUtils.GetRandomUserId();
        Assert.Matches("^" + prefix + "[0-9a-f]{32}$", first);
        Assert.Equal(first, host.Settings.GetString("player-uuid"));
        // The stored value must be returned, not a fresh one.
        Assert.Equal(first, FrameworkUtils.GetRandomUserId());
    }
}
