using Capsules.Engine;

namespace Capsules.Game.Machine;

// The handle's picture, its angle on screen and its push button.
public sealed partial class Handle : IDragHandler
{
    const float CrossFadeSeconds = 0.5f;

    // Set by the scene builder.
    public Button? button;
    public Image? image;
    public Image? imageBuff;
    public Sprite? goldHandle;
    public Sprite? pushHandle;

    Sprite? normalHandle;

    public bool IsPushEnabled => button.Lives() && button.Enabled;

    public void OnDrag(PointerEventData eventData) => OnDrag();

    void PrepareImages()
    {
        normalHandle = image.Alive()?.Sprite;
        if (imageBuff.Lives()) imageBuff.Color = Color.White.WithAlpha(0f);
    }

    void SetButtonEnabled(bool value)
    {
        if (button.Lives()) button.Enabled = value;
    }

    void ApplyAngle()
    {
        if (image.Lives()) image.Transform.LocalRotation = angle;
    }

    /// <summary>Cross-fades from the current picture to the one the machine's state calls for.</summary>
    void ChangeHandle()
    {
        if (!image.Lives()) return;
        if (imageBuff.Lives())
        {
            imageBuff.Sprite = image.Sprite;
            imageBuff.Color = Color.White;
            imageBuff.Transform.LocalRotation = angle;
        }
        image.Sprite = device.Lives() && device.IsDailyBonus ? goldHandle : pushLife > 0 ? pushHandle : normalHandle;
        imageBuff.Alive()?.TweenFade(0f, CrossFadeSeconds);
    }
}
