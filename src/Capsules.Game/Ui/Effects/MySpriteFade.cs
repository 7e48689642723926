/*
 * Runs a sprite's opacity through the steps in fadeStatus, using StepSequence to pick the next
 * one. StartAction sets the opening opacity and the first difference; Update then moves towards
 * the step's target, holds there, and advances, loops or ends.
 */
using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>Fades its sprite (white) through opacity steps, each reached at its own pace and held a while.</summary>
public sealed class MySpriteFade : Component
{
    const float ShortestHold = 0.01f;

    public FadeStatus[] fadeStatus = { new() };
    public float startWaitTime;
    public float startAlpha = 1f;
    public bool startOnCreate;
    public bool destroyOnActionEnd;
    public bool loop;

    SpriteRenderer? sprite;
    bool isActive;
    float alpha, deltaAlpha, waitTime;
    StepSequence sequence;

    public bool GetIsActive() => isActive;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (startOnCreate) StartAction();
    }

    public void StartAction()
    {
        sequence.Step = 0;
        waitTime = 0f;
        SetOpacity(startAlpha);
        SetDeltaAlpha();
        isActive = true;
    }

    protected override void Update()
    {
        if (!isActive) return;
        // The delay is counted down in the field itself, so a later StartAction does not wait
        // again once it is used up.
        if (startWaitTime > 0f)
        {
            startWaitTime -= Time.DeltaTime;
            return;
        }
        float dt = MathF.Min(Time.DeltaTime, MyTransformVector.MaxStep);
        var step = fadeStatus[sequence.Step];
        // actionVelocity acts as a duration in seconds: from 1 to 0 with a value of 2, alpha falls
        // by 0.5 a second.
        alpha += deltaAlpha * dt / step.actionVelocity;
        if (waitTime > 0f)
        {
            waitTime -= dt;
            if (waitTime > 0f) return;
            if (!sequence.Advance(fadeStatus.Length, loop))
            {
                isActive = false;
                if (destroyOnActionEnd) Destroy(GameObject);
                return;
            }
            SetDeltaAlpha();
            return;
        }
        float shown = alpha;
        if (deltaAlpha >= 0f ? alpha >= step.targetAlpha : alpha <= step.targetAlpha)
        {
            shown = step.targetAlpha;
            // The hold must be above zero, because only the waiting branch above advances the
            // sequence.
            waitTime = step.waitTime > 0f ? step.waitTime : ShortestHold;
        }
        SetOpacity(shown);
    }

    void SetDeltaAlpha()
    {
        // Starts from the opacity on the sprite, since alpha itself runs past the target during a
        // hold.
        alpha = sprite?.Color.A ?? 0f;
        deltaAlpha = fadeStatus[sequence.Step].targetAlpha - alpha;
    }

    void SetOpacity(float value)
    {
        if (sprite != null) sprite.Color = Color.White.WithAlpha(value);
    }
}
