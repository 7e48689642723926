/*
 * Shows and hides a badge by setting its scale at delayed moments through Invoke. Show schedules
 * the landing at targetScale and a later change to a slightly smaller scale, which repeats when
 * looping; Close stops this and returns the badge to defaultScale.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>A badge that pops in after a delay, then breathes (once, or for ever with <see cref="isLoop"/>), and shrinks away on close.</summary>
public sealed class ZoomAnimation : Component
{
    public bool playOnStart;
    public bool isLoop;
    public float time1 = 1f;
    public float time2 = 0.4f;
    public float delay1 = 2.5f;
    public Vector3 defaultScale = Vector3.Zero;
    public Vector3 targetScale = Vector3.One;
    public Vector3 deltaScale = new(0.1f, 0.1f, 0.1f);
    public bool isActive;
    bool enabledOnce;

    protected override void Awake() => Transform.LocalScale = defaultScale;

    protected override void OnEnable()
    {
        // Enabling the object again does not replay the badge.
        if (enabledOnce) return;
        enabledOnce = true;
        if (playOnStart) Show();
    }

    public void Show()
    {
        isActive = true;
        Invoke(nameof(PopLanded), delay1 + time1);
        // With the default times the badge lands after 3.5 s and this follows at 5.25 s.
        Invoke(nameof(StartAnimation), (time1 + delay1) * 1.5f);
    }

    public void StartAnimation()
    {
        if (!isActive) return;
        Transform.LocalScale = targetScale - deltaScale;
        if (isLoop) Invoke(nameof(Loop), time2 * 2f);
    }

    public void Loop()
    {
        if (isActive) StartAnimation();
    }

    public void Close()
    {
        // PopLanded does not check isActive, so left pending it would bring the badge back after
        // closing.
        CancelInvoke(nameof(PopLanded));
        CancelInvoke(nameof(Loop));
        isActive = false;
        Invoke(nameof(ZoomOut), 0.1f);
    }

    public void ZoomOut() => Transform.LocalScale = defaultScale;

    void PopLanded() => Transform.LocalScale = targetScale;
}
