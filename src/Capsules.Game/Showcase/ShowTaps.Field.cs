using System.Collections;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Field;
using Capsules.Game.Scenes;

namespace Capsules.Game.Showcase;

public sealed partial class ShowTaps
{
    /// <summary>Seconds the field's cover takes to fade away, with a little to spare.</summary>
    static readonly WaitForSeconds FieldFade = new(1.2f);

    /// <summary>The field through the machine screen's field button; its first-visit message is answered.</summary>
    public IEnumerator OpenField()
    {
        yield return Tap(GameObject.Find(SceneNames.PlayFieldButton)?.Transform);
        yield return new WaitUntil(() => Host.Scenes.ActiveScene.Name == FieldScene.Name && VelkoManager.Find(Host) != null);
        yield return FieldFade;
        if (MyDialog.Find(Host) is { } dialog && dialog.IsActive())
        {
            yield return Tap(GameObject.Find(SceneNames.DialogOkButton)?.Transform);
            yield return PanelSlide;
        }
    }

    /// <summary>The field, then its evolution book through the book button.</summary>
    public IEnumerator OpenBook()
    {
        yield return OpenField();
        if (Failed) yield break;
        yield return Tap(GameObject.Find(SceneNames.FieldBookButton)?.Transform);
        yield return PanelSlide;
        if (GameObject.Find(SceneNames.BookMenu)?.GetComponent<Menu>() is not { IsOpen: true }) Fail("the book did not open");
    }
}
