using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Scales its object in x and y through keyframe steps, each reached in its own time and held a while.</summary>
public sealed class MyController : Component
{
    public TargetStatus[] targetStatus = { new() };
    public Vector3 startScale = Vector3.Zero;
    public float startWaitTime;
    public bool startOnCreate;
    public bool destroyOnActionEnd;
    public bool loop;

    bool isActive;
    Vector2 deltaScale;
    StepSequence sequence;
    float passedTime;

    public bool GetIsActive() => isActive;

    protected override void Awake()
    {
        if (startOnCreate) Begin();
    }

    public void StartAction()
    {
        if (!isActive) Begin();
    }

    /// <summary>Jumps to <paramref name="step"/> and runs from there.</summary>
    public void SetTargetStep(int step)
    {
        sequence.Step = Math.Clamp(step, 0, targetStatus.Length - 1);
        sequence.ClearHold();
        SetDeltaScale();
        isActive = true;
    }

    protected override void Update()
    {
        if (!isActive || StepSequence.Waiting(ref startWaitTime, Time.DeltaTime)) return;
        passedTime += Time.DeltaTime;
        float dt = StepSequence.Capped(Time.DeltaTime);
        var step = targetStatus[sequence.Step];
        if (sequence.Holding)
        {
            if (sequence.HoldEnds(dt)) NextStep();
            return;
        }
        var scale = Transform.LocalScale;
        if (passedTime > step.actionVelocity)
        {
            Transform.LocalScale = step.targetVector; // lands exactly on the step's target
            sequence.Hold(step.waitTime);
            return;
        }
        var change = deltaScale * (dt / step.actionVelocity);
        Transform.LocalScale = new Vector3(scale.X + change.X, scale.Y + change.Y, scale.Z);
    }

    void Begin()
    {
        sequence.Step = 0;
        Initialize();
        isActive = true;
    }

    void Initialize()
    {
        if (!targetStatus[sequence.Step].holdStartingPosition) Transform.LocalScale = startScale;
        SetDeltaScale();
    }

    void NextStep()
    {
        if (!sequence.Advance(targetStatus.Length, loop))
        {
            isActive = false;
            if (destroyOnActionEnd) Destroy(GameObject);
            return;
        }
        SetDeltaScale();
    }

    // Measured from the scale the steps write; a holding step adds its target to where it starts.
    void SetDeltaScale()
    {
        passedTime = 0f;
        var step = targetStatus[sequence.Step];
        var target = new Vector2(step.targetVector.X, step.targetVector.Y);
        var scale = Transform.LocalScale;
        deltaScale = step.holdStartingPosition ? target : target - new Vector2(scale.X, scale.Y);
    }
}
