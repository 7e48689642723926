using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.SaveData;

namespace Capsules.Game.Machine;

/// <summary>One catalogue entry of a machine and the player's saved state for it.</summary>
public sealed class Item : IDrawEntry
{
    readonly int deviceIndex;
    readonly int itemIndex;
    readonly int itemQty;
    readonly RarityType rarity;
    LocalText name;
    readonly string phonetic;
    LocalText note;
    readonly string id;
    readonly bool hasOriginalSprite;
    readonly string spriteName;
    int haveQty;
    int stockQty;
    bool isFirstLook;
    bool showOriginalSprite;

    public Item(int deviceIndex, int itemIndex, int itemQty, RarityType rarity, string name, string phonetic, string note, bool hasOriginalSprite)
    {
        this.deviceIndex = deviceIndex;
        this.itemIndex = itemIndex;
        this.itemQty = itemQty;
        this.rarity = rarity;
        // A language the data files do not translate shows the Japanese.
        this.name = new LocalText(name, name, name);
        this.phonetic = phonetic;
        this.note = new LocalText(note, note, note);
        this.hasOriginalSprite = hasOriginalSprite;
        id = deviceIndex + "_" + itemIndex;
        spriteName = "Device" + deviceIndex + "_Item" + (itemIndex + 1);
        var store = Store;
        haveQty = store.GetInt("haveQty_" + id, 0);
        isFirstLook = store.GetBool("isFirstLook_" + id, true);
        showOriginalSprite = store.GetBool("showOriginalSprite_" + id, false);
        StockQty = itemQty - haveQty;
    }

    static SaveDataManager Store => SaveDataManager.Instance!;

    static TextLanguage Language => Host.Current is { } host ? LocalizeManager.Text(host) : TextLanguage.Japanese;

    /// <summary>Gives the item its name and note in <paramref name="language"/> (from the catalogue's translation file).</summary>
    public void Translate(TextLanguage language, string translatedName, string translatedNote)
    {
        name = With(name, language, translatedName);
        note = With(note, language, translatedNote);
    }

    static LocalText With(LocalText text, TextLanguage language, string value) => language switch
    {
        TextLanguage.Japanese => text with { Japanese = value },
        TextLanguage.Chinese => text with { Chinese = value },
        _ => text with { English = value },
    };

    public int DeviceIndex => deviceIndex;
    public int ItemIndex => itemIndex;
    public int ItemQty => itemQty;
    public RarityType Rarity => rarity;
    /// <summary>The name in the player's language.</summary>
    public string Name => name.In(Language);
    public string Phonetic => phonetic;
    /// <summary>The note in the player's language.</summary>
    public string Note => note.In(Language);
    public LocalText Names => name;
    public LocalText Notes => note;
    public string Id => id;
    public bool HasOriginalSprite => hasOriginalSprite;

    /// <summary>Key of the item picture; the original drawing is this name with "_Before".</summary>
    public string SpriteName => spriteName;

    public int HaveQty
    {
        get => haveQty;
        set
        {
            haveQty = value;
            StockQty = itemQty - haveQty;
        }
    }

    /// <summary>Draw weight: never drawn when the catalogue count is 0, otherwise at least 1.</summary>
    public int StockQty
    {
        get => stockQty;
        // A catalogue count of 5 with 2 owned gives 3; with 7 owned, 5 - 7 = -2 is raised to 1, so
        // the item can still be drawn.
        set => stockQty = itemQty == 0 ? 0 : Math.Max(1, value);
    }

    public void AddHaveQty(int addQty)
    {
        // The property refreshes the draw weight first, then the new total is saved, not the
        // amount added.
        HaveQty = haveQty + addQty;
        Store.SetInt("haveQty_" + id, haveQty);
    }

    public bool IsFirstLook
    {
        get => isFirstLook;
        set
        {
            isFirstLook = value;
            Store.SetBool("isFirstLook_" + id, value);
        }
    }

    public bool ShowOriginalSprite
    {
        get => showOriginalSprite;
        set
        {
            showOriginalSprite = value;
            Store.SetBool("showOriginalSprite_" + id, value);
        }
    }
}
