using System.Collections;
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Field;
using Capsules.Game.Machine;

namespace Capsules.Game.Showcase;

/// <summary>The screens that draw the most: a capsule opening with its confetti, the collection moving, the field at night.</summary>
public sealed partial class ShowTaps
{
    /// <summary>The shake (1.5 s), then the confetti well on its way down.</summary>
    static readonly WaitForSeconds RevealUnderway = new(2.1f);

    /// <summary>A play from the handle to the opened capsule; open while the reveal's confetti falls.</summary>
    public IEnumerator OpenReveal()
    {
        var manager = GameManager.Find(Host);
        yield return CapsuleInTray();
        if (Failed) yield break;
        // Take, shake open: two taps, each once the capsule has finished its last move.
        for (int step = 0; step < 2; step++)
        {
            yield return new WaitUntil(() => manager!.ActiveDevice?.Capsule is { isActive: false });
            yield return Tap(manager!.ActiveDevice?.Capsule?.Transform);
        }
        yield return RevealUnderway;
    }

    /// <summary>The collection, flung upwards: open while its content still glides.</summary>
    public IEnumerator OpenScroll()
    {
        yield return OpenCollection();
        if (Failed) yield break;
        if (CollectionManager.Find(Host)?.scrollView is not { } scroll)
        {
            Fail("the collection has no scroll view");
            yield break;
        }
        var centre = RectTransformUtility.ScreenCenter((RectTransform)scroll.Transform);
        Host.Input.PointerDown(centre.X, centre.Y);
        yield return null;
        for (int step = 1; step <= 8; step++)
        {
            Host.Input.PointerMove(centre.X, centre.Y - step * 30f);
            yield return null;
        }
        Host.Input.PointerUp(centre.X, centre.Y - 240f);
        yield return null;
    }

    /// <summary>The field while its stars are out: a new field starts at midnight.</summary>
    public IEnumerator OpenFieldNight()
    {
        yield return OpenField();
        if (Failed) yield break;
        if (VelkoManager.Find(Host) is not { StarsOut: true }) Fail("the field's stars are not out");
    }
}
