using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Showcase;

/// <summary>
/// The screens that --show NAME opens once "Play" has loaded, each by the taps a player would make. A screen is one
/// line here: its name and the taps that open it.
/// </summary>
public static class ShowScreen
{
    static readonly Dictionary<string, Func<ShowTaps, System.Collections.IEnumerator>> Screens = new(StringComparer.Ordinal)
    {
        ["machine"] = static t => t.Nothing(),
        ["machine2"] = static t => t.PageTo(2),
        ["machine3"] = static t => t.PageTo(3),
        ["machine4"] = static t => t.PageTo(4),
        ["machine5"] = static t => t.PageTo(5),
        ["machine6"] = static t => t.PageTo(6),
        ["turn"] = static t => t.TurnHalfWay(),
        ["tray"] = static t => t.CapsuleInTray(),
        ["reveal-s"] = static t => t.Reveal(RarityType.SRare),
        ["reveal-a"] = static t => t.Reveal(RarityType.ARare),
        ["reveal-b"] = static t => t.Reveal(RarityType.BRare),
        ["reveal-c"] = static t => t.Reveal(RarityType.CRare),
        ["ad"] = static t => t.LuckVideo(),
        ["message"] = static t => t.LuckMessage(),
        ["quit"] = static t => t.QuitQuestion(),
        ["panel"] = static t => t.PromotionPanel(),
        ["collection"] = static t => t.OpenCollection(),
        ["zoom"] = static t => t.ZoomFirstOwned(),
        ["zoom-original"] = static t => t.ZoomOriginal(),
        ["settings"] = static t => t.OpenSettings(),
        ["share"] = static t => t.ShareZoomed(),
        ["field"] = static t => t.OpenField(),
        ["book"] = static t => t.OpenBook(),
        ["throw"] = static t => t.Throw(),
        ["eating"] = static t => t.Eating(),
        ["evolution"] = static t => t.Evolution(),
        ["giant"] = static t => t.GiantWalking(),
        ["runner"] = static t => t.RunnerCrossing(),
        ["reveal"] = static t => t.OpenReveal(),
        ["scroll"] = static t => t.OpenScroll(),
        ["field_night"] = static t => t.OpenFieldNight(),
        ["interstitial"] = static t => t.OpenInterstitial(),
    };

    public static IReadOnlyCollection<string> Names => Screens.Keys;

    public static bool IsKnown(string name) => Screens.ContainsKey(name);

    /// <summary>Opens <paramref name="name"/> on <paramref name="host"/> once "Play" has loaded.</summary>
    public static ShowTaps Open(Host host, string name)
    {
        if (!Screens.TryGetValue(name, out var taps))
            throw new ArgumentException($"No screen \"{name}\"; --show takes {string.Join(", ", Names)}.", nameof(name));
        host.MakeCurrent();
        var obj = new GameObject("ShowScreen");
        Component.DontDestroyOnLoad(obj); // the game may open on another scene before "Play"
        var driver = obj.AddComponent<ShowTaps>();
        driver.Begin(name, taps);
        return driver;
    }
}
