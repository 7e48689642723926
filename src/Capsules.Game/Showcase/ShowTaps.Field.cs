using System.Collections;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Field;
using Capsules.Game.Field.Events;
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

    /// <summary>The field, then one capsule thrown through the throw button, in flight.</summary>
    public IEnumerator Throw()
    {
        yield return OpenField();
        if (Failed) yield break;
        yield return Tap(GameObject.Find(SceneNames.ThrowControl)?.Transform);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>A capsule thrown and the creature chewing it.</summary>
    public IEnumerator Eating()
    {
        yield return OpenField();
        if (Failed) yield break;
        var manager = VelkoManager.Find(Host)!;
        int eaten = manager.TotalEatCount;
        yield return Tap(GameObject.Find(SceneNames.ThrowControl)?.Transform);
        yield return new WaitUntil(() => manager.TotalEatCount > eaten);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>A capsule thrown to a creature one bite short of its next stage: it evolves and its book opens.</summary>
    public IEnumerator Evolution()
    {
        yield return OpenField();
        if (Failed) yield break;
        yield return Tap(GameObject.Find(SceneNames.ThrowControl)?.Transform);
        var book = GameObject.Find(SceneNames.BookMenu)?.GetComponent<Menu>();
        for (double end = Time.UnscaledTime + 30; book is { IsOpen: false } && Time.UnscaledTime < end;) yield return null;
        if (book is not { IsOpen: true }) Fail("the creature did not evolve");
        yield return PanelSlide;
    }

    /// <summary>The field until the giant strolls past behind the trees, a few seconds into its walk.</summary>
    public IEnumerator GiantWalking()
    {
        yield return OpenField();
        if (Failed) yield break;
        var giant = Host.Scenes.FindObjectOfType<Giant>();
        if (giant == null)
        {
            Fail("the field has no giant");
            yield break;
        }
        yield return new WaitUntil(() => giant.IsActive);
        yield return new WaitForSeconds(6f);
    }

    /// <summary>The field until the capsule thief dashes across the meadow.</summary>
    public IEnumerator RunnerCrossing()
    {
        yield return OpenField();
        if (Failed) yield break;
        var runner = Host.Scenes.FindObjectOfType<Sito>();
        if (runner == null)
        {
            Fail("the field has no capsule thief");
            yield break;
        }
        yield return new WaitUntil(() => runner.IsRunning);
        yield return new WaitForSeconds(1.5f);
    }
}
