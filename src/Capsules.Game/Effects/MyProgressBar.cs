/*
 * Turns a value between min and max into a width, which Update approaches by changing the object's
 * x scale and shifting its position to match. The first OnEnable records the full-size scale and
 * position that later calculations rely on, then applies the current value.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>A bar that grows to the right from a fixed left edge, easing to each new value in half a second.</summary>
public sealed class MyProgressBar : Component
{
    const float ActionVelocity = 0.5f;

    public float min;
    public float max = 1f;
    public float value;

    Vector3 defaultScale, defaultPosition;
    float passedTime, targetWeight, deltaWeight;
    bool isActive, recorded;

    public float Max { get => max; set => max = value; }
    public float Min { get => min; set => min = value; }

    protected override void OnEnable()
    {
        if (recorded) return;
        recorded = true;
        defaultScale = Transform.LocalScale;
        defaultPosition = Transform.LocalPosition;
        SetValue(value);
    }

    public void SetValue(float v)
    {
        // The upper bound is never below min, because Math.Clamp throws when its bounds are
        // reversed.
        value = Math.Clamp(v, min, MathF.Max(min, max));
        float range = max - min;
        // With min 0, max 10, value 4 and a full scale of 2, the target is 0.8; an empty range
        // gives 0.
        targetWeight = defaultScale.X * (range > 0f ? Mathf.Clamp01((value - min) / range) : 0f);
        deltaWeight = targetWeight - Transform.LocalScale.X;
        passedTime = 0f;
        isActive = true;
    }

    protected override void Update()
    {
        if (!isActive) return;
        float dt = StepSequence.Capped(Time.DeltaTime);
        passedTime += dt;
        float w = MathF.Max(0f, Transform.LocalScale.X + deltaWeight * dt / ActionVelocity);
        Transform.LocalScale = new Vector3(w, defaultScale.Y, defaultScale.Z);
        var p = Transform.LocalPosition;
        // Half the lost width is taken off x: shrinking from 2 to 1 moves the centre by -0.5.
        Transform.LocalPosition = new Vector3(defaultPosition.X + (defaultScale.X - w) * -0.5f, p.Y, p.Z);
        if (passedTime > ActionVelocity) isActive = false;
    }
}
