using System.Collections;
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;

namespace Capsules.Game.Field.Events;

/// <summary>
/// A giant far off behind the field: every 140 s it walks across the background in 30 s, one stomping frame
/// each half second, and every time its frames come round it shakes the camera.
/// </summary>
public sealed class Giant : Component
{
    public const float WalkEvery = 140f;
    public const float WalkTime = 30f;
    public const float FrameTime = 0.5f;
    /// <summary>How far right of its place the giant waits, and how far left of it the walk ends.</summary>
    public static readonly Vector2 Offstage = new(600, 0);

    // Set by the scene builder.
    public ShakeManager? shakeManager;
    public Sprite?[] sprites = new Sprite?[4];
    public Image? image;

    readonly WaitForSeconds frameWait = new(FrameTime);
    RectTransform? rect;
    Vector2 defaultPosition;
    bool isActive;
    Countdown waitTime = new(WalkEvery);

    /// <summary>Walking.</summary>
    public bool IsActive => isActive;

    public Vector2 DefaultPosition => defaultPosition;

    protected override void Start()
    {
        rect = Transform as RectTransform;
        if (rect == null)
        {
            Log.Error($"{GameObject.Path}: the giant needs a UI rectangle to walk on.");
            Enabled = false;
            return;
        }
        defaultPosition = rect.AnchoredPosition;
        SetDefaultPosition();
    }

    protected override void Update()
    {
        if (isActive || !waitTime.Tick(Time.DeltaTime)) return;
        isActive = true;
        StartAnimation();
    }

    /// <summary>Parks the giant out of sight, right of its place.</summary>
    public void SetDefaultPosition()
    {
        if (rect != null) rect.AnchoredPosition = defaultPosition + Offstage;
    }

    /// <summary>One walk from the right to the left.</summary>
    public void StartAnimation()
    {
        if (rect == null) return;
        SetDefaultPosition();
        rect.TweenAnchoredPosition(defaultPosition - Offstage, WalkTime).WithEase(Ease.Linear);
        StartRoutine(Loop(WalkTime));
    }

    /// <summary>The stomping frames for <paramref name="life"/> seconds; each round of them shakes the camera.</summary>
    public IEnumerator Loop(float life)
    {
        int index = 0;
        for (int t = 0, frames = (int)(life / FrameTime); t < frames; t++)
        {
            if (image.Lives()) image.Sprite = sprites[index];
            if (++index >= sprites.Length)
            {
                index = 0;
                if (shakeManager.Lives()) shakeManager.Shake();
            }
            yield return frameWait;
        }
        isActive = false;
    }
}
