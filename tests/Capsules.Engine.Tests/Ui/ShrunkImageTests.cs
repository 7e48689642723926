using System.Numerics;
using Capsules.Engine.Tests.Rendering;

namespace Capsules.Engine.Tests.Ui;

/// <summary>An image scaled away shows nothing and leaves the frame alone, however its hidden place moves.</summary>
public class ShrunkImageTests
{
    [Fact]
    public void An_image_scaled_to_nothing_is_left_out_of_the_frame_until_it_grows()
    {
        using var s = new UiScene();
        var image = UiScene.AddImage("Share", s.Root, new Vector2(100, 100));
        image.Color = Color.Red;
        image.Transform.LocalScale = Vector3.Zero;
        s.Host.Step();
        Assert.DoesNotContain(s.Host.DrawList.Quads(), q => q.Color == Color.Red);

        image.RectTransform!.AnchoredPosition += new Vector2(0, 5);
        image.Transform.LocalScale = Vector3.One;
        s.Host.Step();
        Assert.Single(s.Host.DrawList.Quads(), q => q.Color == Color.Red);
    }
}
