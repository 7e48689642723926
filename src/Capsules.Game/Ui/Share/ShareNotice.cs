using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>A short notice over the screen, fading in and out again on its own; it never takes taps.</summary>
public sealed class ShareNotice : Component
{
    const float FadeSeconds = 0.25f, ShownSeconds = 3.5f;

    // Set by the scene builder.
    public CanvasGroup? group;
    public Label? text;

    public string Text => text?.Text ?? "";
    public bool IsShowing => group != null && group.Alpha > 0f;

    protected override void Awake()
    {
        if (group == null) return;
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
    }

    /// <summary>Shows <paramref name="message"/> on the scene's notice; with none, the log keeps it.</summary>
    public static void Show(Host host, string message)
    {
        var notice = host.Scenes.FindObjectOfType<ShareNotice>();
        if (notice == null) host.Log.Warning("No notice in this scene: " + message);
        else notice.Show(message);
    }

    public void Show(string message)
    {
        if (text != null) text.Text = message;
        if (group == null) return;
        Host.Tweens.KillTweensOf(group);
        Host.Tweens.Sequence(group)
            .Then(group.TweenAlpha(1f, FadeSeconds))
            .Wait(ShownSeconds)
            .Then(group.TweenAlpha(0f, FadeSeconds)).InRealTime();
    }
}
