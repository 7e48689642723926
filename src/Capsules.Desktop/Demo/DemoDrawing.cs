/*
 * Redraws the whole picture into List on each RunFrame, from the clock and a few fields. The input
 * methods draw nothing: they only change the scroll, press and burst fields, which the next
 * RunFrame reads. The layout is written for a screen 640 units wide and multiplied by a scale,
 * which RunFrame also stores in unit so that hit tests match what was last drawn.
 */
using System.Numerics;
using Capsules.Desktop.Input;
using Capsules.Engine;
using Microsoft.Xna.Framework.Input;

namespace Capsules.Desktop.Demo;

/// <summary>
/// A frame of shapes and text drawn straight into a draw list, to check the renderer and the input
/// feed: tinted and rotated quads, a clipped column that the pointer or the wheel scrolls, a button
/// that lights while pressed, a burst of particles where it is tapped, and text in both languages.
/// </summary>
public sealed class DemoDrawing : IFrameSystem, IInputSink
{
    static readonly string[] Rows = { "いちごドーナツ", "チョコスプレードーナツ", "打开扭蛋吧！", "ふしぎなタマゴ", "ぷにベルコ", "收集全部吧" };
    const float BurstSeconds = 1.5f;

    /// <summary>
    /// All three are in screen pixels, already scaled, unlike the layout numbers.
    /// </summary>
    Vector2 pointer, dragFrom, burstAt = new(320, 850);
    bool pressed, dragging;
    /// <summary>
    /// The scale starts at 1 so that input arriving before the first frame still has a usable one.
    /// </summary>
    float scroll, scrollAtDrag, unit = 1f;
    double burstStart;

    public DrawList List { get; } = new();

