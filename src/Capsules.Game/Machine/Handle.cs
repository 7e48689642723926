using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>
/// A machine's handle: drags turn it in 30 degree steps on its own clock, twelve steps make a
/// capsule; with push charges it stands upright and a tap gives a capsule at once.
/// </summary>
public sealed partial class Handle : Component
{
    const float Step = 30f;

    // Set by the scene builder.
    public Device? device;

    int pushLife;
    bool isDailyBonus;
    bool isRotation;
    float angle = 360f;
    float clock;

    static GameManager? Manager => GameManager.Instance;

    public bool IsRotation => isRotation;
    public float Angle => angle;

    protected override void Start()
    {
        SetButtonEnabled(false);
        PrepareImages();
        Tick();
    }

    /// <summary>A drag asks for the next step, unless a capsule is out or the handle is set for pushing.</summary>
    public void OnDrag()
    {
        if (!device.Lives() || Manager is not { } manager || manager.IsShowCapsule) return;
        if (device.IsDailyBonus || pushLife == 0) isRotation = true;
    }

    /// <summary>A tap while push charges remain gives a capsule at once.</summary>
    public void OnClick()
    {
        if (!device.Lives() || Manager is not { } manager || manager.IsShowCapsule) return;
        if (pushLife > 0)
        {
            pushLife--;
            device.PushLife = pushLife;
            device.CreateCapsule();
            Presentation.PlaySound("se_handle");
        }
        if (pushLife == 0)
        {
            SetButtonEnabled(false);
            ChangeHandle();
        }
    }

    // The clock keeps what a frame ran past a tick, so a turn takes its level's time at any frame rate;
    // at most one tick is kept, so a stalled frame does not bring a burst of them.
    protected override void Update()
    {
        float tick = TickSeconds(Manager?.GachaLv ?? 1);
        clock += Time.DeltaTime;
        if (clock < tick) return;
        clock = MathF.Min(clock - tick, tick);
        Tick();
    }

    /// <summary>One tick of the handle clock.</summary>
    void Tick()
    {
        var manager = Manager;
        int level = manager?.GachaLv ?? 1;
        if (!device.Lives()) return;
        if (device.IsDailyBonus != isDailyBonus)
        {
            isDailyBonus = device.IsDailyBonus;
            SetButtonEnabled(false);
            ChangeHandle();
        }
        pushLife = device.PushLife;
        if (!IsPushEnabled && !isDailyBonus && pushLife > 0)
        {
            angle = 360f;
            ApplyAngle();
            SetButtonEnabled(true);
            ChangeHandle();
        }
        if (!isRotation) return;
        isRotation = false;
        angle -= Step;
        if (angle <= 0f)
        {
            angle = 360f;
            if (device.IsActive)
            {
                device.CreateCapsule();
                device.IsDailyBonus = false;
            }
            else manager?.PlayPlayedCallbackMethod();
        }
        ApplyAngle();
        if (angle % SoundStep(level) == 0f) Presentation.PlaySound("se_handle");
    }

    /// <summary>Degrees between two "se_handle" sounds: 60 up to level 33, 90 up to 67, then 120.</summary>
    public static int SoundStep(int gachaLv) => gachaLv / 34 * 30 + 60;

    /// <summary>Seconds between ticks: 0.1192 at level 1, 0.04 at level 100.</summary>
    public static float TickSeconds(int gachaLv) => 0.12f - 0.0008f * gachaLv;
}
