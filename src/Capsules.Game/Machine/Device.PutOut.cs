/*
 * Turns a draw result into a capsule in the tray: PlayPutOutAnimation pulses the machine for 0.3
 * s, then PutOutCapsule updates the counters and creates the capsule. An item is counted before
 * its capsule appears, while an advertisement leaves the stock and play counters alone.
 * IsShowCapsule is raised at the start and lowered again on each path that ends without a capsule.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Machine;

// Putting the drawn capsule out: the machine's pulse, the counters, the capsule in the tray.
public sealed partial class Device
{
    static readonly Vector3 PulseScale = new(1.05f, 1.06f, 1f);
    static readonly Vector3 DoorOpenScale = new(1f, 0.1f, 1f);

    Capsule? capsule;

    /// <summary>The latest capsule put out, while it lives.</summary>
    public Capsule? Capsule => capsule.Lives() ? capsule : null;

    /// <summary>The machine's scale pulse, then the capsule; the sealed-item event calls this with a fixed item.</summary>
    public void PlayPutOutAnimation(int outputIndex) =>
        Host.Tweens.Sequence(GameObject)
            .Then(Transform.TweenScale(PulseScale, 0.2f).WithEase(Ease.Linear))
            .Then(Transform.TweenScale(Vector3.One, 0.1f).WithEase(Ease.Linear))
            .Then(() => PutOutCapsule(outputIndex));

    void PutOutCapsule(int outputIndex)
    {
        var manager = Manager;
        if (manager != null) manager.IsShowCapsule = true;
        bool isNew = false;
        Item? item = null;
        if (outputIndex != INDEX_AD)
        {
            if (outputIndex < 0 || outputIndex >= items.Count)
            {
                Log.Error($"Machine {deviceIndex} has no item {outputIndex} to put out.");
                if (manager != null) manager.IsShowCapsule = false;
                return;
            }
            item = items[outputIndex];
            // Must be read before AddHaveQty, which would make a first copy look like a repeat.
            // The streak reset below becomes 1 when CountItemCapsule adds this capsule.
            isNew = item.HaveQty == 0;
            if (isNew) overlapCount = 0;
            var counted = item;
            Store.WriteTogether(() =>
            {
                counted.AddHaveQty(1);
                CountItemCapsule(outputIndex);
            });
        }
        // Created under inner, so the capsule's grandparent is inner's parent, the point
        // MoveOutOfTray later heads for.
        capsule = capsuleObject != null ? Instantiate(capsuleObject, inner).GetComponent<Capsule>() : null;
        if (!capsule.Lives())
        {
            Log.Error($"Machine {deviceIndex} has no capsule to put out.");
            if (manager != null) manager.IsShowCapsule = false;
        }
        else if (item == null) capsule.ShowAdCapsule(this);
        else capsule.ShowItemCapsele(this, isNew, item);
        ShowFeverPop(false);
    }

    void CountItemCapsule(int outputIndex)
    {
        // Runs after the new copy is added, so that copy counts as owned. The cast cuts fractions
        // off: 2 of 3 items give 66. Once the rate reaches 100 this block is skipped, so
        // isComplete is raised here just once, for UpdateInfo to announce and clear.
        if (completeRate < 100)
        {
            int owned = 0;
            foreach (var it in items)
                if (it.HaveQty > 0) owned++;
            completeRate = (int)(owned / (float)items.Count * 100f);
            if (completeRate >= 100) isComplete = true;
        }
        playCount++;
        overlapCount++;
        reviewCount = Math.Min(reviewCount + 1, 100);
        // Each item capsule uses up one unit of motor life; an advertisement capsule never gets
        // here and costs none.
        if (motorLife > 0) MotorLife = motorLife - 1;
        var store = Store;
        store.SetInt(Key("completeRate_"), completeRate);
        store.SetInt(Key("playCount_"), playCount);
        Manager?.MarkCapsuleOut(deviceIndex, outputIndex);
        store.SetInt(Key("overlapCount_"), overlapCount);
    }

    /// <summary>The tray door squashes open and springs back.</summary>
    public void PlayDoorAnimation(float openDuration, float closeDuration, float delay)
    {
        // Capsule.Take passes a tenth of its duration for all three times, so a 0.8 s take works
        // the door for 0.24 s.
        if (door == null) return;
        Host.Tweens.Sequence(door.GameObject)
            .Then(door.TweenScale(DoorOpenScale, openDuration).WithEase(Ease.Linear))
            .Wait(delay)
            .Then(door.TweenScale(Vector3.One, closeDuration).WithEase(Ease.Linear));
    }

    void ShowFeverPop(bool show)
    {
        if (!feverPop.Lives()) return;
        if (show) feverPop.Show();
        else feverPop.Close();
    }
}
