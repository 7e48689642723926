using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Field;
using Capsules.Game.Scenes;

namespace Capsules.Game.Autoplay;

public sealed partial class ScriptedPlayer
{
    /// <summary>What one visit to the field did.</summary>
    public readonly record struct FeedResult(int Thrown, int Eaten, int CreatureLevel);

    /// <summary>
    /// Goes to the field through the field button, throws up to <paramref name="count"/> capsules through the throw
    /// button, closes the book whenever an evolution opens it, taps the capsule runner when it crosses, and waits until
    /// every thrown capsule is eaten or <paramref name="maxSeconds"/> of simulated time have passed.
    /// </summary>
    public FeedResult Feed(int count, float maxSeconds)
    {
        double end = host.Time.UnscaledTime + maxSeconds;
        if (!EnterField(end)) return new FeedResult(0, 0, 0);
        var manager = VelkoManager.Instance!;
        int eatenBefore = manager.TotalEatCount, thrown = 0;
        var control = GameObject.Find(SceneNames.ThrowControl)?.Transform;
        while (host.Time.UnscaledTime < end)
        {
            if (AnswerMessage() || CloseBook() || CatchRunner()) continue;
            if (thrown < count && manager.HasCapsuleQty > 0 && control != null)
            {
                int before = manager.HasCapsuleQty;
                Tap(control);
                if (manager.HasCapsuleQty < before) thrown++;
                continue;
            }
            if (thrown >= count || manager.HasCapsuleQty <= 0)
                if (manager.TotalEatCount - eatenBefore >= thrown || manager._Velko?.IsLvMax == true) break;
            Wait();
        }
        if (thrown < count) host.Log.Error($"Autoplay: only {thrown} of {count} capsules could be thrown.");
        return new FeedResult(thrown, manager.TotalEatCount - eatenBefore, manager._Velko?.Lv ?? 0);
    }

    bool EnterField(double end)
    {
        var button = GameObject.Find(SceneNames.PlayFieldButton)?.Transform;
        while (button != null && host.Scenes.ActiveScene.Name != FieldScene.Name && host.Time.UnscaledTime < end)
        {
            if (AnswerMessage()) continue;
            Tap(button);
            host.RunUntil(() => host.Scenes.ActiveScene.Name == FieldScene.Name, 3f);
        }
        if (host.Scenes.ActiveScene.Name == FieldScene.Name && VelkoManager.Instance != null) return true;
        host.Log.Error("Autoplay: the field button did not lead to the field.");
        return false;
    }

    /// <summary>Taps the book's close button once it has slid fully in.</summary>
    bool CloseBook()
    {
        var book = GameObject.Find(SceneNames.BookMenu);
        if (book?.GetComponent<Menu>() is not { IsOpen: true }) return false;
        var panel = (RectTransform)book.Transform;
        if (Vector2.Distance(panel.AnchoredPosition, Vector2.Zero) > 0.5f) Wait();
        else Tap(book.Transform.Find(SceneNames.CloseButton)!);
        return true;
    }
}
