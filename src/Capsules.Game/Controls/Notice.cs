using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Controls;

/// <summary>A short line of text over the bottom of the game's picture that fades away by itself; taps pass through it.</summary>
public sealed class Notice : Component
{
    const float FadeSeconds = 0.25f, HoldSeconds = 3f;
    const int SortingOrder = Canvas.OverScreenOverlayOrder;

    Canvas? canvas;
    CanvasGroup? group;
    Label? label;

    public string Text => label.Alive()?.Text ?? "";
    public bool IsShowing => group.Lives() && group.Alpha > 0f;

    public static Notice Create(Transform parent)
    {
        var root = RectTransform.Create("Notice", parent);
        var notice = root.GameObject.AddComponent<Notice>();
        notice.canvas = root.GameObject.AddComponent<Canvas>();
        notice.canvas.SortingOrder = SortingOrder;
        root.GameObject.AddComponent<CanvasScaler>();
        notice.group = root.GameObject.AddComponent<CanvasGroup>();
        notice.group.BlocksRaycasts = false;
        notice.group.Alpha = 0f;
        notice.canvas.Enabled = false;
        var band = RectTransform.Create("Band", root);
        band.SizeDelta = new Vector2(600, 110);
        band.AnchorMin = band.AnchorMax = new Vector2(0.5f, 0f);
        // Low on the picture, under the play buttons and the zoom view's picture and share buttons it tells of.
        band.AnchoredPosition = new Vector2(0, 56);
        var back = band.GameObject.AddComponent<Image>();
        back.Color = Color.Black.WithAlpha(0.7f);
        back.RaycastTarget = false;
        var text = RectTransform.Create("Text", band);
        text.Stretch();
        text.SizeDelta = new Vector2(-24, -12);
        notice.label = text.GameObject.AddComponent<Label>();
        notice.label.FontSize = 22;
        notice.label.Color = Color.White;
        notice.label.Alignment = TextAnchor.MiddleCenter;
        notice.label.RaycastTarget = false;
        return notice;
    }

    /// <summary>Shows <paramref name="message"/> on the host's notice; with none, the log keeps it.</summary>
    public static void Show(Host host, string message)
    {
        var notice = host.Scenes.FindObjectOfType<Notice>();
        if (notice == null) host.Log.Warning("No notice to show: " + message);
        else notice.Show(message);
    }

    /// <summary>Shows <paramref name="text"/> in the picture of the scene's camera, replacing any notice on screen.</summary>
    public void Show(string text)
    {
        if (!canvas.Lives() || !group.Lives() || !label.Lives()) return;
        // Kept across scenes: each time, into the picture of the camera of the scene now loaded.
        var main = Camera.Main;
        canvas.RenderMode = main != null ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
        canvas.WorldCamera = main;
        label.Text = text;
        canvas.Enabled = true;
        Host.Tweens.KillTweensOf(this);
        Host.Tweens.Sequence(this)
            .Then(Host.Tweens.Value(this, group.Alpha, 1f, FadeSeconds, static (n, v) => n.SetAlpha(v)))
            .Wait(HoldSeconds)
            .Then(Host.Tweens.Value(this, 1f, 0f, FadeSeconds, static (n, v) => n.SetAlpha(v)))
            .InRealTime();
    }

    // Hidden, the canvas is switched off so it costs nothing a frame.
    void SetAlpha(float alpha)
    {
        if (group.Lives()) group.Alpha = alpha;
        if (canvas.Lives()) canvas.Enabled = alpha > 0f;
    }
}
