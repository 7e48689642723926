/*
 * Owns one particle emitter, set up in Awake, and fires it by two paths: a routine begun in Start
 * repeats the burst, while outside callers use Play, which leaves the routine's timing alone.
 */
using System.Collections;
using System.Numerics;
using Capsules.Engine;

namespace WindowDemo;

/// <summary>Confetti that bursts every few seconds, and at once when asked.</summary>
public sealed class DemoBurst : Component
{
    const float Every = 2.5f;

    public ParticleEmitter Emitter { get; private set; } = null!;

    protected override void Awake()
    {
        Emitter = GameObject.AddComponent<ParticleEmitter>();
        Emitter.Sprite = Host.Sprites.Find("Confetti_0") ?? Host.Sprites.Find("Sparkle");
        Emitter.Burst = 40;
        Emitter.StartSpeedMax = 5f;
        Emitter.Gravity = new Vector2(0, -6f);
        Emitter.EndColor = Color.White.WithAlpha(0f);
    }

    protected override void Start() => StartRoutine(Repeat());

    public void Play() => Emitter.Play();

    IEnumerator Repeat()
    {
        var wait = new WaitForSeconds(Every);
        while (true)
        {
            // Bursting ahead of the wait means the first burst does not sit out the 2.5 seconds.
            Play();
            yield return wait;
        }
    }
}
