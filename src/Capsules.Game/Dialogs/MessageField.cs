/*
 * Nests a label in a field of equal size under the given dialog and returns the label, not the
 * field, for the caller to fill.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Scenes;

namespace Capsules.Game.Dialogs;

/// <summary>The message box's text area "MessageField/MessageText", above its buttons.</summary>
public static class MessageField
{

    public static Label Build(Transform dialog)
    {
        var field = UiParts.Element(SceneNames.MessageField, dialog, new Vector2(500, 230), new Vector2(0, 45));
        var text = UiParts.Text(SceneNames.MessageText, field, new Vector2(500, 230), Vector2.Zero, 24, UiParts.Ink);
        // Lets a long message break into lines within the 500-unit width instead of running past
        // it.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }
}
