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

    public bool IsPushEnabled => button != null && button.Enabled;

    public void OnDrag(PointerEventData eventData) => OnDrag();

    void PrepareImages()
    {
        normalHandle = image?.Sprite;
        if (imageBuff != null) imageBuff.Color = Color.White.WithAlpha(0f);
    }

    void SetButtonEnabled(bool value)
    {
        if (button != null) button.Enabled = value;
    }

    void ApplyAngle()
    {
        if (image != null) image.Transform.LocalRotation = angle;
    }

    /// <summary>Cross-fades from the current picture to the one the machine's state calls for.</summary>
    void ChangeHandle()
    {
        if (image == null) return;
        if (imageBuff != null)
        {
            imageBuff.Sprite = image.Sprite;
            imageBuff.Color = Color.White;
            imageBuff.Transform.LocalRotation = angle;
        }
        image.Sprite = device != null && device.IsDailyBonus ? goldHandle : pushLife > 0 ? pushHandle : normalHandle;
        imageBuff?.TweenFade(0f, CrossFadeSeconds);
    }
}
