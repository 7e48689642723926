/*
 * Plays the entries of fadeStatus in order by changing the sprite's alpha. StartAction sets the
 * opening opacity and Update moves it until the step's target is reached, then holds. When the
 * hold ends, the sequence advances or the action stops.
 */
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>Fades its sprite (white) through opacity steps, each reached at its own pace and held a while.</summary>
public sealed class MySpriteFade : Component
{
    public FadeStatus[] fadeStatus = { new() };
    public float startWaitTime;
    public float startAlpha = 1f;
    public bool startOnCreate;
    public bool destroyOnActionEnd;
    public bool loop;

    SpriteRenderer? sprite;
    bool isActive;
    float alpha, deltaAlpha;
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
        sequence.ClearHold();
        // The opacity is set first because SetDeltaAlpha measures the change from the sprite's own
        // colour.
        SetOpacity(startAlpha);
        SetDeltaAlpha();
        isActive = true;
    }

    protected override void Update()
    {
        if (!isActive || StepSequence.Waiting(ref startWaitTime, Time.DeltaTime)) return;
        float dt = StepSequence.Capped(Time.DeltaTime);
        var step = fadeStatus[sequence.Step];
        // The change is spread over actionVelocity seconds: from 1 to 0 with actionVelocity 2,
        // alpha falls by 0.5 a second.
        alpha += deltaAlpha * dt / step.actionVelocity;
        if (sequence.Holding)
        {
            if (!sequence.HoldEnds(dt)) return;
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
        // The direction of the fade picks the comparison, and a passed target is shown as exactly
        // targetAlpha.
        if (deltaAlpha >= 0f ? alpha >= step.targetAlpha : alpha <= step.targetAlpha)
        {
            shown = step.targetAlpha;
            sequence.Hold(step.waitTime);
        }
        SetOpacity(shown);
    }

    void SetDeltaAlpha()
    {
        // Reading the sprite again discards what alpha gathered during the hold, when nothing is
        // drawn from it.
        alpha = sprite.Alive()?.Color.A ?? 0f;
        deltaAlpha = fadeStatus[sequence.Step].targetAlpha - alpha;
    }

    void SetOpacity(float value)
    {
        if (sprite.Lives()) sprite.Color = Color.White.WithAlpha(value);
    }
}
