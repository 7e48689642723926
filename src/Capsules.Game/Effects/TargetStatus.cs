using System.Numerics;

namespace Capsules.Game.Effects;

/// <summary>One scale step of <see cref="MyController"/>: a target, the time to reach it and a hold after.</summary>
public sealed class TargetStatus
{
    /// <summary>The step adds its target to the scale it starts from instead of going to it.</summary>
    public bool holdStartingPosition;
    public Vector3 targetVector = Vector3.One;
    public float waitTime;
    public float actionVelocity = 1f;
}

/// <summary>One opacity step of <see cref="MySpriteFade"/>.</summary>
public sealed class FadeStatus
{
    public float targetAlpha;
    public float waitTime;
    public float actionVelocity = 1f;
}
