using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// Follows a target at a capped speed: at most <see cref="addScaleLimit"/> world units per frame on each
/// axis (not scaled by frame time), optionally one way only or not at all on an axis.
/// </summary>
public sealed class CameraFollow : Component
{
    public GameObject? targetObject;
    public string targetTag = "";
    public bool freezePosition_X, freezePosition_Y;
    public bool forwardOnly_X, forwardOnly_Y;
    public bool backwardOnly_X, backwardOnly_Y;
    public Vector2 offsetPosition;
    public float addScaleLimit = 0.1f;
    public float zPosition;

    bool enabledOnce;

    public GameObject? TargetObject
    {
        get => targetObject;
        set => targetObject = value;
    }

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        zPosition = Transform.Position.Z;
        if (!targetObject.Lives() && targetTag.Length > 0) targetObject = GameObject.FindWithTag(targetTag);
    }

    protected override void Update()
    {
        if (!targetObject.Lives()) return;
        var own = Transform.Position;
        var target = targetObject.Transform.Position;
        var axes = new FitRules.FollowAxes(freezePosition_X, freezePosition_Y, forwardOnly_X, forwardOnly_Y, backwardOnly_X, backwardOnly_Y);
        var next = FitRules.FollowStep(new Vector2(own.X, own.Y), offsetPosition, new Vector2(target.X, target.Y), addScaleLimit, axes);
        Transform.Position = new Vector3(next, zPosition);
    }
}
