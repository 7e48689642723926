using System.Collections;
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Localization;
using Capsules.Game.SaveData;

namespace Capsules.Game.Field;

/// <summary>
/// The creature of the field. A timer ten times a second drives it: it wanders in hops, locks on to the nearest
/// capsule at rest, hops to it and eats it for one experience point; at its stage's threshold it stops taking
/// capsules and its next motion step is the evolution. Level and experience are saved.
/// </summary>
public sealed partial class Velko : Component
{
    public const string LvKey = "velkoLv", ExpKey = "velkoExp";
    static readonly WaitForSeconds TimerStep = new(0.1f);

    // Set by the scene.
    public Prefab? evolveEffectObject;
    public Prefab? lvUpPopup;

    readonly Sprite?[] sprites = new Sprite?[3];
    bool isActive;
    bool isPlayedAnimation;
    SpriteRenderer? picture;
    int index;
    Sequence? sequence;
    Vector2 fieldSize;
    readonly List<ThrowCapsule> targets = new();
    ThrowCapsule? target;
    EatingStep eatingStep;
    int animationWait;
    int lv = 1;
    int exp;
    int maxLv;
    VelkoData? velkoData;
    bool lvUpFlag;
    float lvSliderValue;

    static VelkoManager? Manager => VelkoManager.Instance;
    static SaveDataManager? Store => SaveDataManager.Instance;

    public int Lv => lv;
    public bool IsLvMax => lv >= maxLv;
    public float LvSliderValue => lvSliderValue;
    public EatingStep Step => eatingStep;
    public ThrowCapsule? Target => target.Alive();
    /// <summary>Capsules at rest not yet taken, in the order they came to rest.</summary>
    public IReadOnlyList<ThrowCapsule> Targets => targets;
    /// <summary>The stage frame on show, 0 resting, 1 and 2 chewing.</summary>
    public int FrameIndex => index;
    public Sprite? Picture => picture.Alive()?.Sprite;

    public int Exp
    {
        get => exp;
        set
        {
            exp = value;
            UpdateExp();
        }
    }

    protected override void Awake()
    {
        var manager = Manager;
        if (manager != null) manager._Velko = this;
        maxLv = manager?.MaxVelkoLv ?? 0;
        lv = Math.Clamp(Store?.GetInt(LvKey, 1) ?? 1, 1, Math.Max(1, maxLv));
        exp = Store?.GetInt(ExpKey, 0) ?? 0;
        velkoData = manager?.GetVelkodata(lv);
        picture = GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Start()
    {
        fieldSize = Manager?.FieldSize ?? Vector2.Zero;
        Transform.Position = Vector3.Zero;
        UpdateSortingOrder();
        UpdateExp();
        UpdateStatus(lv);
        isActive = true;
        StartRoutine(TimerA());
    }

    /// <summary>Caps the experience at the threshold; reaching it below the highest level arms the evolution and the eat lock.</summary>
    public void UpdateExp()
    {
        int threshold = velkoData?.Exp ?? 0;
        if (exp >= threshold) exp = threshold;
        if (lv < maxLv && threshold > 0)
        {
            if (exp == threshold)
            {
                lvUpFlag = true;
                if (Manager is { } manager) manager.EatLockFlag = true;
                index = 0;
            }
            lvSliderValue = exp / (float)threshold;
        }
        else lvSliderValue = 1f;
        Store?.SetInt(ExpKey, exp);
    }

    public void LvUP()
    {
        lv++;
        Store?.SetInt(LvKey, lv);
        exp = 0;
        UpdateExp();
    }

    public void AddTarget(ThrowCapsule capsule) => targets.Add(capsule);

    /// <summary>Loads the three frames and the row of level <paramref name="stageLv"/>, with the stage effect.</summary>
    public void UpdateStatus(int stageLv)
    {
        index = 0;
        for (int i = 0; i < sprites.Length; i++) sprites[i] = SpritesManager.LoadVelkoSprite(StageSpriteName(stageLv, i));
        CreateEffectInstance();
        UpdateSprite();
        velkoData = Manager?.GetVelkodata(stageLv) ?? velkoData;
    }

    public static string StageSpriteName(int stageLv, int frame) => "Velko_Lv" + stageLv + "_0000" + frame;

    public void UpdateSprite()
    {
        if (picture.Lives()) picture.Sprite = sprites[index];
    }

    public void CreateEffectInstance()
    {
        if (evolveEffectObject == null) return;
        var p = Transform.Position;
        float h = DrawnHeight();
        Instantiate(evolveEffectObject).Transform.Position = new Vector3(p.X, p.Y + h / 3f, p.Z);
    }

    float DrawnHeight()
    {
        if (!picture.Lives() || picture.Sprite == null) return 0f;
        return picture.LocalBounds.Height * MathF.Abs(picture.Transform.LossyScale.Y);
    }

    public void UpdateSortingOrder()
    {
        if (picture.Lives() && Manager is { } manager) picture.SortingOrder = manager.SortingOrder(Transform.Position.Y) - 5;
    }

    public IEnumerator TimerA()
    {
        while (true)
        {
            if (isActive) Tick();
            yield return TimerStep;
        }
    }

    void Tick()
    {
        // A capsule destroyed on the way is no target: the creature goes back to wandering.
        if (target is { IsAlive: false })
        {
            target = null;
            eatingStep = EatingStep.Haikai;
        }
        var manager = Manager;
        bool busy = target.Lives() || (manager?.EatLockFlag ?? false) || lv >= maxLv;
        if (busy && eatingStep == EatingStep.Eating) Chew();
        if (!busy && targets.Count > 0) LockOnNearest();
        if (!isPlayedAnimation) StartDOScale();
        UpdateSortingOrder();
    }

    // Frames 2, 1, 2 a fifth of a second apart; the capsule goes on the last one.
    void Chew()
    {
        if (animationWait > 0)
        {
            animationWait--;
            return;
        }
        animationWait = 1;
        switch (index)
        {
            case 0: index = 2; break;
            case 2: index = 1; break;
            default:
                index = 2;
                Swallow();
                break;
        }
        UpdateSprite();
    }

    void Swallow()
    {
        eatingStep = EatingStep.Haikai;
        // A capsule that vanished on the way gives nothing.
        if (!target.Lives()) return;
        AudioManager.Instance?.PlaySound("se_eat");
        Exp = exp + 1;
        var manager = Manager;
        manager?.CreateNumbersEffect(1, "exp", Transform.Position);
        manager?.AddEatCount();
        var eaten = target;
        target = null;
        eaten.Destroy();
    }

    void LockOnNearest()
    {
        targets.RemoveDead();
        int chosen = Nearest(targets, static c => Flat(c.Transform.Position), Flat(Transform.Position));
        if (chosen < 0) return;
        target = targets[chosen];
        targets.RemoveAt(chosen);
        eatingStep = EatingStep.LockOn;
        sequence?.Kill();
        StartDOScale();
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>The item nearest to <paramref name="from"/> (closer than 1000); ties go to the earlier one; −1 for none.</summary>
    public static int Nearest<T>(IReadOnlyList<T> items, Func<T, Vector2> position, Vector2 from)
    {
        float best = 1000f;
        int chosen = -1;
        for (int i = 0; i < items.Count; i++)
        {
            float d = Vector2.Distance(position(items[i]), from);
            if (d >= best) continue;
            best = d;
            chosen = i;
        }
        return chosen;
    }
}
