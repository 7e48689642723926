using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Dialogs;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using CapsuleComponent = Capsules.Game.Machine.Capsule;

namespace Capsules.Game.Autoplay;

/// <summary>
/// A player working the "Play" scene through pointer events only: it drags round the active machine's handle
/// until a capsule comes out, taps the capsule through its three steps and answers every message with OK,
/// counting plays by the game's play total.
/// </summary>
public sealed partial class ScriptedPlayer
{
    const float DragRadius = 30f;

    readonly HeadlessHost host;
    int startCount;
    bool dragging;
    int dragFrame;
    Vector2 dragCentre;

    public ScriptedPlayer(HeadlessHost host) => this.host = host;

    public int Plays => (GameManager.Instance?.TotalPlayCount ?? startCount) - startCount;

    /// <summary>Opens the game on its first scene and waits for "Play"; false (logged as an error) when it does not come.</summary>
    public bool Start()
    {
        if (!host.Scenes.IsRegistered(GameScenes.First) || !host.Scenes.IsRegistered(PlayScene.Name))
        {
            host.Log.Error($"Autoplay: there is no \"{PlayScene.Name}\" scene to play.");
            return false;
        }
        host.LoadScene(GameScenes.First);
        if (!host.RunUntil(() => host.Scenes.ActiveScene.Name == PlayScene.Name, 5f))
        {
            host.Log.Error($"Autoplay: the first scene did not lead to \"{PlayScene.Name}\".");
            return false;
        }
        host.Step();
        startCount = GameManager.Instance?.TotalPlayCount ?? 0;
        return true;
    }

    /// <summary>Plays until <paramref name="count"/> plays are counted or the simulated time runs out; the plays made.</summary>
    public int Play(int count, float maxSeconds)
    {
        double end = host.Time.UnscaledTime + maxSeconds;
        while (Plays < count && host.Time.UnscaledTime < end)
        {
            if (!AnswerMessage() && !TapCapsule()) TurnHandle();
            else ReleaseHandle();
        }
        ReleaseHandle();
        if (Plays < count) host.Log.Error($"Autoplay: only {Plays} of {count} plays were made in {maxSeconds:0} s.");
        return Plays;
    }

    bool AnswerMessage()
    {
        var ad = host.Scenes.FindObjectOfType<MyAD>();
        if (ad != null && ad.IsOpen) return TapWhenOpen(ad.Transform, ad.Transform.Find(SceneNames.RowOkButton));
        var dialog = MyDialog.Instance;
        if (dialog == null || !dialog.IsActive()) return false;
        if (dialog.IsGuarded || dialog.CurrentMessage.Length == 0) Wait();
        else TapWhenOpen(GameObject.Find(SceneNames.Dialog)?.Transform, GameObject.Find(SceneNames.DialogOkButton)?.Transform);
        return true;
    }

    /// <summary>Taps <paramref name="button"/> once its box has popped fully in.</summary>
    bool TapWhenOpen(Transform? box, Transform? button)
    {
        if (box == null || button == null || box.LocalScale.X < 0.999f) Wait();
        else Tap(button);
        return true;
    }

    bool TapCapsule()
    {
        var capsule = host.Scenes.FindObjectOfType<CapsuleComponent>();
        if (capsule == null || capsule.IsClosed)
            return GameManager.Instance?.IsShowCapsule == true && Wait();
        if (capsule.isActive || capsule.stepNo == 3) Wait();
        else Tap(capsule.Transform);
        return true;
    }

    /// <summary>Drags round the handle; while the machine holds push charges the handle is a button, so it taps.</summary>
    void TurnHandle()
    {
        var device = GameManager.Instance?.ActiveDevice;
        var handle = device?.handle;
        if (handle == null)
        {
            Wait();
            return;
        }
        if (device!.PushLife > 0 && !device.IsDailyBonus)
        {
            ReleaseHandle();
            Tap(handle);
        }
        else if (!dragging)
        {
            dragCentre = RectTransformUtility.ScreenCenter(handle);
            host.PointerDown(dragCentre);
            dragging = true;
            dragFrame = 0;
        }
        else
        {
            float a = ++dragFrame * 0.3f;
            host.PointerMove(dragCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * DragRadius);
        }
        host.Step();
    }

    void ReleaseHandle()
    {
        if (!dragging) return;
        dragging = false;
        host.PointerUp(dragCentre);
        host.Step();
    }

    // Everything the player taps is a UI element.
    void Tap(Transform target) => host.Tap(RectTransformUtility.ScreenCenter((RectTransform)target));

    bool Wait()
    {
        host.Step();
        return true;
    }
}
