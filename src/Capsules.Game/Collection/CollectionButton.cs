using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Collection;

/// <summary>The machine screen's collection button.</summary>
public sealed class CollectionButton : Component
{
    /// <summary>Bound to the button. The manager plays the same sound again as the panel opens.</summary>
    public void OnClick()
    {
        Presentation.PlaySound("se_enter");
        GameManager.Instance?.ShowCollection();
    }
}
