namespace Capsules.Engine;

/// <summary>Finds the object that handles a pointer event and calls its handlers, absorbing their failures.</summary>
internal static class EventDispatch
{
    /// <summary>The hit object or its nearest parent with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool HasHandler<T>(GameObject obj) where T : class
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on <paramref name="target"/>; false when it had none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.IsAlive) return false;
        bool any = false;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { c.Host.Lifecycle.Report(c, typeof(T).Name, e); }
        }
        return any;
    }

    /// <summary>Sends the event to the first object up from the hit that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call);
        return target;
    }
}
