using BenchmarkDotNet.Attributes;

namespace Capsules.Bench;

[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    BusyScene scene = null!;

    [GlobalSetup] public void Setup() => scene = new BusyScene();
    [GlobalCleanup] public void Cleanup() => scene.Dispose();

    [Benchmark(Description = "one frame, 1,000 updating and tweening objects")]
    public void Frame() => scene.Frame();
}

public class SettingsSetBenchmark
{
    SettingsWrites writes = null!;

    [GlobalSetup] public void Setup() => writes = new SettingsWrites();
    [GlobalCleanup] public void Cleanup() => writes.Dispose();

    [Benchmark(Description = "one stored-settings set on SQLite")]
    public void Set() => writes.SetOne();
}
