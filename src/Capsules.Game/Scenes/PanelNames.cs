namespace Capsules.Game.Scenes;

/// <summary>Objects of the collection, settings and share builders that are looked up by name.</summary>
public static class PanelNames
{
    public const string CollectionButton = "CollectionButton";
    public const string SettingButton = "SettingButton";
}
