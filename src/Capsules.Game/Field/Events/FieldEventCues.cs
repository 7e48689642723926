using Capsules.Engine;

namespace Capsules.Game.Field.Events;

/// <summary>
/// Ties the field's weather to its visitors: a rain cloud comes over with the giant and leaves when its walk
/// is over, and the searchlight sweeps the field while the runner is out, from the same angle every crossing.
/// </summary>
public sealed class FieldEventCues : Component
{
    // Set by the scene builder.
    public Giant? giant;
    public Sito? sito;
    public RainCloud? cloud;
    public FrashLight? searchlight;
    /// <summary>The searchlight's angle when a crossing begins.</summary>
    public float searchlightStart;

    bool cloudOut;
    bool runnerOut;

    protected override void Update()
    {
        if (giant.Lives() && cloud.Lives() && giant.IsActive != cloudOut)
        {
            cloudOut = giant.IsActive;
            if (cloudOut) cloud.Show(Giant.WalkTime);
            else cloud.Hide();
        }
        if (!sito.Lives() || !searchlight.Lives()) return;
        bool running = sito.IsRunning;
        if (running && !runnerOut) searchlight.Transform.LocalRotation = searchlightStart;
        runnerOut = running;
        if (running) searchlight.IsActive = true;
    }
}
