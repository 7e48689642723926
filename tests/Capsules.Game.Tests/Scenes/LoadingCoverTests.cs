using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Scenes;

public sealed class LoadingCoverTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-cover-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>The play scene whose ad component has a rewarded video only from <paramref name="readyAfter"/> seconds on.</summary>
    (HeadlessHost h, AdManager ads) PlayWithVideoAfter(float readyAfter)
    {
        var h = new HeadlessHost(platform: new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir });
        GameScenes.Register(h.Host);
        AdManager ads = null!;
        h.Scenes.Register("Play", scene =>
        {
            PlayScene.Build(scene);
            ads = GameObject.Find("AdManager")!.GetComponent<AdManager>()!;
            ads.IsReadyRewardedAd = readyAfter <= 0f;
        });
        h.LoadScene("Play");
        return (h, ads);
    }

    [Theory]
    [InlineData(0f, 0f)]        // a video at once: the cover goes in the first frame
    [InlineData(2f, 4.5f)]      // ready at 2 s: fades from about 3 s, gone 1.5 s later
    [InlineData(1000f, 6.5f)]   // never ready: fades just after 5 s
    public void The_game_counts_as_loaded_when_the_cover_is_gone(float readyAfter, float loadedAt)
    {
        var (h, ads) = PlayWithVideoAfter(readyAfter);
        using (h)
        {
            float? seen = null;
            for (float t = 0; t < 8f && seen == null; t += h.FrameDelta)
            {
                if (t >= readyAfter) ads.IsReadyRewardedAd = true;
                if (GameManager.Instance!.IsLoaded) seen = t;
                else h.Step();
            }
            Assert.NotNull(seen);
            Assert.InRange(seen!.Value, loadedAt - 0.05f, loadedAt + 0.1f);
            h.Step(); // the cover's object goes at the end of a frame
            Assert.Null(GameObject.Find("LoadingScreen"));
            Assert.Empty(h.Errors);
        }
    }
}
