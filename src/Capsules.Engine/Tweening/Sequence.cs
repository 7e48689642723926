namespace Capsules.Engine;

/// <summary>
/// Tweens and calls laid out on one timeline. Build it before its first update: <see cref="Then(Tween)"/>
/// adds at the end, <see cref="With"/> alongside the last one added, <see cref="At(float, Tween)"/> at a time,
/// <see cref="Wait"/> adds a pause. Each step takes its start values when the timeline reaches it. The
/// sequence runs in linear time; its steps keep their own eases.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> steps = new();
    double length;
    double lastStart;
    double cursor = -1;

    internal Sequence(TweenManager manager, object? target) : base(manager, target) { }

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Then(Tween tween)
    {
        double at = length;
        if (Place(at, tween)) lastStart = at;
        return this;
    }

    /// <summary>Adds a call at the current end of the timeline.</summary>
    public Sequence Then(Action call) => Then(NewCall(call));

    /// <summary>Adds <paramref name="tween"/> to start together with the step added last.</summary>
    public Sequence With(Tween tween)
    {
        Place(lastStart, tween);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence At(float time, Tween tween)
    {
        Place(Math.Max(0f, time), tween);
        return this;
    }

    /// <summary>Adds a call <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence At(float time, Action call) => At(time, NewCall(call));

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence Wait(float seconds) => Then(new CallTween(Manager, null, seconds));

    CallTween NewCall(Action call) => new(Manager, null, 0f) { Done = call };

    bool Place(double at, Tween step)
    {
        if (HasStarted || !IsActive)
        {
            Manager.Log.Error("A sequence cannot take new steps once it has started.");
            return false;
        }
        if (step == this || step.Parent != null || step.HasStarted || !step.IsActive)
        {
            Manager.Log.Error("A tween that has started, ended or belongs to a sequence cannot join another.");
            return false;
        }
        if (step.Loops < 0)
        {
            Manager.Log.Warning("A tween looping for ever plays one round inside a sequence.");
            step.Loops = 1;
        }
        step.Parent = this;
        step.SequenceStart = at;
        int index = steps.Count;
        while (index > 0 && steps[index - 1].SequenceStart > at) index--;
        steps.Insert(index, step);
        length = Math.Max(length, at + step.Delay + step.PlayLength);
        Duration = (float)length;
        return true;
    }

    private protected override void Render(double roundTime)
    {
        // Forward, earlier steps go first so a later step starts from where they left its value;
        // backward, the order turns round so the earliest step has the last word.
        if (roundTime >= cursor)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                var step = steps[i];
                if (step.SequenceStart > roundTime + Epsilon) break;
                step.SetTime(roundTime - step.SequenceStart);
                if (!IsActive) return;
            }
        }
        else
        {
            for (int i = steps.Count - 1; i >= 0; i--)
            {
                var step = steps[i];
                if (step.SequenceStart > roundTime + Epsilon) step.Rewind();
                else step.SetTime(roundTime - step.SequenceStart);
                if (!IsActive) return;
            }
        }
        cursor = roundTime;
    }

    private protected override void ResetToStart()
    {
        for (int i = steps.Count - 1; i >= 0; i--) steps[i].Rewind();
        cursor = -1;
    }

    private protected override void OnReset()
    {
        foreach (var step in steps) step.Reset();
        cursor = -1;
    }

    private protected override void OnEnded(bool completed)
    {
        foreach (var step in steps) step.End(completed);
    }
}
