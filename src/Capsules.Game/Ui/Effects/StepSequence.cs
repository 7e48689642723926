namespace Capsules.Game.Ui;

/// <summary>The step counter the keyframe animators share: next step, and at the end loop or finish.</summary>
internal struct StepSequence
{
    public int Step;

    /// <summary>Moves to the next of <paramref name="count"/> steps; false when the run has finished (no loop).</summary>
    public bool Advance(int count, bool loop)
    {
        Step++;
        if (Step < count) return true;
        Step = 0;
        return loop;
    }
}
