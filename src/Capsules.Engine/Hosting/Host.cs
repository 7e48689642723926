namespace Capsules.Engine;

/// <summary>
/// Runs one game: owns its time, randomness, log, settings, scenes and every per-run instance.
/// The host that is current for the calling thread or async flow (<see cref="Current"/>) is the one
/// that new objects and the singletons' <c>Instance</c> properties belong to.
/// </summary>
/// <remarks>The order of one frame (<see cref="Frame"/>) is written once, in the summary of <see cref="Component"/>.</remarks>
public sealed partial class Host
{
    static readonly AsyncLocal<Host?> current = new();

    readonly List<IFrameSystem>[] systems = { new(), new(), new() };

    public Host(HostOptions? options = null)
    {
        options ??= new HostOptions();
        MakeCurrent();
        Log = new Log();
        Log.BindFrameCounter(() => Time.FrameCount);
        Random = new RandomSource(options.Seed);
        Settings = options.Settings ?? new InMemorySettings();
        Settings.AttachLog(Log);
        Clock = options.Clock ?? new SystemClock();
        Platform = options.Platform ?? new HeadlessPlatform();
        Lifecycle = new Lifecycle(this);
        Routines = new Routines(this);
        Invokes = new Invokes(this);
        Messages = new Messages(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(this);
        EngineSystems.Install(this);
    }

    public static Host? Current => current.Value;

    public Time Time { get; } = new();
    public Log Log { get; }
    public RandomSource Random { get; }
    public ISettingsStore Settings { get; }
    public IClock Clock { get; }
    public IPlatformServices Platform { get; }
    public HostStatics Statics { get; } = new();
    public Lifecycle Lifecycle { get; }
    public Routines Routines { get; }
    public Invokes Invokes { get; }
    public Messages Messages { get; }
    public SceneManager Scenes { get; }
    public TweenManager Tweens { get; }
    public bool QuitRequested { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>Makes this host the one new objects and singletons belong to on this thread or flow.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this) current.Value = this;
    }

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in systems)
            foreach (var s in list)
                if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame that took <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        MakeCurrent();
        Time.Advance(unscaledDelta);
        RunSystems(FramePhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeFrame();
        Invokes.Run();
        Tweens.Update();
        Lifecycle.RunLateUpdates();
        Lifecycle.ProcessDestroys();
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Render);
        Routines.ResumeEndOfFrame();
        Scenes.ApplyPendingLoad();
        // Everything the frame set lands together, or waits in memory for a later frame.
        Settings.Commit();
    }

    void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].RunFrame(this); }
            catch (Exception e) { Log.Error($"{list[i].GetType().Name}: {e}"); }
        }
    }

    public void RaiseFocus(bool hasFocus)
    {
        MakeCurrent();
        HasFocus = hasFocus;
        Lifecycle.Broadcast(c => c.OnApplicationFocus(hasFocus), nameof(Component.OnApplicationFocus));
    }

    public void RaisePause(bool paused)
    {
        MakeCurrent();
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));
    }

    /// <summary>Tells every component the game is closing; the window closes after the frame.</summary>
    public void RaiseQuit()
    {
        MakeCurrent();
        Lifecycle.Broadcast(static c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
        Settings.Flush(SqliteSettings.CloseWait);
    }

    /// <summary>Asks the program to close; the desktop loop raises the quit notice and stops.</summary>
    public void Quit() => QuitRequested = true;
}
