using Capsules.Engine;

namespace Capsules.Game.Controls;

/// <summary>An invisible round target filling its rectangle: presses inside the circle reach the object and its parents.</summary>
public sealed class RingHitArea : Graphic
{
    protected override void Draw(in UiDrawContext context) { }

    public override bool HitTest(System.Numerics.Vector2 localPoint)
    {
        var rect = RectTransform!.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        float x = (localPoint.X - rect.Center.X) / (rect.Width / 2), y = (localPoint.Y - rect.Center.Y) / (rect.Height / 2);
        return x * x + y * y <= 1f;
    }
}
