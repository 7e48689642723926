namespace Capsules.Engine;

/// <summary>
/// A timed change run by its host's <see cref="TweenManager"/>: a delay, one or more rounds (loops) and
/// callbacks. Set it up with the <see cref="TweenChaining"/> calls right after creating it; it takes its
/// start values on its first update. A tween whose target object is destroyed stops silently.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack for sums of frame times that fall a rounding error short of an end.</summary>
    internal const double Epsilon = 1e-5;

    enum State : byte { Active, Completed, Killed }

    State state;
    bool started, reachedEnd;
    double clock;
    double playTime = -1;
    int round = -1;
    int loops = 1;
    float duration;
    // Kept from duration and loops, so the per-frame update reads a field, not a sum of virtual calls.
    double playLength;
    readonly Component? targetComponent;
    internal Action? Done, Updated;

    private protected Tween(TweenManager manager, object? target)
    {
        Manager = manager;
        Target = target;
        targetComponent = target as Component;
        Owner = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            Transform t => t.GameObject,
            _ => null,
        };
    }

    internal TweenManager Manager { get; }
    /// <summary>What the tween animates or belongs to; killing tweens by target matches it.</summary>
    public object? Target { get; }
    internal GameObject? Owner { get; }
    public object? Id { get; internal set; }
    public float Delay { get; internal set; }
    /// <summary>Rounds to play; -1 plays for ever.</summary>
    public int Loops
    {
        get => loops;
        internal set
        {
            loops = value;
            UpdatePlayLength();
        }
    }
    public LoopStyle LoopStyle { get; internal set; }
    public bool UsesRealTime { get; internal set; }
    public bool IsPaused { get; private set; }
    /// <summary>
    /// True while what the tween moves cannot be seen: its clock runs on but it writes nothing, and once seen again
    /// it shows exactly what it would have shown had it played all along. It still completes on time.
    /// </summary>
    public bool Unseen { get; set; }
    internal Sequence? Parent { get; set; }
    /// <summary>In its manager's list of tweens to run.</summary>
    internal bool Tracked { get; set; }
    internal double SequenceStart { get; set; }
    internal bool HasStarted => started;

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => state == State.Active;
    public bool IsPlaying => state == State.Active && !IsPaused && (Parent?.IsPlaying ?? true);
    public bool IsComplete => state == State.Completed;

    /// <summary>Length of one round in seconds.</summary>
    public float Duration
    {
        get => duration;
        private protected set
        {
            duration = value;
            UpdatePlayLength();
        }
    }

    /// <summary>Seconds from the end of the delay to the end of the last round.</summary>
    internal double PlayLength => playLength;

    void UpdatePlayLength() =>
        playLength = duration <= 0f ? 0 : loops < 0 ? double.PositiveInfinity : (double)loops * duration;

    internal bool TargetGone => (targetComponent != null && !targetComponent.IsAlive) || (Owner != null && !Owner.IsAlive);

    /// <summary>
    /// Plays the tween again from its start, as it was set up, whether it ended or still runs: a motion that
    /// repeats reuses its tweens instead of making new ones each time. A step of a sequence restarts with it.
    /// </summary>
    public void Restart()
    {
        if (Parent != null)
        {
            Manager.Log.Warning("A tween inside a sequence restarts with its sequence.");
            return;
        }
        Reset();
        if (!Tracked) Manager.Track(this);
    }

    internal void Reset()
    {
        state = State.Active;
        started = reachedEnd = false;
        IsPaused = false;
        clock = 0;
        playTime = -1;
        round = -1;
        OnReset();
    }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) CompleteNow();
        else End(false);
    }

    /// <summary>
    /// Jumps to the end and runs the completion callbacks now. A tween looping for ever ends its current round.
    /// </summary>
    public void CompleteNow()
    {
        if (state != State.Active) return;
        if (Parent != null)
        {
            Manager.Log.Warning("A tween inside a sequence completes with its sequence.");
            return;
        }
        try
        {
            if (Loops < 0) Loops = Math.Max(round, 0) + 1;
            SetTime(Delay + PlayLength);
        }
        catch (Exception e) { Manager.Fail(this, e); }
    }

    internal void Advance(float delta)
    {
        if (IsPaused)
        {
            if (TargetGone) End(false);
            return;
        }
        clock += delta;
        if (Unseen && clock < Delay + PlayLength)
        {
            if (TargetGone) End(false);
            return;
        }
        SetTime(clock);
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it began, delay included.</summary>
    internal void SetTime(double time)
    {
        if (state != State.Active) return;
        if (TargetGone)
        {
            End(false);
            return;
        }
        if (!started && time < Delay - Epsilon) return;
        double length = playLength;
        double t = Math.Max(0, time - Delay);
        if (t >= length - Epsilon) t = length;
        if (started && t == playTime) return;
        if (!started)
        {
            started = true;
            Begin();
        }
        PlayAt(t, length);
        playTime = t;
        if (state != State.Active) return;
        Updated?.Invoke();
        if (state != State.Active) return;
        if (t < length)
        {
            reachedEnd = false;
            return;
        }
        if (reachedEnd) return;
        reachedEnd = true;
        if (Parent == null) End(true);
        Done?.Invoke();
    }

    void PlayAt(double t, double length)
    {
        int index;
        double local;
        if (duration <= 0f) { index = 0; local = 0; }
        else if (t >= length) { index = loops - 1; local = duration; }
        else
        {
            index = (int)Math.Min(Math.Floor(t / duration), int.MaxValue - 1);
            local = t - index * (double)duration;
        }
        if (round >= 0 && index > round)
        {
            // Close the round that was left, so a sequence's later steps and calls in it are not skipped.
            RenderRound(round, duration);
            if (state != State.Active) return;
            if (LoopStyle == LoopStyle.Restart) ResetToStart();
        }
        round = index;
        RenderRound(index, local);
    }

    void RenderRound(int index, double local) =>
        Render(LoopStyle == LoopStyle.Yoyo && (index & 1) == 1 ? duration - local : local);

    /// <summary>Puts a tween inside a sequence back before its start, so that playing on runs it again.</summary>
    internal void Rewind()
    {
        if (!started || state != State.Active) return;
        ResetToStart();
        playTime = -1;
        round = -1;
        reachedEnd = false;
    }

    internal void End(bool completed)
    {
        if (state != State.Active) return;
        state = completed ? State.Completed : State.Killed;
        OnEnded(completed);
    }

    /// <summary>Takes the start values, on the first update after the delay.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state <paramref name="roundTime"/> seconds into a round (0 to <see cref="Duration"/>).</summary>
    private protected abstract void Render(double roundTime);

    /// <summary>Shows the state at the start of a round.</summary>
    private protected abstract void ResetToStart();

    private protected virtual void OnEnded(bool completed) { }

    private protected virtual void OnReset() { }
}
