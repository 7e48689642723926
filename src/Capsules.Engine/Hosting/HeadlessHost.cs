namespace Capsules.Engine;

/// <summary>
/// A host with no window for tests, benchmarks and the headless autoplay: frames of a fixed
/// simulated length, a manual wall clock that moves with them, and direct access to the log and settings.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStartUtc = new(2026, 4, 1, 3, 0, 0, DateTimeKind.Utc);

    public HeadlessHost(int seed = 12345, ISettingsStore? settings = null, ManualClock? clock = null,
        HeadlessPlatform? platform = null, float frameDelta = 1f / 60f)
    {
        Clock = clock ?? new ManualClock(DefaultStartUtc);
        Platform = platform ?? new HeadlessPlatform();
        FrameDelta = frameDelta;
        Host = new Host(new HostOptions { Seed = seed, Settings = settings ?? new InMemorySettings(), Clock = Clock, Platform = Platform });
    }

    public Host Host { get; }
    public ManualClock Clock { get; }
    public HeadlessPlatform Platform { get; }
    public float FrameDelta { get; set; }
    public Log Log => Host.Log;
    public ISettingsStore Settings => Host.Settings;
    public Time Time => Host.Time;
    public SceneManager Scenes => Host.Scenes;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameDelta"/> seconds each; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameDelta));
            Host.Frame(FrameDelta);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of simulated time have passed.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameDelta);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void LoadScene(string name)
    {
        Host.MakeCurrent();
        Scenes.LoadNow(name);
    }

    public void RaiseFocus(bool hasFocus) => Host.RaiseFocus(hasFocus);
    public void RaisePause(bool paused) => Host.RaisePause(paused);
    public void RaiseQuit() => Host.RaiseQuit();

    public IEnumerable<LogEntry> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error);

    public void Dispose()
    {
        Host.MakeCurrent();
        (Host.Settings as IDisposable)?.Dispose();
    }
}
