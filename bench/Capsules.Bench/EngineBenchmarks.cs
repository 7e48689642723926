/*
 * Puts the fixtures of the quick figures under BenchmarkDotNet. The generic base builds one
 * fixture before the timed runs and disposes it after them, so the cost of building a scene or
 * opening a store stays out of the result. The derived classes only choose a fixture and forward
 * to it. The checksum benchmark stands apart, as its object has nothing to dispose.
 */
using BenchmarkDotNet.Attributes;

namespace Capsules.Bench;

/// <summary>A benchmark over one of the quick figures' fixtures, made once and disposed at the end.</summary>
public abstract class FixtureBenchmark<T> where T : class, IDisposable, new()
{
    /// <summary>
    /// Null until the global setup has run, so a benchmark method can't be called before it.
    /// </summary>
    protected T Fixture { get; private set; } = null!;

    [GlobalSetup] public void Setup() => Fixture = new T();
    [GlobalCleanup] public void Cleanup() => Fixture.Dispose();
}

[MemoryDiagnoser]
public class EngineFrameBenchmark : FixtureBenchmark<BusyScene>
{
    [Benchmark(Description = "one frame, 1,000 updating and tweening objects")]
    public void Frame() => Fixture.Frame();
}

[MemoryDiagnoser]
public class PlayFrameBenchmark : FixtureBenchmark<PlaySceneRun>
{
    [Benchmark(Description = "one frame of the machine scene, idle")]
    public void Frame() => Fixture.Frame();
}

[MemoryDiagnoser]
public class FieldFrameBenchmark : FixtureBenchmark<FieldSceneRun>
{
    [Benchmark(Description = "one frame of the feeding field, its creature wandering among twenty capsules")]
    public void Frame() => Fixture.Frame();
}

public class SettingsCommitBenchmark : FixtureBenchmark<SettingsWrites>
{
    [Benchmark(Description = "a frame's three stored-settings sets committed on SQLite")]
    public void CommitFrame() => Fixture.CommitFrame();
}

public class StoreChecksumBenchmark
{
    readonly StoreChecksum checksum = new();

    [Benchmark(Description = "the CRC-32 of a 1 MB store file")]
    public uint Compute() => checksum.Compute();
}
