/*
 * Drives one transform property, chosen by targetVariable, through the steps in transformVector.
 * BeginStep hands a step the object's current value; Update then advances that step, copies its
 * value to the object each frame and moves on once the step turns inactive. While active it
 * therefore overwrites changes that other code makes to the same property.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Runs its transform steps one after another on its object, optionally for ever or until it removes itself.</summary>
public sealed class MySpriteTransform : Component
{
    public MyTransformVector[] transformVector = { new() };
    public bool startOnCreate;
    public TargetVariable targetVariable;
    public bool destroyOnActionEnd;
    public bool loop;

    bool isActive;
    StepSequence sequence;

    public bool IsActive => isActive;

    protected override void Awake()
    {
        if (startOnCreate) StartAction();
    }

    public void StartAction()
    {
        // Starts at the sequence's current step, so after StopAction the interrupted step begins
        // again from where the object now stands.
        isActive = true;
        BeginStep();
    }

    public void StopAction() => isActive = false;

    protected override void Update()
    {
        if (!isActive) return;
        var step = transformVector[sequence.Step];
        step.Update(Time.DeltaTime);
        var v = step.GetValue();
        // Written before the finish check, so the step's exact end value is on the object when the
        // next step reads its start.
        SetTransformValue(v.X, v.Y, v.Z);
        if (!step.GetIsActive()) NextStep();
    }

    public void NextStep()
    {
        if (sequence.Advance(transformVector.Length, loop))
        {
            BeginStep();
            return;
        }
        isActive = false;
        if (destroyOnActionEnd) Destroy(GameObject);
    }

    public Vector3 GetTransformValue() => targetVariable switch
    {
        TargetVariable.LOCAL_POSITION => Transform.LocalPosition,
        TargetVariable.LOCAL_SCALE => Transform.LocalScale,
        TargetVariable.LOCAL_ROTAION => Transform.LocalEulerAngles,
        TargetVariable.GLOBAL_POSITION => Transform.Position,
        _ => Vector3.Zero,
    };

    public void SetTransformValue(float x, float y, float z)
    {
        var v = new Vector3(x, y, z);
        switch (targetVariable)
        {
            case TargetVariable.LOCAL_POSITION: Transform.LocalPosition = v; break;
            case TargetVariable.LOCAL_SCALE: Transform.LocalScale = v; break;
            case TargetVariable.LOCAL_ROTAION: Transform.LocalEulerAngles = v; break;
            case TargetVariable.GLOBAL_POSITION: Transform.Position = v; break;
        }
    }

    void BeginStep()
    {
        var step = transformVector[sequence.Step];
        // The type must be set before StartAction, which uses it to measure rotations by
        // Mathf.DeltaAngle instead of plain subtraction.
        step.SetValueType(targetVariable);
        step.StartAction(GetTransformValue());
    }
}
