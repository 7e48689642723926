using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Collection;

/// <summary>The pulse of a cell's "new" marker: its own object swells and shrinks without end.</summary>
public sealed class NewImage : Component
{
    protected override void Start() =>
        Transform.TweenScale(new Vector3(1.05f, 1.05f, 0f), 1f).WithEase(Ease.InCirc).WithLoops(-1, LoopStyle.Yoyo);
}
