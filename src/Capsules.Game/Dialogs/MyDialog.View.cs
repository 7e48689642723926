/*
 * Finds the dialog's scene objects, puts the box in its closed state and gives the message queue
 * its visible steps. UpdateMessage fills in the text and buttons, then calls FadeIn; Answer ends
 * in FadeOut, which schedules UpdateMessage for whatever is queued next. The fades also switch
 * isActive, which the queue reads to know whether a message still holds the screen.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Dialogs;

// The dialog layer's objects and how the box pops in and out over the darkened background.
public sealed partial class MyDialog
{
    const float BackgroundAlpha = 0.7f;

    GameObject? dialogObject, okButton, cancelButton;
    Label? messageText;
    Image? backgroundImage;
    DialogHitTest? dialogHitTest;
    HorizontalLayoutGroup? layoutGroup;

    protected override void OnAwake()
    {
        okButton = FindPart(SceneNames.DialogOkButton);
        cancelButton = FindPart(SceneNames.DialogCancelButton);
        messageText = GameObject.Find(SceneNames.MessageFieldText)?.GetComponent<Label>();
        if (!messageText.Lives()) Log.Warning($"MyDialog: the scene has no \"{SceneNames.MessageFieldText}\"; messages go to the log only.");
        backgroundImage = FindPart(SceneNames.DialogBackground)?.GetComponent<Image>();
        dialogObject = FindPart(SceneNames.Dialog);
        dialogHitTest = DialogHitTest.Find();
        layoutGroup = GameObject.Find(SceneNames.DialogButtons)?.GetComponent<HorizontalLayoutGroup>();
        // FadeIn only tweens towards the open state, so the closed one must be set here: clear
        // backdrop, zero scale, no hit test.
        SetAlphaValue(0f);
        if (dialogObject.Lives()) dialogObject.Transform.LocalScale = Vector3.Zero;
        SetHitTest(false);
        isActive = false;
        index = 0;
    }

    GameObject? FindPart(string path)
    {
        var found = GameObject.Find(path);
        if (found == null) Log.Error($"MyDialog: the scene has no \"{path}\".");
        return found;
    }

    void ShowText(string message)
    {
        if (messageText.Lives()) messageText.Text = message;
    }

    // The row lays the buttons out anew: OK alone in the middle, or beside the cancel button.
    void ShowButtons(bool withCancel)
    {
        okButton.Alive()?.SetActive(true);
        cancelButton.Alive()?.SetActive(withCancel);
        if (!layoutGroup.Lives()) return;
        layoutGroup.Enabled = false;
        layoutGroup.Enabled = true;
    }

    void FadeIn(float delayTime)
    {
        SetHitTest(true);
        isActive = true;
        // The box starts 0.1 s after the backdrop: with a delayTime of 1 the backdrop starts at 1
        // s and the box grows from 1.1 s to 1.6 s.
        dialogObject.Alive()?.Transform.TweenScale(Vector3.One, 0.5f).WithEase(Ease.OutBack).WithDelay(delayTime + 0.1f);
        DialogBackdrop.Fade(backgroundImage, BackgroundAlpha, 0.2f)?.WithDelay(delayTime);
    }

    void FadeOut()
    {
        SetHitTest(false);
        isActive = false;
        dialogObject.Alive()?.Transform.TweenScale(Vector3.Zero, 0.5f).WithEase(Ease.OutBack);
        DialogBackdrop.Fade(backgroundImage, 0f, 0.5f);
        // The 0.7 s wait outlasts the 0.5 s shrink, so this call does not swap the text while the
        // box is still visible.
        Invoke(nameof(UpdateMessage), CloseToNext);
    }

    public void SetAlphaValue(float alpha)
    {
        if (backgroundImage.Lives()) backgroundImage.Color = Color.Black.WithAlpha(alpha);
    }

    void SetHitTest(bool on) => dialogHitTest.Alive()?.SetOpen(this, on);
}
