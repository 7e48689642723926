using System.Collections;
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;

namespace Capsules.Game.Field.Events;

/// <summary>
/// The capsule runner: every 300 s it crosses the field from right to left in 10 s. Touched while it runs,
/// it trips over (three frames 0.1 s apart), drops 15 capsules into the player's stock on the third, fades
/// out in 2 s and goes back to its start point off the right edge.
/// </summary>
public sealed class Sito : Component
{
    public const float CrossEvery = 300f;
    public const float RunStep = 0.2f;
    public const float DownStep = 0.1f;
    public const float FadeTime = 2f;
    /// <summary>How far beyond the field's side edges the runner starts and ends.</summary>
    public const float Offstage = 6f;
    /// <summary>The "+15c" label floats this much higher than a field label usually does.</summary>
    const float NumberRaise = 2f;
    const string CapsuleUnit = "c";

    // Set by the scene builder.
    public Sprite?[] runSprites = new Sprite?[2];
    public Sprite?[] desSprites = new Sprite?[3];
    public SpriteRenderer? picture;
    public IEventField? field;

    readonly WaitForSeconds runWait = new(RunStep);
    readonly WaitForSeconds downWait = new(DownStep);
    Action? backToStart;
    Vector2 defaultPosition;
    float deltaX;
    bool isActive;
    bool isTouched;
    Countdown waitTime = new(CrossEvery);
    int index;
    readonly float life = 10f;
    readonly int addPoint = 15;
    // Running steps left in this crossing; once the last is taken the runner is off the field.
    int stepsLeft;

    /// <summary>Crossing (or lying knocked over).</summary>
    public bool IsActive => isActive;
    public bool IsTouched => isTouched;
    /// <summary>Out on the field and still running: a touch now knocks it over.</summary>
    public bool IsRunning => isActive && !isTouched && stepsLeft > 0;
    public Vector2 DefaultPosition => defaultPosition;

    protected override void Awake() => backToStart = SetDefaultPositionAndColor;

    protected override void Start()
    {
        var p = Transform.Position;
        defaultPosition = new Vector2(p.X, p.Y);
        SetDefaultPositionAndColor();
        if (field == null)
        {
            Log.Error($"{GameObject.Path}: the runner has no field to cross.");
            Enabled = false;
            return;
        }
        float halfWidth = field.FieldSize.X / 2f + Offstage;
        defaultPosition.X = halfWidth;
        deltaX = 2f * halfWidth;
        Transform.Position = new Vector3(defaultPosition, p.Z);
        if (picture.Lives()) picture.SortingOrder = field.SortingOrder(defaultPosition.Y);
    }

    protected override void Update()
    {
        if (isActive || !waitTime.Tick(Time.DeltaTime)) return;
        isActive = true;
        StartAnimation();
    }

    /// <summary>Back at the start point, opaque.</summary>
    public void SetDefaultPositionAndColor()
    {
        Transform.Position = new Vector3(defaultPosition, Transform.Position.Z);
        if (picture.Lives()) picture.Color = Color.White;
    }

    /// <summary>One crossing.</summary>
    public void StartAnimation()
    {
        SetDefaultPositionAndColor();
        StartRoutine(Loop(life));
    }

    /// <summary>The running frames for <paramref name="life"/> seconds, or the fall once touched.</summary>
    public IEnumerator Loop(float life)
    {
        stepsLeft = (int)(life / RunStep);
        var step = new Vector3(-deltaX / life * RunStep, 0f, 0f);
        while (true)
        {
            if (isTouched)
            {
                Show(desSprites, index);
                if (++index >= desSprites.Length)
                {
                    KnockedOver();
                    yield break;
                }
                yield return downWait;
            }
            else
            {
                if (stepsLeft <= 0) break;
                Show(runSprites, index);
                Transform.Position += step;
                index = (index + 1) % Math.Max(runSprites.Length, 1);
                stepsLeft--;
                yield return runWait;
            }
        }
        isActive = false;
    }

    void Show(Sprite?[] frames, int frame)
    {
        if (picture.Lives() && frame < frames.Length) picture.Sprite = frames[frame];
    }

    void KnockedOver()
    {
        isTouched = false;
        stepsLeft = 0;
        if (picture.Lives()) picture.TweenColor(Color.White.WithAlpha(0f), FadeTime).WhenDone(backToStart!);
        index = 0;
        if (field != null)
        {
            field.HasCapsuleQty += addPoint;
            field.CreateNumbersEffect(addPoint, CapsuleUnit, Transform.Position, NumberRaise);
        }
        AudioManager.Instance?.PlaySound("se_coin");
        isActive = false;
    }

    /// <summary>A touch on the runner: only while it is still running across, and only the first.</summary>
    public void OnTouched()
    {
        if (!IsRunning) return;
        var audio = AudioManager.Instance;
        audio?.PlaySound("se_ban");
        audio?.PlaySound("se_coin", 0.5f);
        isTouched = true;
        index = 0;
    }
}
