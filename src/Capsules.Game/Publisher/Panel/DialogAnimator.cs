using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Publisher.Panel;

/// <summary>The panel's show animation, driven by its bool "createDialog": the canvas fades in, the card pops.</summary>
public sealed class DialogAnimator : Component
{
    public const string CreateDialog = "createDialog";

    public CanvasGroup? group;
    public Transform? card;
    bool created;

    public void SetBool(string name, bool value)
    {
        if (name != CreateDialog || created == value) return;
        created = value;
        if (group.Lives())
        {
            group.BlocksRaycasts = value;
            group.TweenAlpha(value ? 1f : 0f, 0.25f);
        }
        if (card == null) return;
        card.LocalScale = value ? new Vector3(0.8f) : Vector3.One;
        card.TweenScale(value ? 1f : 0.8f, 0.3f).WithEase(Ease.OutBack);
    }
}
