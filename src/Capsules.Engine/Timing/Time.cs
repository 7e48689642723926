namespace Capsules.Engine;

/// <summary>Frame time of one host: scaled and unscaled deltas and totals, and the time scale.</summary>
public sealed class Time
{
    float timeScale = 1f;

    /// <summary>Longest frame the game is allowed to see; a stall (a debugger, a slow disk) is not simulated as a leap.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public double TimeSinceStart { get; private set; }
    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f) unscaledDelta = 0f;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
