using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>The play scene's panels, each on a canvas of its own, and what the scene's fitting must know of them.</summary>
internal sealed record PlayPanelsParts(CollectionPanelParts Collection, SettingsPanelParts Settings, RectTransform[] Canvases);

/// <summary>
/// The collection and the settings over the machine screen, the share capture on the camera,
/// and the game manager's hold on the share buttons and the settings panel.
/// </summary>
internal static class PlayPanels
{
    public static PlayPanelsParts Build(Camera camera, RectTransform canvas, HudParts hud, GameManager manager)
    {
        var capture = SharePanel.Capture(camera);
        CollectionPanel.BuildHint(canvas);
        var collectionCanvas = SceneCanvas.Build("CollectionCanvas", PlayDrawOrder.Collection);
        var collection = CollectionPanel.Build(collectionCanvas, capture);
        var settingsCanvas = SceneCanvas.Build("SettingsCanvas", PlayDrawOrder.Settings);
        var settings = SettingsPanel.Build(settingsCanvas, canvas);

        manager.mainTweetButton = SharePanel.Attach(hud.ShareButton, capture);
        manager.collectionTweetButton = collection.ShareButton;
        manager.settingMenu = settings.Menu;
        manager.panelOpeners = [hud.CollectionButton, settings.OpenButton];
        return new PlayPanelsParts(collection, settings, [collectionCanvas, settingsCanvas]);
    }
}
