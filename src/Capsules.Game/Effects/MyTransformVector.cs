using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>
/// One step of a transform animation: from a start value to a target (absolute, or added in relative mode) in a
/// fixed time or at a speed, with a wait before and after. The waits are used up: a looping step runs without them.
/// </summary>
public sealed class MyTransformVector
{
    public Vector3 startVector;
    public Vector3 targetVector;
    public float startDelay;
    public float endDelay;
    public MoveMode controlMode = MoveMode.TIME;
    public TargetVariable valueType;
    public float velocity = 1f;
    public float duration = 1f;
    public bool isRelative;
    public bool freezeVectorX, freezeVectorY, freezeVectorZ;

    Vector3 value;
    Vector3 deltaScale;
    float passedTime;
    bool isActive;

    public void StartAction(Vector3 start)
    {
        startVector = value = start;
        Initialize();
        isActive = true;
    }

    public void Initialize()
    {
        SetTargetVector();
        SetDeltaScale();
    }

    /// <summary>A frozen axis keeps its current value as its target.</summary>
    public void SetTargetVector()
    {
        if (freezeVectorX) targetVector.X = value.X;
        if (freezeVectorY) targetVector.Y = value.Y;
        if (freezeVectorZ) targetVector.Z = value.Z;
    }

    public void SetDeltaScale()
    {
        passedTime = 0f;
        if (isRelative) deltaScale = targetVector;
        else if (valueType == TargetVariable.LOCAL_ROTAION)
            deltaScale = new Vector3(Mathf.DeltaAngle(value.X, targetVector.X), Mathf.DeltaAngle(value.Y, targetVector.Y),
                Mathf.DeltaAngle(value.Z, targetVector.Z));
        else deltaScale = targetVector - value;
        if (controlMode == MoveMode.SPEED) duration = deltaScale.Length() / velocity;
    }

    public void Update(float deltaTime)
    {
        if (!isActive) return;
        float dt = StepSequence.Capped(deltaTime);
        if (startDelay > 0f)
        {
            startDelay -= dt;
            return;
        }
        if (passedTime < duration)
        {
            passedTime += dt;
            value += deltaScale * (dt / duration);
            return;
        }
        if (endDelay > 0f)
        {
            endDelay -= dt;
            return;
        }
        value = isRelative ? targetVector + startVector : targetVector;
        isActive = false;
    }

    public Vector3 GetValue() => value;

    public bool GetIsActive() => isActive;

    public void SetValueType(TargetVariable type) => valueType = type;
}
