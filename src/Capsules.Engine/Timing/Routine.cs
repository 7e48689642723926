/*
 * Holds the state of one started iterator: what it is waiting for, and which routine to resume
 * when it ends.
 */
using System.Collections;

namespace Capsules.Engine;

/// <summary>A running timer routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator Body { get; }
    internal WaitKind Kind { get; set; }
    /// <summary>
    /// In scaled or unscaled seconds, depending on Kind; unused by the other kinds.
    /// </summary>
    internal double ResumeAt { get; set; }
    internal Routine? Awaited { get; set; }
    internal Routine? Waiter { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal int ResumeFrame { get; set; }
    public bool IsDone { get; internal set; }
}

internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, OtherRoutine, Condition }
