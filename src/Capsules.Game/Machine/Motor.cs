/*
 * Runs the fade and the frame loop from one switch, IsActive. Turning it on starts both; turning
 * it off fades out and lets the loop end at its next check. IsHide changes only when a fade is
 * done, so it lags behind IsActive.
 */
using System.Collections;
using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>
/// The motor fitted over a machine's handle: fades in when charged, animates while the handle
/// turns, fades out when its charges are spent.
/// </summary>
public sealed partial class Motor : Component
{
    public const float FadeSeconds = 0.5f;
    static readonly WaitForSeconds FrameTime = new(0.2f);

    bool isActive;
    bool isRotation;
    bool isHide = true;
    int frame;
    Routine? turning;

    public bool IsHide => isHide;
    public int Frame => frame;

    public bool IsRotation
    {
        get => isRotation;
        set => isRotation = value;
    }

    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value) return;
            isActive = value;
            if (!value)
            {
                Hide();
                return;
            }
            Show();
            // After a quick off and on, the old loop could wake to find isActive true again and
            // advance the frames twice as fast.
            StopRoutine(turning);
            turning = StartRoutine(Turning());
        }
    }

    protected override void Awake() => PrepareImage();

    IEnumerator Turning()
    {
        frame = 0;
        while (isActive)
        {
            if (isRotation) frame++;
            // Three sprites run 0, 1, 2, 0; with none the frame stays 0.
            if (frame >= FrameCount) frame = 0;
            ShowFrame(frame);
            yield return FrameTime;
        }
    }

    public void Show() => Fade(1f, () => isHide = false);

    public void Hide() => Fade(0f, () => isHide = true);
}
