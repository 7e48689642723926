using System.Collections;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Machine;

namespace Capsules.Game.Showcase;

/// <summary>
/// Taps its way to a screen through the pointer, as a player would: waits for the game to load, presses and
/// releases on the buttons, scrolls the wheel, and waits out each opening slide.
/// </summary>
public sealed partial class ShowTaps : Component
{
    static readonly WaitForSeconds PanelSlide = new(1.2f);

    string screen = "";
    Func<ShowTaps, IEnumerator>? taps;

    /// <summary>True once the screen is open; false while on the way or after it could not be reached.</summary>
    public bool IsOpen { get; private set; }
    public bool Failed { get; private set; }

    internal void Begin(string name, Func<ShowTaps, IEnumerator> openingTaps)
    {
        screen = name;
        taps = openingTaps;
    }

    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        yield return new WaitUntil(() => GameManager.Find(Host) is { IsLoaded: true });
        yield return null; // laid out once, so the buttons are where the player sees them
        yield return taps!(this);
        if (Failed) yield break;
        IsOpen = true;
        Log.Info($"Show: {screen} is open.");
    }

    /// <summary>Ends the way with a logged reason; the screen stays as the taps left it.</summary>
    public void Fail(string why)
    {
        Failed = true;
        Log.Warning($"Show: {screen} could not be opened: {why}");
    }

    /// <summary>A press and release at the centre of <paramref name="target"/>, a frame apart.</summary>
    public IEnumerator Tap(Transform? target)
    {
        if (target is not RectTransform rt)
        {
            Fail("a button to tap is missing");
            yield break;
        }
        var at = RectTransformUtility.ScreenCenter(rt);
        Host.Input.PointerDown(at.X, at.Y);
        yield return null;
        Host.Input.PointerUp(at.X, at.Y);
        yield return null;
    }

    public IEnumerator OpenCollection()
    {
        yield return Tap(GameObject.Find(SceneNames.CollectionButton)?.Transform);
        yield return PanelSlide;
        if (GameManager.Find(Host) is not { IsShowCollection: true }) Fail("the collection did not open");
    }

    /// <summary>The collection, then the first owned item of the machine, scrolled into view and tapped.</summary>
    public IEnumerator ZoomFirstOwned() => ZoomFirstOwned(static _ => true);

    /// <summary>The collection, then the first owned item of the machine that <paramref name="wanted"/> takes, scrolled to and tapped.</summary>
    IEnumerator ZoomFirstOwned(Func<Item, bool> wanted)
    {
        yield return OpenCollection();
        if (Failed) yield break;
        var panel = CollectionManager.Find(Host);
        var cell = FirstOwnedCell(panel, wanted);
        if (panel?.scrollView is not { } scroll || cell == null)
        {
            Fail("nothing of this machine is owned yet");
            yield break;
        }
        var view = (RectTransform)scroll.Transform;
        var centre = RectTransformUtility.ScreenCenter(view);
        Host.Input.PointerMove(centre.X, centre.Y);
        for (int notch = 0; notch < 100 && !RectTransformUtility.RectangleContainsScreenPoint(view, RectTransformUtility.ScreenCenter(cell)); notch++)
        {
            Host.Input.Wheel(0, -1);
            yield return null;
        }
        yield return new WaitForSeconds(0.3f); // the content settles
        yield return Tap(cell);
        yield return PanelSlide;
        if (panel.zoomView.Alive() is not { IsActive: true }) Fail("the zoom view did not open");
    }

    /// <summary>The zoom view of the first owned item with an original drawing, switched to it (from the tenth copy).</summary>
    public IEnumerator ZoomOriginal()
    {
        yield return ZoomFirstOwned(static item => item.HasOriginalSprite);
        if (Failed) yield break;
        var toggle = CollectionManager.Find(Host)?.zoomView.Alive()?.imageChangeButton.Alive();
        yield return PanelSlide; // the zoom view grows in first, and the toggle with it
        yield return Tap(toggle?.Transform);
        if (toggle?.item is not { ShowOriginalSprite: true }) Fail("the item has no original drawing to show yet");
        yield return PanelSlide;
    }

    public IEnumerator OpenSettings()
    {
        yield return Tap(GameObject.Find(SceneNames.SettingButton)?.Transform);
        yield return PanelSlide;
    }

    /// <summary>Shares from the zoom view, the share button a player reaches without playing.</summary>
    public IEnumerator ShareZoomed()
    {
        yield return ZoomFirstOwned();
        if (Failed) yield break;
        yield return Tap(GameManager.Find(Host)?.collectionTweetButton.Alive()?.Transform);
        yield return new WaitForSeconds(0.5f);
    }

    static RectTransform? FirstOwnedCell(CollectionManager? panel, Func<Item, bool> wanted)
    {
        var grid = panel?.addCollectionItem.Alive()?.Transform;
        if (grid == null) return null;
        for (int i = 0; i < grid.ChildCount; i++)
        {
            var child = grid.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<CollectionItem>() is { Item: { HaveQty: > 0 } item } && wanted(item))
                return (RectTransform)child;
        }
        return null;
    }
}
