using System.Collections;
using System.Numerics;
using Capsules.Engine;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Game.Machine;
using Capsules.Game.Dialogs;
using CapsuleComponent = Capsules.Game.Machine.Capsule;

namespace Capsules.Game.Showcase;

public sealed partial class ShowTaps
{
    const float HandleRadius = 30f;
    /// <summary>A little more than the pager's glide and a capsule's fall into the tray.</summary>
    static readonly WaitForSeconds Settle = new(1.2f);
    /// <summary>Long enough for the reveal's banner and badge to pop and the confetti to spread.</summary>
    static readonly WaitForSeconds RevealShown = new(1.5f);
    // At 0.3 radians a frame the handle goes round once in about 21 frames; a capsule needs a few turns at most.
    const int MostDragFrames = 2000;
    const int MostPlaysForRarity = 40;

    /// <summary>The machine screen once loaded, as the player first sees it.</summary>
    public IEnumerator Nothing()
    {
        yield return Settle;
    }

    /// <summary>The machine <paramref name="number"/> (from 1), paged to with the mouse wheel over the machines.</summary>
    public IEnumerator PageTo(int number)
    {
        var game = GameManager.Find(Host);
        if (game?.ActiveDevice?.Transform is not RectTransform machine)
        {
            Fail("there is no machine to page from");
            yield break;
        }
        var over = RectTransformUtility.ScreenCenter(machine);
        Host.Input.PointerMove(over.X, over.Y);
        for (int i = 1; i < number; i++)
        {
            Host.Input.Wheel(0, -1);
            yield return Settle;
        }
        if (game.ActiveDeviceIndex != number - 1) Fail($"machine {number} did not come");
    }

    /// <summary>A key pressed and let go, a frame apart.</summary>
    public IEnumerator Press(Key key)
    {
        Host.Input.KeyDown(key);
        yield return null;
        Host.Input.KeyUp(key);
        yield return null;
    }

    /// <summary>The handle dragged half way round and held there.</summary>
    public IEnumerator TurnHalfWay() => DragHandle(10, static () => false);

    /// <summary>The handle dragged round until a capsule drops into the tray.</summary>
    public IEnumerator CapsuleInTray()
    {
        var game = GameManager.Find(Host);
        yield return DragHandle(MostDragFrames, () => game?.IsShowCapsule == true);
        if (Failed) yield break;
        var handle = game!.ActiveDevice!.handle!;
        var centre = RectTransformUtility.ScreenCenter(handle);
        Host.Input.PointerUp(centre.X, centre.Y);
        if (!game.IsShowCapsule) Fail("no capsule came out");
        yield return Settle;
    }

    /// <summary>
    /// Presses on the handle and drags round it, 0.3 radians a frame, for at most <paramref name="frames"/> frames or
    /// until <paramref name="done"/>; the pointer stays down.
    /// </summary>
    IEnumerator DragHandle(int frames, Func<bool> done)
    {
        var handle = GameManager.Find(Host)?.ActiveDevice?.handle;
        if (handle == null)
        {
            Fail("the machine has no handle");
            yield break;
        }
        var centre = RectTransformUtility.ScreenCenter(handle);
        Host.Input.PointerDown(centre.X, centre.Y);
        for (int frame = 1; frame <= frames && !done(); frame++)
        {
            yield return null;
            var at = centre + new Vector2(MathF.Cos(frame * 0.3f), MathF.Sin(frame * 0.3f)) * HandleRadius;
            Host.Input.PointerMove(at.X, at.Y);
        }
    }

    /// <summary>
    /// Capsules out of the tray, shaken and opened, until one holds an item of <paramref name="wanted"/>: the
    /// reveal of what it held. Each capsule before it is closed, as a player would.
    /// </summary>
    public IEnumerator Reveal(RarityType wanted)
    {
        for (int play = 0; play < MostPlaysForRarity; play++)
        {
            yield return CapsuleInTray();
            if (Failed) yield break;
            yield return OpenCapsule();
            if (Failed) yield break;
            var capsule = Host.Scenes.FindObjectOfType<CapsuleComponent>()!;
            if (capsule.rarity == wanted)
            {
                Log.Info($"Show: the capsule held a {capsule.rarity} item.");
                yield return RevealShown;
                yield break;
            }
            yield return CloseCapsule(capsule);
            yield return Settle;
        }
        Fail($"no {wanted} item came in {MostPlaysForRarity} plays");
    }

    /// <summary>Taps the capsule in the tray out, shakes it open and waits until its reveal has played.</summary>
    IEnumerator OpenCapsule()
    {
        for (double end = Time.UnscaledTime + 30; Time.UnscaledTime < end;)
        {
            var capsule = Host.Scenes.FindObjectOfType<CapsuleComponent>();
            if (capsule == null)
            {
                Fail("the capsule went away");
                yield break;
            }
            if (capsule.isActive) yield return null;
            else if (capsule.stepNo == 2) yield break;
            else yield return Tap(capsule.Transform);
        }
        Fail("the capsule did not open");
    }

    /// <summary>The last taps: the capsule closes and the play is counted.</summary>
    IEnumerator CloseCapsule(CapsuleComponent capsule)
    {
        for (double end = Time.UnscaledTime + 30; Time.UnscaledTime < end && !capsule.IsClosed;)
            yield return capsule.isActive ? null : Tap(capsule.Transform);
        if (!capsule.IsClosed) Fail("the capsule did not close");
    }

    /// <summary>The luck button's video (the desktop's stand-in ad), a second into its countdown.</summary>
    public IEnumerator LuckVideo()
    {
        yield return Tap(GameObject.Find(Scenes.LuckButton.Name)?.Transform);
        yield return new WaitForSecondsRealtime(2f);
        if (HostSlot<AdStandIn>.Get(Host) is not { IsVideoShown: true }) Fail("no video showed");
    }

    /// <summary>The luck button's video watched to its end and closed: the thank-you message.</summary>
    public IEnumerator LuckMessage()
    {
        yield return LuckVideo();
        if (Failed) yield break;
        var close = HostSlot<AdStandIn>.Get(Host)!.VideoCloseButton;
        yield return new WaitUntil(() => close.GameObject.ActiveInHierarchy);
        yield return Tap(close.Transform);
        yield return PanelSlide;
        if (MyDialog.Find(Host) is not { } dialog || !dialog.IsActive()) Fail("no message opened");
    }

    /// <summary>Escape on the machine screen: the question whether to quit.</summary>
    public IEnumerator QuitQuestion()
    {
        yield return Press(Key.Escape);
        yield return PanelSlide;
        if (MyDialog.Find(Host) is not { } dialog || !dialog.IsActive()) Fail("no question opened");
    }
}
