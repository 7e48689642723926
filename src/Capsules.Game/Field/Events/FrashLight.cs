using System.Collections;
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field.Events;

/// <summary>
/// A searchlight: each second in which something poked it, it turns on by 5 degrees and flares up to full
/// brightness and back to half; a second without a poke and it is gone.
/// </summary>
public sealed class FrashLight : Component
{
    public const float StepTime = 1f;
    public const float TurnPerStep = 5f;
    static readonly Vector3 Flared = new(1.05f, 1.05f, 1f);

    // Set by the scene builder.
    public Image? image;

    readonly WaitForSeconds stepWait = new(StepTime);
    float alpha;
    bool isActive;
    // Made on the first turn and played again on each one after.
    PropertyTween<Transform, Vector3>? turn;
    PropertyTween<FrashLight, float>? brighten;
    Sequence? flare, glow;
    float builtFor;

    /// <summary>Poke: keeps the light on for the next step.</summary>
    public bool IsActive { set => isActive = value; }

    protected override void Start()
    {
        SetAlpha();
        StartRoutine(Timer());
    }

    IEnumerator Timer()
    {
        while (true)
        {
            if (isActive)
            {
                isActive = false;
                Rotate(Transform.LocalRotation + TurnPerStep, StepTime);
            }
            else
            {
                alpha = 0f;
                SetAlpha();
            }
            yield return stepWait;
        }
    }

    /// <summary>Turns to <paramref name="angle"/> degrees in <paramref name="waitTime"/> seconds, flaring on the way.</summary>
    public void Rotate(float angle, float waitTime)
    {
        if (turn == null || flare == null || glow == null || brighten == null || builtFor != waitTime)
        {
            Build(angle, waitTime);
            return;
        }
        turn.Retarget(new Vector3(0f, 0f, angle));
        brighten.From(alpha);
        turn.Restart();
        flare.Restart();
        glow.Restart();
    }

    void Build(float angle, float waitTime)
    {
        var tweens = Host.Tweens;
        builtFor = waitTime;
        turn = Transform.TweenLocalRotation(new Vector3(0f, 0f, angle), waitTime).WithEase(Ease.Linear);
        flare = tweens.Sequence(this)
            .Then(Transform.TweenScale(Flared, 0.2f * waitTime).WithEase(Ease.Linear))
            .Then(Transform.TweenScale(Vector3.One, 0.6f * waitTime).WithEase(Ease.Linear));
        brighten = tweens.Value(this, alpha, 1f, 0.2f * waitTime, static (l, v) => l.ApplyAlpha(v)).WithEase(Ease.Linear);
        glow = tweens.Sequence(this)
            .Then(brighten)
            .Then(tweens.Value(this, 1f, 0.5f, 0.6f * waitTime, static (l, v) => l.ApplyAlpha(v)).WithEase(Ease.Linear));
    }

    void ApplyAlpha(float value)
    {
        alpha = value;
        SetAlpha();
    }

    /// <summary>Shows the picture white at the current brightness.</summary>
    public void SetAlpha()
    {
        if (image.Lives()) image.Color = Color.White.WithAlpha(alpha);
    }
}
