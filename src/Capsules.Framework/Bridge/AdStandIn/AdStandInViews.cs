using System.Numerics;
using Capsules.Engine;

namespace Capsules.Framework.Bridge.AdStandIn;

/// <summary>The parts of the stand-in's overlay: the banner strip and the two full-screen cards.</summary>
internal sealed record AdStandInViews(
    RectTransform Banner,
    Image Creative,
    GameObject Interstitial,
    Image Poster,
    Button InterstitialClose,
    GameObject Video,
    Image VideoPicture,
    Sprite?[] VideoSprites,
    Label Countdown,
    Image Progress,
    Button VideoClose)
{
    // A stand-in for the system's own views: over the game and over a scene's fade.
    public const int DrawOrder = Canvas.OverScreenOverlayOrder;
    public const string BannerSprite = "Ad_Banner";
    public const string InterstitialSprite = "Ad_Interstitial";
    /// <summary>
    /// The frame index follows the prefix and any language suffix comes last, so frame 2 is looked
    /// up as "Ad_Video_2" plus the suffix.
    /// </summary>
    public const string VideoSpritePrefix = "Ad_Video_";
    /// <summary>
    /// Sprite indexes run from 0 to 3; AdStandIn wraps its frame counter by this same number, so
    /// the array and the animation stay in step.
    /// </summary>
    public const int VideoFrames = 4;
    static readonly Color Shade = new(0f, 0f, 0f, 0.92f);

    public static AdStandInViews Build(GameObject root)
    {
        var host = root.Host;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = DrawOrder;
        // The cards fit whole on any window shape; the banner strip is sized in pixels (see PlaceBanner).
        root.AddComponent<CanvasScaler>().ShrinkToFit = true;
        root.AddComponent<GraphicRaycaster>();
        var rt = (RectTransform)root.Transform;

        var strip = Picture("Banner", rt, null, raycast: true);
        strip.Color = new Color(1f, 0.97f, 0.9f);
        var banner = strip.RectTransform!;
        // The creative ignores taps and leaves them to the strip behind it.
        var creative = Picture("Creative", banner, host.Sprites.Find(BannerSprite), raycast: false);
        creative.RectTransform!.Stretch();
        creative.PreserveAspect = true;
        banner.GameObject.SetActive(false);

        var inter = FullScreen("Interstitial", rt);
        var poster = Picture("Poster", inter.Transform, host.Sprites.Find(InterstitialSprite), raycast: true);
        poster.RectTransform!.Stretch();
        poster.PreserveAspect = true;
        var interClose = CloseButton(inter.Transform);

        var video = FullScreen("Video", rt);
        // The record keeps this very array and Letter refills it in place, so AdStandIn finds the
        // current language by index. A picture that is not found leaves a null entry.
        var sprites = new Sprite?[VideoFrames];
        for (int i = 0; i < VideoFrames; i++) sprites[i] = host.Sprites.Find(VideoSpritePrefix + i);
        var frame = Picture("Frame", video.Transform, sprites[0], raycast: false);
        frame.RectTransform!.SizeDelta = new Vector2(640, 360);
        var track = Picture("Track", video.Transform, null, raycast: false);
        track.Color = new Color(1f, 1f, 1f, 0.25f);
        track.RectTransform!.SizeDelta = new Vector2(600, 12);
        // With centred anchors and pivots, the frame ends at -180 and this 12-unit bar spans -204
        // to -216, leaving a 24-unit gap.
        track.RectTransform.AnchoredPosition = new Vector2(0, -210);
        var progress = Picture("Progress", track.Transform, null, raycast: false);
        progress.Color = new Color(1f, 0.82f, 0.25f);
        progress.RectTransform!.Stretch();
        // AdStandIn moves the bar through FillAmount alone: a 5-second video steps through 0, 0.2,
        // 0.4, 0.6 and 0.8, then 1 at the end.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;
        var countdown = video.AddChildLabel("Countdown", new Vector2(200, 80), new Vector2(0, 260), 56);
        // This button starts active inside the hidden card; AdStandIn hides it at each show until
        // the countdown has run out.
        var videoClose = CloseButton(video.Transform);

        return new AdStandInViews(banner, creative, inter, poster, interClose, video, frame, sprites, countdown, progress, videoClose);
    }

    /// <summary>Puts in the creatives lettered in the language whose pictures end in <paramref name="suffix"/>, where the art has them.</summary>
    public void Letter(Host host, string suffix)
    {
        Creative.Sprite = Lettered(host, BannerSprite, suffix);
        Poster.Sprite = Lettered(host, InterstitialSprite, suffix);
        // Only the array changes here: a video already on screen takes the new lettering at its
        // next frame step.
        for (int i = 0; i < VideoSprites.Length; i++) VideoSprites[i] = Lettered(host, VideoSpritePrefix + i, suffix);
    }

    /// <summary>
    /// An empty suffix skips the first lookup. Otherwise a missing lettered picture falls back to
    /// the plain one, and null remains when neither exists.
    /// </summary>
    static Sprite? Lettered(Host host, string name, string suffix) =>
        (suffix.Length > 0 ? host.Sprites.Find(name + suffix) : null) ?? host.Sprites.Find(name);

    /// <summary>
    /// Places the banner strip across the window's top (gravity 48) or bottom (any other), <paramref name="height"/>
    /// canvas units high.
    /// </summary>
    public void PlaceBanner(int gravity, float height)
    {
        // Anchors and pivot share this edge, so the strip grows inward: down from the top at 1, up
        // from the bottom at 0.
        float edge = gravity == 48 ? 1f : 0f;
        Banner.AnchorMin = new Vector2(0f, edge);
        Banner.AnchorMax = new Vector2(1f, edge);
        Banner.Pivot = new Vector2(0.5f, edge);
        // The anchors already span the full width, so zero adds nothing to it. The height is
        // pixels divided by canvas scale: 100 pixels at scale 2 arrive as 50.
        Banner.SizeDelta = new Vector2(0f, height);
        Banner.AnchoredPosition = Vector2.Zero;
    }

    static GameObject FullScreen(string name, RectTransform parent)
    {
        // The shade takes taps so that they do not reach what lies beneath the card.
        var shade = Picture(name, parent, null, raycast: true);
        shade.Color = Shade;
        shade.RectTransform!.Stretch();
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    static Image Picture(string name, Transform parent, Sprite? sprite, bool raycast)
    {
        var image = RectTransform.Create(name, parent).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    static Button CloseButton(Transform parent)
    {
        var face = Picture("Close", parent, null, raycast: true);
        face.Color = new Color(0.1f, 0.1f, 0.12f, 0.85f);
        var rt = face.RectTransform!;
        // With anchors and pivot all in the top right corner, the negative offset keeps the button
        // 24 units inside both edges.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1f, 1f);
        rt.SizeDelta = new Vector2(84, 84);
        rt.AnchoredPosition = new Vector2(-24, -24);
        var cross = face.GameObject.AddChildLabel("Cross", new Vector2(84, 84), Vector2.Zero, 52);
        cross.Text = "X";
        cross.Bold = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}

internal static class StandInLabels
{
    public static Label AddChildLabel(this GameObject parent, string name, Vector2 size, Vector2 position, int fontSize)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        var label = rt.GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        // Taps on the text pass to the graphic behind it, which lets the "X" of a close button be
        // pressed.
        label.RaycastTarget = false;
        return label;
    }
}
