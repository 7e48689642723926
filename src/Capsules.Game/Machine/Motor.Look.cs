/*
 * Draws the motor through an Image that starts fully transparent, is given sprites by index and is
 * faded with one tween at a time.
 */
using Capsules.Engine;

namespace Capsules.Game.Machine;

// The motor's picture: its frames and its fade.
public sealed partial class Motor
{
    // Set by the scene builder.
    public Sprite?[] sprites = Array.Empty<Sprite?>();

    Image? image;
    Tween? fading;

    int FrameCount => sprites.Length;

    void PrepareImage()
    {
        image = GetComponent<Image>();
        if (image.Lives()) image.Color = Color.White.WithAlpha(0f);
    }

    void ShowFrame(int index)
    {
        // An index past the last sprite leaves the current picture standing.
        if (image.Lives() && index < sprites.Length) image.Sprite = sprites[index];
    }

    /// <summary>
    /// Without a live image, done runs at once, so whatever waits for the fade still goes on.
    /// </summary>
    void Fade(float alpha, Action done)
    {
        fading?.Kill();
        if (!image.Lives())
        {
            done();
            return;
        }
        fading = image.TweenFade(alpha, FadeSeconds).WhenDone(done);
    }
}
