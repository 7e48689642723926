using System.Diagnostics;
using System.Text.Json;
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Tests.Publisher;

/// <summary>
/// A headless host on a temporary content folder (the shipped data, and edition settings and assets a test
/// may change), online, whose frames a test steps while requests to a local server run.
/// </summary>
sealed class PublisherRig : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("capsules-publisher-").FullName;

    public PublisherRig(string? adHost = null, Dictionary<string, string>? framework = null, int width = 640, int height = 1136,
        ISettingsStore? settings = null, string? dataDirectory = null)
    {
        var shipped = ContentLocator.Find();
        Content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(Content, "config"));
        foreach (var folder in Directory.GetDirectories(shipped))
            if (Path.GetFileName(folder) is not ("config" or "assets"))
                Directory.CreateSymbolicLink(Path.Combine(Content, Path.GetFileName(folder)), folder);
        CopyFolder(Path.Combine(shipped, "assets"), Path.Combine(Content, "assets"));
        WriteSettings("publisher", new() { ["adHost"] = adHost ?? "", ["packageId"] = "com.example.test" });
        var frameworkSettings = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(shipped, "config", "framework.json")))!;
        foreach (var (k, v) in framework ?? new()) frameworkSettings[k] = v;
        WriteSettings("framework", frameworkSettings);
        Data = dataDirectory ?? Path.Combine(root, "data");
        Directory.CreateDirectory(Data);
        Platform = new HeadlessPlatform
        {
            ContentDirectory = Content, DataDirectory = Data, CacheDirectory = Path.Combine(root, "cache"),
            IsNetworkReachable = true, ScreenWidth = width, ScreenHeight = height,
        };
        H = new HeadlessHost(settings: settings, platform: Platform);
        // The game's own limits (two seconds for JSON) are beyond a loopback answer only on a loaded machine; the
        // tests of the limits set them themselves, the others should never meet them.
        var limits = OstrelAdAdc.LimitsOf(Host);
        limits.Json = limits.Json with { Connect = Unhurried, Whole = Unhurried };
        limits.Picture = limits.Picture with { Connect = Unhurried, Whole = Unhurried };
    }

    static readonly TimeSpan Unhurried = TimeSpan.FromSeconds(60);

    public string Content { get; }
    public string Data { get; }
    public HeadlessPlatform Platform { get; }
    public HeadlessHost H { get; }
    public Host Host => H.Host;
    public FrameworkServices Services => FrameworkServices.For(Host);

    public void WriteSettings(string name, Dictionary<string, string> values) =>
        File.WriteAllText(Path.Combine(Content, "config", name + ".json"), JsonSerializer.Serialize(values));

    /// <summary>The log lines so far.</summary>
    public List<string> Lines => H.Log.Entries.Select(e => e.Message).ToList();

    public bool Logged(string line) => H.Log.Entries.Any(e => e.Message == line);

    /// <summary>
    /// Steps frames until the condition holds, waiting between frames only for work from other threads (never
    /// longer than 50 ms at a time); false when <paramref name="wallSeconds"/> passed first. It returns as soon as
    /// the condition holds, so the default is only a bound for a loaded machine.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double wallSeconds = 60)
    {
        var queue = MainThread.Of(Host);
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > wallSeconds) return false;
            H.Step();
            queue.WaitForWork(TimeSpan.FromMilliseconds(50));
        }
        return true;
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        H.Dispose();
        Directory.Delete(root, true);
    }
}
