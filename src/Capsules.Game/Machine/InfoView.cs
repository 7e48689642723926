using System.Globalization;
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Machine;

/// <summary>The panel under an opened item: its name, note and how many the player owns. It waits far below the screen.</summary>
public sealed class InfoView : Component
{
    // Set by the scene builder.
    public Label? nameText, noteText, qtyText;

    RectTransform? infoView;
    Vector2 defaultPos;

    public string NameText => nameText.Alive()?.Text ?? "";
    public string NoteText => noteText.Alive()?.Text ?? "";
    public string QtyText => qtyText.Alive()?.Text ?? "";

    static readonly LocalText Owned = new("所持数：", "持有数：", "Owned: ");

    /// <summary>"所持数：" (in the player's language) and the count right-aligned in three places.</summary>
    public static string FormatQty(int haveQty, TextLanguage language = TextLanguage.Japanese) =>
        Owned.In(language) + haveQty.ToString(CultureInfo.InvariantCulture).PadLeft(3, ' ');

    protected override void Awake()
    {
        infoView = Transform as RectTransform;
        if (infoView != null) defaultPos = infoView.AnchoredPosition;
    }

    protected override void Start()
    {
        if (infoView != null) infoView.AnchoredPosition = ParkedPosition();
    }

    public void UpdateText(Item item)
    {
        if (nameText.Lives()) nameText.Text = item.Name;
        if (noteText.Lives()) noteText.Text = item.Note;
        if (qtyText.Lives()) qtyText.Text = FormatQty(item.HaveQty, LocalizeManager.Text(Host));
    }

    public void Show() => MoveTo(new Vector2(0, defaultPos.Y));

    public void Close(bool destroy)
    {
        MoveTo(ParkedPosition());
        if (destroy) Destroy(GameObject, 1.5f);
    }

    void MoveTo(Vector2 to)
    {
        if (infoView == null) return;
        infoView.KillTweens();
        Host.Tweens.To(infoView, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, 1f).WithEase(Ease.OutQuart);
    }

    // Below the screen by twice its height, whatever the panel's anchors.
    Vector2 ParkedPosition()
    {
        float panel = infoView?.Rect.Height ?? 0f;
        float screen = (GetComponentInParent<Canvas>()?.Transform as RectTransform)?.Rect.Height ?? Host.Screen.Height;
        return new Vector2(0, panel - 1 - 2 * screen);
    }
}
