using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Switches the keyframe animators of its object on and off (animation events bind to these).</summary>
public sealed class MyAnimation : Component
{
    public void EnableAnimation() => Switch(true);

    public void DisableAnimation() => Switch(false);

    void Switch(bool on)
    {
        foreach (var c in GameObject.GetComponents<Component>())
            if (c is MySpriteTransform or MySpriteFade or MyController) c.Enabled = on;
    }
}
