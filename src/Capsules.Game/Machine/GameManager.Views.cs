using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Sharing;

namespace Capsules.Game.Machine;

// The level slider and text, the owned-capsule count, the collection, the settings and the share buttons.
public sealed partial class GameManager
{
    // Set by the scene builder.
    public Image? smoke;
    public Sprite? base_SRare;
    public Sprite? base_ARare;
    public Sprite? base_BRare;
    public Sprite? base_CRare;
    public TweetButton? mainTweetButton;
    public TweetButton? collectionTweetButton;
    public SettingMenu? settingMenu;
    /// <summary>The collection and settings buttons: they open a panel over the machines, so none while a capsule is out.</summary>
    public Button?[] panelOpeners = [];

    Slider? lvSlider;
    Label? lvText;
    Label? hasCapsuleQtyText;

    public Image? Smoke => smoke;
    internal float ShownLevelProgress => lvSlider.Alive()?.Value ?? 0f;
    internal string ShownLevel => lvText.Alive()?.Text ?? "";
    internal string ShownOwnedCapsules => hasCapsuleQtyText.Alive()?.Text ?? "";

    void FindViews()
    {
        lvSlider = FindView(SceneNames.LvSlider)?.GetComponent<Slider>();
        lvText = FindView(SceneNames.LvText)?.GetComponent<Label>();
        hasCapsuleQtyText = FindView(SceneNames.HasQtyText)?.GetComponent<Label>();
    }

    GameObject? FindView(string name)
    {
        var found = GameObject.Find(name);
        if (found == null) Log.Error($"GameManager: the play scene has no \"{name}\".");
        return found;
    }

    public void UpdateLvSlider()
    {
        if (lvSlider.Lives()) lvSlider.Value = GachaLevel.Progress(gachaLv, totalPlayCount);
        if (lvText.Lives()) lvText.Text = gachaLv.ToString(CultureInfo.InvariantCulture);
    }

    void ShowOwnedCapsules(int count)
    {
        if (hasCapsuleQtyText.Lives()) hasCapsuleQtyText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public Sprite? GetBaseSprite(RarityType rarity) => rarity switch
    {
        RarityType.SRare => base_SRare,
        RarityType.ARare => base_ARare,
        RarityType.BRare => base_BRare,
        RarityType.CRare => base_CRare,
        _ => null,
    };

    /// <summary>The collection or the settings is open over the machines: the motor waits, so no capsule opens under a panel.</summary>
    public bool IsPanelOpen => isShowCollection || settingMenu.Alive()?.IsOpen == true;

    /// <summary>Opens the active machine's collection, unless it is open or a capsule is out (it keeps the screen until put away).</summary>
    public void ShowCollection()
    {
        if (isShowCollection || isShowCapsule || ActiveDeviceIndex >= devices.Count || ActiveDevice is not { } device) return;
        isShowCollection = true;
        device.ShowCollection();
        Presentation.PlaySound("se_enter");
    }

    public void ShowTweetButton()
    {
        mainTweetButton.Alive()?.Show();
        collectionTweetButton.Alive()?.Show();
    }

    public void CloseTweetButton()
    {
        mainTweetButton.Alive()?.Close();
        collectionTweetButton.Alive()?.Close();
    }

    public void ShowSettingMenu() => settingMenu.Alive()?.Show();

    public void CloseCollection()
    {
        if (!isShowCollection) return;
        isShowCollection = false;
        // Counts one request towards the interstitial, so closing the collection shares its
        // counter with every fourth play.
        ShowInterstitial();
    }
}
