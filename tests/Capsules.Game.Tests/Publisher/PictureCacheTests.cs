using Capsules.Engine;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Tests.Publisher;

/// <summary>The promotion pictures kept on disk: bounded by size and by age, the least recently used going first.</summary>
public sealed class PictureCacheTests : IDisposable
{
    const int PictureBytes = 100_000;
    readonly LocalServer server = new();
    readonly PublisherRig rig = new();

    string Folder => Path.Combine(rig.Platform.CacheDirectory, "publisher-pictures");

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>Fetches picture <paramref name="n"/> (its own bytes, a tenth of a megabyte) and waits for its texture; its file's name.</summary>
    string Fetch(int n)
    {
        server.On($"/{n}.png", 200, [.. LocalServer.PngHeader(100 + n, 50), .. new byte[PictureBytes]], "image/png");
        Texture? texture = null;
        OstrelAdAdc.HTTPFetchTexture(new GameObject("Entry"), $"{server.Origin}/{n}.png", (_, t) => texture = t, _ => { });
        Assert.True(rig.StepUntil(() => texture != null));
        return Path.GetFileName(texture!.FilePath)!;
    }

    [Fact]
    public void Pictures_past_the_size_limit_go_least_recently_used_first_and_old_or_left_over_files_go_at_once()
    {
        OstrelAdAdc.LimitsOf(rig.Host).PictureCacheBytes = 3 * PictureBytes + 1000;
        Directory.CreateDirectory(Folder);
        var old = Path.Combine(Folder, "0123456789abcdef.png");
        File.WriteAllBytes(old, new byte[10]);
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow - TimeSpan.FromDays(31));
        var leftOver = Path.Combine(Folder, "fedcba9876543210.png.0a1b.part");
        File.WriteAllBytes(leftOver, new byte[10]);

        var first = Fetch(1);
        Assert.False(File.Exists(old), "a picture unused for a month stays");
        Assert.False(File.Exists(leftOver), "a half-written file of an earlier run stays");

        var second = Fetch(2);
        var third = Fetch(3);
        // Shown again, the first becomes the most recently used; the second is now the one unused longest.
        Assert.Equal(first, Fetch(1));
        var fourth = Fetch(4);

        var kept = Directory.GetFiles(Folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { first, third, fourth }.Order().ToArray(), kept);
        Assert.DoesNotContain(second, kept);
    }
}
