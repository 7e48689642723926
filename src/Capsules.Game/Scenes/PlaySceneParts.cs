using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Paging;

namespace Capsules.Game.Scenes;

/// <summary>
/// What the play scene's builder made that other builders and the scene's wiring hold on to; a panel
/// added to the scene (the collection, the settings) takes its canvas and buttons from here instead of
/// finding them by name.
/// </summary>
/// <param name="Canvas">The main canvas: pager, top bar, button row and overlay.</param>
/// <param name="DialogCanvas">The canvas of the message boxes, drawn over the main one.</param>
internal sealed record PlaySceneParts(
    RectTransform Canvas,
    RectTransform DialogCanvas,
    HudParts Hud,
    DialogLayerParts Dialogs,
    ScrollRectSnap Pager,
    GameManager Manager);
