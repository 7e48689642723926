using System.Numerics;
using Capsules.Engine;

namespace Capsules.Desktop.Demo;

/// <summary>
/// A frame of shapes and text drawn straight into a draw list, to check the renderer: tinted quads,
/// a rotated one, a clipped scrolling column and text in both languages at several sizes.
/// </summary>
public sealed class DemoDrawing : IFrameSystem
{
    static readonly string[] Rows = { "いちごドーナツ", "チョコスプレードーナツ", "打开扭蛋吧！", "ふしぎなタマゴ", "ぷにベルコ", "收集全部吧" };

    public DrawList List { get; } = new();

    public void RunFrame(Host host)
    {
        var list = List;
        list.Clear();
        list.ClearColor = new Color(1f, 0.95f, 0.86f);
        float w = host.Platform.ScreenWidth, h = host.Platform.ScreenHeight, u = w / 640f;
        float t = (float)host.Time.UnscaledTime;

        Box(list, 0, 0, w, 120 * u, new Color(0.93f, 0.42f, 0.55f));
        list.AddText("カプセルをあけよう！", 44 * u, true, Matrix3x2.CreateTranslation(40 * u, 30 * u), Color.White);
        list.AddText("打开扭蛋吧！", 40 * u, false, Matrix3x2.CreateTranslation(60 * u, 170 * u), new Color(0.2f, 0.2f, 0.3f));
        list.AddText("小さな文字 12px：ガチャ 扭蛋 ABC 123", 12 * u, false, Matrix3x2.CreateTranslation(60 * u, 230 * u), Color.Black);

        var spin = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(120 * u) *
                   Matrix3x2.CreateRotation(t) * Matrix3x2.CreateTranslation(480 * u, 330 * u);
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), spin, new Color(0.3f, 0.6f, 0.95f, 0.8f));

        var view = new Rect(40 * u, 300 * u, 340 * u, 360 * u);
        Box(list, view.X, view.Y, view.Width, view.Height, new Color(1f, 1f, 1f, 0.9f));
        list.PushClip(view);
        float scroll = (t * 40f * u) % (Rows.Length * 80 * u);
        for (int i = 0; i < Rows.Length * 2; i++)
        {
            float y = view.Y + 10 * u + i * 80 * u - scroll;
            Box(list, view.X + 10 * u, y, view.Width - 20 * u, 70 * u, i % 2 == 0 ? new Color(0.99f, 0.85f, 0.5f) : new Color(0.7f, 0.9f, 0.75f));
            list.AddText(Rows[i % Rows.Length], 28 * u, false, Matrix3x2.CreateTranslation(view.X + 24 * u, y + 18 * u), Color.Black);
        }
        list.PopClip();

        for (int i = 0; i < 24; i++)
        {
            float angle = i * MathF.Tau / 24f, r = (60f + 50f * MathF.Sin(t * 2f + i)) * u;
            var at = Matrix3x2.CreateScale(10 * u) * Matrix3x2.CreateTranslation(320 * u + MathF.Cos(angle) * r, 850 * u + MathF.Sin(angle) * r);
            list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), at, new Color(1f, 0.5f + 0.02f * i, 0.2f));
        }
        Box(list, 200 * u, 1010 * u, 240 * u, 80 * u, new Color(0.35f, 0.7f, 0.4f));
        list.AddText("スタート", 36 * u, true, Matrix3x2.CreateTranslation(248 * u, 1028 * u), Color.White);
    }

    static void Box(DrawList list, float x, float y, float w, float h, Color color) =>
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y), color);
}
