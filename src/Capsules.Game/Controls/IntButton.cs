using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Controls;

/// <summary>
/// A settings cycler: each tap moves to the next choice, wrapping to the first, and reports its value; the stored
/// choice is reported once when first enabled. The index is stored, not the value.
/// </summary>
public sealed class IntButton : Component
{
    public string saveKey = "";
    public SettingItem[] items = Array.Empty<SettingItem>();
    public int index;
    public Label? text;
    /// <summary>Receives the value of the current choice.</summary>
    public readonly UiEvent<int> onClickMethod = new();

    bool enabledOnce;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        if (saveKey.Length > 0 && SaveDataManager.Instance is { } store) index = store.GetInt(saveKey, 0);
        // A stored index from a longer list of choices falls back to the first.
        if ((uint)index >= (uint)items.Length) index = 0;
        ShowAndReport();
    }

    /// <summary>Bound to the cycler's button.</summary>
    public void ChangeValue()
    {
        if (items.Length == 0) return;
        index = (index + 1) % items.Length;
        ShowAndReport();
        if (saveKey.Length > 0) SaveDataManager.Instance?.SetInt(saveKey, index);
        Presentation.PlaySound("se_click");
    }

    void ShowAndReport()
    {
        if (items.Length == 0) return;
        var choice = items[index];
        if (text.Lives()) text.Text = choice.text;
        onClickMethod.Invoke(choice.value, Log, nameof(IntButton));
    }
}
