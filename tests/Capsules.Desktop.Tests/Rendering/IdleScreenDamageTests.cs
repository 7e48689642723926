using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Tests.Rendering;

// The window repaints only what changed, so an idle machine screen must change nothing but its own animation:
// the share button keeps bobbing while it is shrunk away, and that must not cost the window a pixel.
public sealed class IdleScreenDamageTests : IDisposable
{
    const int Width = 540, Height = 960;
    readonly string dir = Directory.CreateTempSubdirectory("capsules-idle-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void An_idle_machine_screen_repaints_only_its_bonus_badge_and_nothing_once_the_badge_is_gone()
    {
        var platform = new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir, ScreenWidth = Width, ScreenHeight = Height };
        using var h = new HeadlessHost(settings: new InMemorySettings(), platform: platform);
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        h.RunFor(9f); // loaded, the banner up, the day's bonus badge breathing
        var damage = new FrameDamage();
        damage.Measure(h.Host.DrawList, Width, Height);

        var badge = Repainted(h, damage, seconds: 3f);
        // The badge is 140 units square, breathing by a tenth, on a canvas that shows 1136 units in 960 px.
        Assert.InRange(badge.Width, 100, 130);
        Assert.InRange(badge.Height, 100, 130);

        GameManager.Find(h.Host)!.ActiveDevice!.feverPop!.Close();
        h.RunFor(1f);
        damage.Measure(h.Host.DrawList, Width, Height);
        Assert.Equal(Rectangle.Empty, Repainted(h, damage, seconds: 3f));
    }

    /// <summary>All that the frames of the next <paramref name="seconds"/> repaint.</summary>
    static Rectangle Repainted(HeadlessHost h, FrameDamage damage, float seconds)
    {
        var all = Rectangle.Empty;
        for (int frame = 0; frame < seconds / h.FrameDelta; frame++)
        {
            h.Step();
            var area = damage.Measure(h.Host.DrawList, Width, Height).Bounds;
            if (!area.IsEmpty) all = all.IsEmpty ? area : Rectangle.Union(all, area);
        }
        return all;
    }
}
