using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Removes the named scene objects when it is created (objects a new scene must not keep).</summary>
public sealed class MyDestroyOnCreate : Component
{
    public string[] objectNames = { "" };

    protected override void Awake()
    {
        foreach (var name in objectNames)
            if (!string.IsNullOrEmpty(name) && GameObject.Find(name) is { } found) Destroy(found);
    }
}
