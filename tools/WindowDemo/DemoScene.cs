/*
 * Builds the demonstration scene entirely in code. Register only hands the scene list a callback
 * under Name; Build does the work when that callback runs. It creates the camera, then the burst
 * object, then the canvas, whose root carries the header, pictures, scroll view and button. The
 * burst has to exist before the button, because the button's click listener is bound to it.
 * AddImage and AddLabel create the canvas elements, and callers adjust the returned component
 * afterwards.
 */
using System.Numerics;
using Capsules.Engine;

namespace WindowDemo;

/// <summary>
/// A scene that puts the window through its paces: pictures from the atlases, rich text in Japanese
/// and Chinese, a scroll view of items that the pointer and the wheel move, a button, a particle burst
/// in the world behind the canvas, and captures on F12.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Each entry becomes one scroll row, and the content height follows from the array's length,
    /// so rows can be added or removed here alone.
    /// </summary>
    static readonly (string sprite, string text)[] Rows =
    {
        ("Device0_Item1", "いちごドーナツ <color=#D0406A>NEW</color>"),
        ("Device0_Item2", "<b>チョコスプレードーナツ</b>"),
        ("Device0_Item3", "打开扭蛋吧！"),
        ("Device0_Item4", "<size=22>ふしぎなタマゴ</size>"),
        ("Device0_Item5", "收集全部吧 <color=#3070C0>★</color>"),
        ("Device0_Item6", "ぷにベルコ"),
        ("Device0_Item7", "カプセル 10 個"),
        ("Device0_Item8", "<b>扭蛋</b> 第 8 号"),
    };

    static readonly Color Cream = new(1f, 0.95f, 0.86f);
    static readonly Color Pink = new(0.93f, 0.42f, 0.55f);

    public static void Register(Host host) => host.Scenes.Register(Name, _ => Build(host));

    static void Build(Host host)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = DesignResolution.Game.OrthographicSize();
        camera.BackgroundColor = Cream;
        cameraObject.AddComponent<DemoCaptureKey>();

        var burstObject = new GameObject("Burst");
        burstObject.Transform.LocalPosition = new Vector3(0, -2.6f, 0);
        var burst = burstObject.AddComponent<DemoBurst>();

        var canvasObject = RectTransform.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = (RectTransform)canvasObject.Transform;

        var header = AddImage("Header", root, null, new Vector2(DesignResolution.Game.Width, 120), new Vector2(0, 508));
        header.Color = Pink;
        AddLabel("Title", header.RectTransform!, "<b>カプセルをあけよう！</b>", 44, new Vector2(600, 100), Vector2.Zero, Color.White);
        AddLabel("Chinese", root, "<size=40>打开扭蛋吧！</size> 抽到 <color=#D0406A><b>S</b></color> 级了", 28, new Vector2(600, 60),
            new Vector2(0, 400), new Color(0.2f, 0.2f, 0.3f));

        for (int i = 0; i < 4; i++)
        {
            // Steps of 150 from -225 give centres -225, -75, 75 and 225, symmetric about the
            // middle with 30 units between the 120-wide boxes.
            var picture = AddImage("Picture" + i, root, host.Sprites.Find($"Device{i}_Item1"), new Vector2(120, 120), new Vector2(-225 + 150 * i, 280));
            picture.PreserveAspect = true;
        }

        BuildScrollView(host, root);

        var button = AddImage("StartButton", root, host.Sprites.Find("Button_Pill"), new Vector2(240, 96), new Vector2(0, -470));
        // The tint applies only when the sprite is not found, so the white caption still has a
        // coloured backing.
        if (button.Sprite == null) button.Color = new Color(0.35f, 0.7f, 0.4f);
        AddLabel("Label", button.RectTransform!, "<b>スタート</b>", 34, new Vector2(240, 96), Vector2.Zero, Color.White);
        // A click adds a burst on top of the repeating ones.
        button.GameObject.AddComponent<Button>().OnClick.AddListener(burst.Play);
    }

    static void BuildScrollView(Host host, RectTransform root)
    {
        const float rowHeight = 96, width = 560;
        var viewport = AddImage("ScrollView", root, null, new Vector2(width, 400), new Vector2(0, -20));
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = RectTransform.Create("Content", viewport.RectTransform);
        // Anchors and pivot at the top centre hang the content from the viewport's top edge, so
        // its height extends downwards.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        // Eight rows give 8 * 96 + 8 = 776 units against a viewport of 400, leaving 376 to scroll.
        content.SizeDelta = new Vector2(width, Rows.Length * rowHeight + 8);
        scroll.Content = content;

        for (int i = 0; i < Rows.Length; i++)
        {
            var row = AddImage("Row" + i, content, host.Sprites.Find("Collection_Cell"), new Vector2(width - 16, rowHeight - 8), Vector2.Zero);
            // Slicing needs a border; a missing sprite or a zero border falls back to a simple
            // image.
            row.Type = row.Sprite != null && row.Sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
            row.Color = i % 2 == 0 ? new Color(1f, 0.88f, 0.6f) : new Color(0.75f, 0.92f, 0.8f);
            var rt = row.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1f);
            // Row 0 starts 8 below the top and row 7 at 680; being 88 high, that one ends at 768,
            // which leaves 8 units at the bottom.
            rt.AnchoredPosition = new Vector2(0, -8 - i * rowHeight);
            var icon = AddImage("Icon", rt, host.Sprites.Find(Rows[i].sprite), new Vector2(76, 76), new Vector2(-220, 0));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var label = AddLabel("Name", rt, Rows[i].text, 26, new Vector2(400, 80), new Vector2(50, 0), new Color(0.15f, 0.15f, 0.2f));
            label.Alignment = TextAnchor.MiddleLeft;
        }
    }

    static Image AddImage(string name, RectTransform parent, Sprite? sprite, Vector2 size, Vector2 position)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    static Label AddLabel(string name, RectTransform parent, string text, int size, Vector2 box, Vector2 position, Color color)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = box;
        rt.AnchoredPosition = position;
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        // Labels ignore the pointer, so a press on the button's caption reaches the image beneath
        // it.
        label.RaycastTarget = false;
        return label;
    }
}
