using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>
/// A scene part with a second version for languages other than Japanese: the first time it is enabled off a
/// Japanese device it switches to that version, once; a later change of language leaves it as it is.
/// </summary>
public abstract class LocalizeComponent : Component
{
    bool applied;

    protected sealed override void OnEnable()
    {
        if (applied) return;
        applied = true;
        if (!LocalizeManager.IsJapanese(Host)) ShowSecondVersion();
    }

    protected abstract void ShowSecondVersion();
}
