namespace Capsules.Engine;

/// <summary>
/// The tweens of one host: creates them, runs them once per frame (after timer routines and delayed calls,
/// before <c>LateUpdate</c>), and kills them by id or by target.
/// </summary>
public sealed partial class TweenManager
{
    readonly Host host;
    readonly List<Tween> tweens = new();

    internal TweenManager(Host host) => this.host = host;

    internal Log Log => host.Log;
    internal RandomSource Random => host.Random;

    /// <summary>Tweens running on their own (not as a step of a sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    internal T Track<T>(T tween) where T : Tween
    {
        tween.Tracked = true;
        tweens.Add(tween);
        return tween;
    }

    internal void Update()
    {
        float scaled = host.Time.DeltaTime, real = host.Time.UnscaledDeltaTime;
        // Tweens created by a callback during this pass start with the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            try { t.Advance(t.UsesRealTime ? real : scaled); }
            catch (Exception e) { Fail(t, e); }
        }
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.Parent == null) tweens[kept++] = t;
            else t.Tracked = false;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>Kills the tweens with this id; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        int killed = 0, count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null || !Equals(t.Id, id)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// Kills the tweens of <paramref name="target"/>; returns how many. A game object or a transform stands for
    /// its whole object: the tweens of its transform and of every component on it.
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var owner = target as GameObject ?? (target as Transform)?.GameObject;
        int killed = 0, count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (!ReferenceEquals(t.Target, target) && (owner == null || t.Owner != owner)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>A callback or accessor threw: the tween is abandoned, the rest run on.</summary>
    internal void Fail(Tween tween, Exception error)
    {
        tween.End(false);
        var id = tween.Id != null ? $" \"{tween.Id}\"" : "";
        var on = tween.Owner != null ? $" on {tween.Owner.Path}" : "";
        Log.Error($"Tween{id}{on} stopped: {error}");
    }
}
