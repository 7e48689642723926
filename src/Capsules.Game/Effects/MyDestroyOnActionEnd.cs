using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Removes its object (or the object's parent) when an animation ends or a lifetime runs out.</summary>
public sealed class MyDestroyOnActionEnd : Component
{
    public bool parentDestroy;

    /// <summary>Animation-end hook.</summary>
    public void ExitAnimation() => DestroyObject();

    public void DestroyObject() => Destroy(parentDestroy && Transform.Parent != null ? Transform.Parent.GameObject : GameObject);

    public void SetLifeTime(float lifeTime) => Invoke(nameof(DestroyObject), lifeTime);
}
