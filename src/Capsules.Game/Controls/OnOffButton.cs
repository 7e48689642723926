using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Controls;

/// <summary>
/// A settings toggle. It reads its stored value (<see cref="defaultValue"/>, on, when never stored) and reports it once when first enabled,
/// so the setting holds from the scene's start; each tap flips, shows, reports and stores it.
/// </summary>
public sealed class OnOffButton : Component
{
    public string saveKey = "";
    public bool value = true;
    /// <summary>The value when none is stored yet.</summary>
    public bool defaultValue = true;
    public Image? image;
    public Sprite? onImage, offImage;
    public Color onColor = Color.White;
    public Color offColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Label? text;
    public string onText_jp = "ON", offText_jp = "OFF";
    public string onText_en = "ON", offText_en = "OFF";
    /// <summary>Receives the value: true for on.</summary>
    public readonly UiEvent<bool> onClickMethod = new();

    bool enabledOnce;

    public bool Value => value;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        if (saveKey.Length > 0 && SaveDataManager.Instance is { } store) value = store.GetBool(saveKey, defaultValue);
        ShowValue();
        Report();
    }

    /// <summary>Bound to the toggle's button.</summary>
    public void ChangeValue()
    {
        value = !value;
        ShowValue();
        Report();
        if (saveKey.Length > 0) SaveDataManager.Instance?.SetBool(saveKey, value);
        Presentation.PlaySound("se_click");
    }

    void ShowValue()
    {
        var sprite = value ? onImage : offImage;
        if (image.Lives())
        {
            if (sprite != null) image.Sprite = sprite;
            image.Color = value ? onColor : offColor;
        }
        if (text.Lives())
        {
            bool japanese = LocalizeManager.IsJapanese(Host);
            text.Text = value ? (japanese ? onText_jp : onText_en) : (japanese ? offText_jp : offText_en);
        }
    }

    void Report() => onClickMethod.Invoke(value, Log, nameof(OnOffButton));
}
