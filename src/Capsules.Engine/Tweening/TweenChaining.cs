namespace Capsules.Engine;

/// <summary>The settings of a tween, chained after creating it: <c>t.TweenScale(1f, 0.5f).WithEase(Ease.OutBack).WithDelay(0.1f)</c>.</summary>
public static class TweenChaining
{
    public static T WithEase<T>(this T tween, Ease ease) where T : EasedTween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; in a sequence, after the step's place on the timeline.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> rounds; -1 plays for ever.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopStyle style = LoopStyle.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopStyle = style;
        return tween;
    }

    /// <summary>Tags the tween for <see cref="TweenManager.KillById"/>.</summary>
    public static T WithId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs on real (unscaled) time, so it goes on while the time scale is 0.</summary>
    public static T InRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>
    /// Called once the tween has completed, never when it is killed without completing. A step of a sequence
    /// calls it each time the timeline passes the step's end going forward.
    /// </summary>
    public static T WhenDone<T>(this T tween, Action call) where T : Tween
    {
        tween.Done += call;
        return tween;
    }

    /// <summary>Called after every update that changed the tween's state.</summary>
    public static T WhenUpdated<T>(this T tween, Action call) where T : Tween
    {
        tween.Updated += call;
        return tween;
    }
}
