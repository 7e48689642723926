using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Controls;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Scenes;

// The settings and collection panels wait a screen above the machines; no edge of theirs may show along the
// top of the machine screen, whatever the window's shape and however often it changes.
public sealed class ParkedPanelsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-parked-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Closed_panels_stay_wholly_above_the_screen_at_any_window_size()
    {
        var platform = new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir, ScreenWidth = 540, ScreenHeight = 960 };
        using var h = new HeadlessHost(settings: new InMemorySettings(), platform: platform);
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        h.RunFor(7f); // the loading cover is gone and the banner is up
        var settings = h.Host.Scenes.FindObjectOfType<SettingMenu>()!;
        var collection = h.Host.Scenes.FindObjectOfType<CollectionManager>()!;
        NothingShows(540, 960, settings, collection);
        // Each opened and closed once, as a player would before changing the window.
        settings.Show();
        h.RunFor(1f);
        settings.Close();
        GameManager.Find(h.Host)!.ShowCollection();
        h.RunFor(1.5f);
        collection.Close();
        h.RunFor(1f);
        foreach (var (width, height) in new[] { (540, 960), (1280, 1024), (540, 960), (800, 1200), (1366, 768) })
        {
            platform.ScreenWidth = width;
            platform.ScreenHeight = height;
            h.RunFor(0.2f);
            NothingShows(width, height, settings, collection);
        }
    }

    static void NothingShows(int width, int height, params Component[] panels)
    {
        foreach (var panel in panels)
        {
            var canvas = (RectTransform)panel.GetComponentInParent<Canvas>()!.Transform;
            var (bottom, top) = Span(canvas);
            foreach (var image in panel.GetComponentsInChildren<Image>())
            {
                if (!Seen(image)) continue;
                var (low, high) = Clipped(image);
                float inside = MathF.Min(high, top) - MathF.Max(low, bottom);
                Assert.True(inside <= 1e-3f, $"{image.GameObject.Path} shows {inside / (top - bottom) * height:F1} px on a {width} x {height} screen");
            }
        }
    }

    // The lowest and highest world edges of a rectangle.
    static (float Low, float High) Span(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var c in corners) (low, high) = (MathF.Min(low, c.Y), MathF.Max(high, c.Y));
        return (low, high);
    }

    // What a mask above the image lets through (a scroll view's viewport).
    static (float Low, float High) Clipped(Image image)
    {
        var (low, high) = Span((RectTransform)image.Transform);
        for (var t = image.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() == null) continue;
            var (maskLow, maskHigh) = Span((RectTransform)t);
            (low, high) = (MathF.Max(low, maskLow), MathF.Min(high, maskHigh));
        }
        return (low, high);
    }

    // A view faded out draws nothing.
    static bool Seen(Image image)
    {
        if (image.Color.A <= 0f) return false;
        for (var t = image.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f }) return false;
        return true;
    }
}
