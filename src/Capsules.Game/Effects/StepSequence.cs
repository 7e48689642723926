namespace Capsules.Game.Effects;

/// <summary>
/// The step counter and countdown the keyframe animators share: the wait before the first step, the frame
/// cap, the hold on each step's target, and at the end of the steps loop or finish.
/// </summary>
internal struct StepSequence
{
    /// <summary>Longest frame a step moves by, so a stall cannot make it leap.</summary>
    public const float MaxStep = 0.2f;

    /// <summary>A step that asks for no hold still holds its target this long.</summary>
    public const float ShortestHold = 0.01f;

    public int Step;
    float hold;

    /// <summary>The frame time a step moves by.</summary>
    public static float Capped(float deltaTime) => MathF.Min(deltaTime, MaxStep);

    /// <summary>Counts the wait before the first step down; true while it still runs (that frame does nothing else).</summary>
    public static bool Waiting(ref float startWait, float deltaTime)
    {
        if (startWait <= 0f) return false;
        startWait -= deltaTime;
        return true;
    }

    public readonly bool Holding => hold > 0f;

    /// <summary>Holds the step's target for <paramref name="seconds"/>, at least <see cref="ShortestHold"/>.</summary>
    public void Hold(float seconds) => hold = seconds > 0f ? seconds : ShortestHold;

    /// <summary>Counts the hold down by <paramref name="dt"/>; true when it ran out.</summary>
    public bool HoldEnds(float dt)
    {
        hold -= dt;
        return hold <= 0f;
    }

    public void ClearHold() => hold = 0f;

    /// <summary>Moves to the next of <paramref name="count"/> steps; false when the run has finished (no loop).</summary>
    public bool Advance(int count, bool loop)
    {
        Step++;
        if (Step < count) return true;
        Step = 0;
        return loop;
    }
}