    public void RunFrame(Host host)
    {
        var list = List;
        list.Clear();
        list.ClearColor = new Color(1f, 0.95f, 0.86f);
        // A screen 1280 pixels wide gives u = 2, so the header is 240 pixels high.
        float w = host.Platform.ScreenWidth, u = unit = w / 640f;
        float t = (float)host.Time.UnscaledTime;

        Box(list, 0, 0, w, 120 * u, new Color(0.93f, 0.42f, 0.55f));
        list.AddText("カプセルをあけよう！", 44 * u, true, Matrix3x2.CreateTranslation(40 * u, 30 * u), Color.White);
        list.AddText("打开扭蛋吧！", 40 * u, false, Matrix3x2.CreateTranslation(60 * u, 170 * u), new Color(0.2f, 0.2f, 0.3f));
        list.AddText("小さな文字 12px：ガチャ 扭蛋 ABC 123", 12 * u, false, Matrix3x2.CreateTranslation(60 * u, 230 * u), Color.Black);

        // The matrices apply from left to right: centre the unit square on the origin, size it,
        // turn it, then move it into place. Without the first step it would swing about its
        // corner.
        var spin = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(120 * u) *
                   Matrix3x2.CreateRotation(t) * Matrix3x2.CreateTranslation(480 * u, 330 * u);
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), spin, new Color(0.3f, 0.6f, 0.95f, 0.8f));

        DrawColumn(list, u);
        DrawBurst(list, u, (float)(host.Time.UnscaledTime - burstStart));

        var button = ButtonRect(u);
        // Checks where the pointer is now, so sliding off the button while holding puts the light
        // out.
        bool lit = pressed && !dragging && button.Contains(pointer);
        Box(list, button.X, button.Y, button.Width, button.Height, lit ? new Color(0.25f, 0.5f, 0.3f) : new Color(0.35f, 0.7f, 0.4f));
        list.AddText("スタート", 36 * u, true, Matrix3x2.CreateTranslation(button.X + 48 * u, button.Y + 18 * u), Color.White);
        // A burst shows for 1.5 seconds and the next starts after 2.25. A start of negative
        // infinity makes the age infinite: nothing is drawn this frame, and the start is set to
        // now, so the new burst shows from the next one.
        if (host.Time.UnscaledTime - burstStart > BurstSeconds * 1.5) burstStart = host.Time.UnscaledTime;
    }

    static Rect ColumnRect(float u) => new(40 * u, 300 * u, 340 * u, 360 * u);
    static Rect ButtonRect(float u) => new(200 * u, 1010 * u, 240 * u, 80 * u);

    void DrawColumn(DrawList list, float u)
    {
        var view = ColumnRect(u);
        Box(list, view.X, view.Y, view.Width, view.Height, new Color(1f, 1f, 1f, 0.9f));
        list.PushClip(view);
        // Twelve rows of 80 plus 20 make 980 units against a view of 360, so the scroll runs from
        // 0 to 620.
        float content = Rows.Length * 2 * 80 * u + 20 * u;
        // The input methods may push scroll out of range; it is brought back here before use. The
        // content must not be shorter than the view, since Clamp throws when its upper limit is
        // below its lower one.
        scroll = Math.Clamp(scroll, 0f, content - view.Height);
        for (int i = 0; i < Rows.Length * 2; i++)
        {
            float y = view.Y + 10 * u + i * 80 * u - scroll;
            Box(list, view.X + 10 * u, y, view.Width - 20 * u, 70 * u, i % 2 == 0 ? new Color(0.99f, 0.85f, 0.5f) : new Color(0.7f, 0.9f, 0.75f));
            list.AddText(Rows[i % Rows.Length], 28 * u, false, Matrix3x2.CreateTranslation(view.X + 24 * u, y + 18 * u), Color.Black);
        }
        list.PopClip();
    }

    void DrawBurst(DrawList list, float u, float age)
    {
        if (age > BurstSeconds) return;
        float life = age / BurstSeconds;
        for (int i = 0; i < 24; i++)
        {
            // The square root sends the particles out fast and then slows them, and the sine gives
            // each its own reach: particle 0 at a quarter of its life is 20 + 160 * 0.5 * 0.7 = 76
            // units out.
            float angle = i * MathF.Tau / 24f, r = (20f + 160f * MathF.Sqrt(life) * (0.7f + 0.3f * MathF.Sin(i * 7f))) * u;
            float size = (14f - 10f * life) * u;
            var at = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(burstAt.X + MathF.Cos(angle) * r, burstAt.Y + MathF.Sin(angle) * r + 90f * life * life * u);
            list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), at, new Color(1f, 0.45f + 0.02f * i, 0.2f, 1f - life));
        }
    }

    static void Box(DrawList list, float x, float y, float w, float h, Color color) =>
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y), color);

    public void Pointer(PointerChange change, Vector2 screenPosition)
    {
        pointer = screenPosition;
        switch (change)
        {
            case PointerChange.Down:
                pressed = true;
                // Where the press begins decides what it is until release: in the column a drag,
                // anywhere else a tap.
                dragging = ColumnRect(unit).Contains(screenPosition);
                dragFrom = screenPosition;
                scrollAtDrag = scroll;
                break;
            case PointerChange.Move:
                // Measured from where the drag began, not from the last move, so the content stays
                // under the pointer: moving up 50 pixels adds 50 to the scroll.
                if (dragging) scroll = scrollAtDrag - (screenPosition.Y - dragFrom.Y);
                break;
            case PointerChange.Up:
                // The burst goes off where the pointer is released; the infinite age makes
                // RunFrame restart it.
                if (!dragging) (burstAt, burstStart) = (screenPosition, double.NegativeInfinity);
                pressed = dragging = false;
                break;
        }
    }

    public void Wheel(Vector2 notches, Vector2 screenPosition)
    {
        if (ColumnRect(unit).Contains(screenPosition)) scroll -= notches.Y * 40f * unit;
    }

    public void Key(Keys key, bool down)
    {
        if (down && key == Keys.Space) burstStart = double.NegativeInfinity;
    }
}
