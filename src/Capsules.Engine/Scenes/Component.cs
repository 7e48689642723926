using System.Collections;

namespace Capsules.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The host calls the lifecycle methods in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the component is added to an active object (or when its object first becomes
/// active). Inside a scene or prefab build, every component's <c>Awake</c> waits until the whole build has run,
/// so fields set by the builder are in place, and then runs in creation order.</item>
/// <item><c>OnEnable</c> right after <c>Awake</c>, and again each time the component or its object is re-enabled.</item>
/// <item><c>Start</c> once, at the beginning of the first frame in which the component is enabled, before any <c>Update</c> of that frame.</item>
/// <item>Each frame: pointer events, then <c>Start</c> of new components, <c>Update</c>, timer routines and delayed calls,
/// tweens, <c>LateUpdate</c>, destruction of objects whose time has come, layout and drawing, end-of-frame routines,
/// then a requested scene load.</item>
/// <item><c>OnDisable</c> when disabled or deactivated, and before <c>OnDestroy</c>.</item>
/// <item><c>OnDestroy</c> once, when the object or component is destroyed (at the end of the frame of the call).</item>
/// </list>
/// <c>OnApplicationFocus</c>, <c>OnApplicationPause</c> and <c>OnApplicationQuit</c> reach every awake component of an active object.
/// Only components that override <c>Update</c> or <c>LateUpdate</c> are ticked. An exception thrown by any callback is
/// logged with the object's path and abandons only that callback.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Host Host => GameObject.Host;
    public string Name => GameObject.Name;
    public bool IsAlive { get; private set; } = true;
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool StartQueued { get; set; }
    internal bool DestroyQueued { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Host.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>Lays this object's UI tree out again in the next layout phase: a size it offers or sets has changed.</summary>
    protected void MarkLayoutDirty() => GameObject?.Host.LayoutQueue.Mark(GameObject.Transform);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void MarkDead() => IsAlive = false;

    // Frame time and randomness of the host that runs this component.
    protected Time Time => Host.Time;
    protected RandomSource Random => Host.Random;
    protected Log Log => Host.Log;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Timer routines and delayed calls; both stop when this component is destroyed.

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, then resumes it between frames.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) => Host.Routines.Stop(routine);
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/>
    /// scaled seconds.
    /// </summary>
    public void Invoke(string methodName, float delay) => Host.Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Host.Invokes.Schedule(this, methodName, delay, repeatRate);
    public void CancelInvoke(string methodName) => Host.Invokes.Cancel(this, methodName);
    public void CancelInvoke() => Host.Invokes.Cancel(this, null);
    public bool IsInvoking(string methodName) => Host.Invokes.IsScheduled(this, methodName);

    // Object management, through the host that runs this component.

    public static void Destroy(GameObject? obj, float delay = 0f) => obj?.Host.Lifecycle.Destroy(obj, delay);
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component != null && component.IsAlive) component.Host.Lifecycle.Destroy(component, delay);
    }

    public static void DontDestroyOnLoad(GameObject obj) => obj.Host.Scenes.KeepAcrossLoads(obj);

    public static GameObject Instantiate(Prefab prefab, Transform? parent = null, bool keepWorldPosition = false) =>
        prefab.Instantiate(parent, keepWorldPosition);

    public static T? FindObjectOfType<T>() where T : class => Host.Current?.Scenes.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => Host.Current?.Scenes.FindObjectsOfType<T>() ?? Array.Empty<T>();

    public override string ToString() => $"{GameObject?.Path} ({GetType().Name})";
}
