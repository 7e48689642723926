/*
 * Drives iterators as cooperative routines. Start runs a body up to its first yield, Schedule
 * turns the yielded value into a wait, and the two resume passes advance the routines whose wait
 * Ready finds over. Stopping only sets flags; finished routines leave the list at the end of a
 * pass, so routines may start and stop others while it is being walked.
 */
using System.Collections;

namespace Capsules.Engine;

/// <summary>Resumes the timer routines of one host between frames.</summary>
public sealed class Routines
{
    /// <summary>Slack for comparing accumulated frame time with a wait's end, so a 0.1 s wait at 60 fps fires on frame 6.</summary>
    internal const double Epsilon = 1e-5;

    readonly Host host;
    readonly List<Routine> running = new();
    bool anyDone;

    internal Routines(Host host) => this.host = host;

    /// <summary>
    /// Still includes finished routines until the next pass removes them.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            host.Log.Warning($"{owner.GameObject.Path}: a routine cannot start on an inactive or destroyed object.");
            // The caller gets a finished routine instead of null, so another routine yielding it
            // simply goes on at a later pass.
            routine.IsDone = true;
            return routine;
        }
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Does not resume a routine waiting on this one; that one notices IsDone through Ready on a
    /// later pass.
    /// </summary>
    internal void Stop(Routine? routine)
    {
        if (routine == null || routine.IsDone) return;
        routine.IsDone = true;
        anyDone = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) Stop(r);
    }

    internal void StopAll(GameObject obj)
    {
        foreach (var r in running)
            if (r.Owner.GameObject == obj) Stop(r);
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        int count = running.Count; // routines started now wait for the next pass
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // Each pass handles its own kind of wait, so end-of-frame routines are left alone by
            // ResumeFrame and the rest by ResumeEndOfFrame.
            if (r.IsDone || (r.Kind == WaitKind.EndOfFrame) != endOfFrame) continue;
            if (Ready(r)) Advance(r);
        }
        if (anyDone)
        {
            running.RemoveAll(static r => r.IsDone);
            anyDone = false;
        }
    }

    bool Ready(Routine r) => r.Kind switch
    {
        WaitKind.NextFrame => host.Time.FrameCount >= r.ResumeFrame,
        WaitKind.ScaledTime => host.Time.TimeSinceStart + Epsilon >= r.ResumeAt,
        WaitKind.RealTime => host.Time.UnscaledTime + Epsilon >= r.ResumeAt,
        WaitKind.EndOfFrame => host.Time.FrameCount >= r.ResumeFrame,
        WaitKind.OtherRoutine => r.Awaited!.IsDone,
        WaitKind.Condition => Check(r),
        _ => true,
    };

    /// <summary>
    /// A condition that throws is reported and ends its routine, otherwise it would throw again on
    /// every pass.
    /// </summary>
    bool Check(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception e)
        {
            host.Lifecycle.Report(r.Owner, "routine condition", e);
            Stop(r);
            return false;
        }
    }

    void Advance(Routine r)
    {
        if (!r.Owner.IsAlive) { Stop(r); return; }
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            host.Lifecycle.Report(r.Owner, "routine", e);
            more = false;
        }
        // IsDone is checked as well because the body may have stopped its own routine during
        // MoveNext; scheduling it again would be pointless.
        if (!more || r.IsDone)
        {
            Stop(r);
            // A routine waiting on this one goes on in the same frame, as if the nested code were inline.
            if (r.Waiter is { IsDone: false } waiter && waiter.Awaited == r) Advance(waiter);
            return;
        }
        Schedule(r, r.Body.Current);
    }

    void Schedule(Routine r, object? wait)
    {
        var time = host.Time;
        switch (wait)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = time.FrameCount + 1;
                break;
            case WaitForSeconds s:
                r.Kind = WaitKind.ScaledTime;
                // Counted from the current frame's time: a 0.5 s wait yielded at 2.0 ends at 2.5.
                r.ResumeAt = time.TimeSinceStart + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.Kind = WaitKind.RealTime;
                r.ResumeAt = time.UnscaledTime + s.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                // The current frame, not the next, so a wait yielded before the end-of-frame pass
                // is over in that same pass.
                r.ResumeFrame = time.FrameCount;
                break;
            case Routine other:
                r.Kind = WaitKind.OtherRoutine;
                r.Awaited = other;
                // There is one Waiter slot, so a second routine waiting on the same one replaces
                // the first. The first still resumes, but through Ready instead of directly from
                // Advance.
                other.Waiter = r;
                break;
            case IEnumerator nested:
                r.Kind = WaitKind.OtherRoutine;
                // Start already runs the nested body to its first yield, before Waiter is set
                // below. A body that ends at once therefore does not advance r from within this
                // call; r goes on at a later pass.
                r.Awaited = Start(r.Owner, nested);
                r.Awaited.Waiter = r;
                break;
            case WaitUntil until:
                r.Kind = WaitKind.Condition;
                r.Condition = until.Condition;
                break;
            // An unrecognised value, such as a yielded number, waits one frame just like null.
            default:
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = time.FrameCount + 1;
                break;
        }
    }
}
