using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Shakes its object briefly and puts it back exactly where it was first enabled; still under reduced motion.</summary>
public sealed class ShakeManager : Component
{
    Vector3 defaultPosition;
    bool recorded;
    Action? restore;

    protected override void Awake() => restore = Restore;

    protected override void OnEnable()
    {
        if (recorded) return;
        recorded = true;
        defaultPosition = Transform.Position;
    }

    public void Shake()
    {
        if (!Motion.IsReduced(Host)) Transform.ShakePosition(0.5f, 2f, 10, 90f, false, true).WhenDone(restore!);
    }

    void Restore() => Transform.Position = defaultPosition;
}
