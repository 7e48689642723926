using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Collection;

/// <summary>The hint that points at the active machine's handle once, after the game has loaded, then goes.</summary>
public sealed class HelpImage : Component
{
    public Image? image;
    public bool isActive;

    protected override void Start()
    {
        if (image.Lives()) image.Color = Color.White.WithAlpha(0f);
    }

    protected override void Update()
    {
        var manager = GameManager.Find(Host);
        if (manager == null) return;
        if (manager.ActiveDevice is { } device) Transform.Position = device.HandlePosition;
        if (isActive || !manager.IsLoaded) return;
        isActive = true;
        if (!image.Lives()) return;
        image.TweenFade(0.9f, 0.5f);
        image.TweenFade(0f, 1f).WithDelay(2f).WhenDone(() => Destroy(GameObject));
    }
}
