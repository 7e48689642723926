using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Localization;

namespace Capsules.Game.Field;

/// <summary>
/// The throw control's hint picture and notice label: a tap throws one owned capsule, or says that there is none.
/// The hint hides after the first throw until the scene opens again.
/// </summary>
public sealed class ThrowButton : Component
{
    public Label? text;
    Image? image;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        text = text.Alive() ?? Transform.Find(SceneNames.ThrowButtonText)?.GameObject.GetComponent<Label>();
    }

    protected override void Start()
    {
        if (VelkoManager.Instance?.HasCapsuleQty == 0) HideHint();
    }

    public void OnClick()
    {
        var manager = VelkoManager.Instance;
        if (manager == null) return;
        if (manager.HasCapsuleQty <= 0)
        {
            if (!text.Lives()) return;
            text.Text = LocalizeManager.Choose(Host, FieldTexts.NoCapsule);
            Host.Tweens.KillTweensOf(text);
            text.TweenFade(1f, 0.2f);
            text.TweenFade(0f, 0.5f).WithDelay(1f);
            return;
        }
        AudioManager.Instance?.PlaySound("se_throw");
        manager.Throw();
        HideHint();
    }

    void HideHint()
    {
        if (image.Lives()) image.Color = new Color(1, 1, 1, 0);
        if (text.Lives()) text.Text = "";
    }
}
