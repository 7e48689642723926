/*
 * Sets up the scene the UI tests share: a headless host and a canvas with scaler and raycaster,
 * under whose Root the static builders hang elements. The caller owns it and must dispose it,
 * which disposes the host. Tests change the scene, run frames through Host and read the results
 * there.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Ui;

/// <summary>A headless host with one overlay canvas at the 640 x 1136 design, and small builders for elements.</summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>
    /// At the default screen size one canvas unit is one pixel, so tests can work out screen
    /// positions directly from element sizes.
    /// </summary>
    public UiScene(int width = 640, int height = 1136, float match = 0f)
    {
        Host = new HeadlessHost(platform: new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height });
        // The calls below name no host, so the new one is made current before objects are created.
        Host.Host.MakeCurrent();
        var obj = RectTransform.CreateObject("Canvas");
        Canvas = obj.AddComponent<Canvas>();
        Scaler = obj.AddComponent<CanvasScaler>();
        Scaler.MatchWidthOrHeight = match;
        Raycaster = obj.AddComponent<GraphicRaycaster>();
        Root = (RectTransform)obj.Transform;
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public GraphicRaycaster Raycaster { get; }
    public RectTransform Root { get; }

    /// <summary>A centred element of the given size at an anchored position.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image AddImage(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        Element(name, parent, size, position).GameObject.AddComponent<Image>();

    /// <summary>
    /// The image goes on the same object as the button and gives it an area to draw and to hit.
    /// </summary>
    public static Button AddButton(string name, Transform parent, Vector2 size, Vector2 position, Action onClick)
    {
        var image = AddImage(name, parent, size, position);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    public void Dispose() => Host.Dispose();
}
