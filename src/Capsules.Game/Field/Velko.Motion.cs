using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Controls;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Field;

public sealed partial class Velko
{
    /// <summary>Highest and lowest heights the creature wanders to.</summary>
    const float WanderTop = 5f, WanderBottom = -8f;
    const float ShakeStrength = 0.5f, ShakeTime = 1.5f;
    static readonly Vector3 Squash = new(1.1f, 0.9f, 1f), Stretch = new(1f, 1.1f, 1f);

    // The steady motions are built once and played again: a hop a second must not make new tweens each time.
    Motion? wandering, chewing, approaching;
    bool approachArrives;

    /// <summary>A built motion step and the two of its tweens whose targets change from one hop to the next.</summary>
    sealed record Motion(Sequence Steps, PropertyTween<Transform, Vector3>? Turn, PropertyTween<Transform, Vector3>? Hop);

    /// <summary>Builds and starts the next motion step: the evolution, a wandering hop, a chew, or a hop towards the target.</summary>
    public void StartDOScale()
    {
        isPlayedAnimation = true;
        var d = WanderDirection();
        bool popIn = Vector3.Distance(Transform.LocalScale, Vector3.Zero) < 0.00001f;
        if (lvUpFlag || popIn)
        {
            // Rare steps, made for the occasion: the evolution, or any step after the creature pops in.
            var seq = sequence = Host.Tweens.Sequence(this);
            if (popIn) seq.Then(Transform.TweenScale(Vector3.One, 0.3f).WithEase(Ease.Linear));
            if (lvUpFlag) Evolve(seq);
            else if (eatingStep == EatingStep.Haikai) Wander(seq, d);
            else if (eatingStep == EatingStep.Eating) ChewInPlace(seq, d);
            else Approach(seq, TargetDirection());
            return;
        }
        if (eatingStep == EatingStep.Haikai) Play(wandering ??= Build(Wander), d);
        else if (eatingStep == EatingStep.Eating) Play(chewing ??= Build(ChewInPlace), d);
        else Play(approaching ??= Build(Approach), TargetDirection());
    }

    Motion Build(Func<Sequence, Vector2, Motion> steps) => steps(Host.Tweens.Sequence(this), Vector2.Zero);

    void Play(Motion motion, Vector2 d)
    {
        if (motion.Turn != null) ShowRestingFrame();
        if (motion == approaching) approachArrives = d.Length() <= 0.1f;
        motion.Turn?.Retarget(TurnTarget(d));
        motion.Hop?.Retarget(new Vector3(d.X, d.Y, 0));
        sequence = motion.Steps;
        motion.Steps.Restart();
    }

    Vector2 WanderDirection()
    {
        var d = new Vector2(Random.Value - 0.5f, Random.Value - 0.5f);
        if (d.LengthSquared() > 0f) d = Vector2.Normalize(d);
        var p = Transform.Position;
        // The field spans the view's width: half the creature's picture in from its edges keeps all of it in sight.
        float halfWidth = MathF.Max(0f, fieldSize.X / 2f - HalfPictureWidth());
        if (p.X + d.X > halfWidth) d.X = -d.X;
        if (p.X + d.X < -halfWidth) d.X = -d.X;
        if (p.Y + d.Y > WanderTop) d.Y = -d.Y;
        if (p.Y + d.Y < WanderBottom) d.Y = -d.Y;
        return d;
    }

    // At rest size: the pop-in and the squashes scale the creature, not its picture.
    float HalfPictureWidth() =>
        !picture.Lives() || picture.Sprite == null ? 0f : picture.LocalBounds.Width * MathF.Abs(picture.Transform.LocalScale.X) / 2f;

    /// <summary>Towards the target, at most one unit; zero without a target.</summary>
    Vector2 TargetDirection()
    {
        // Approach counts this zero as having arrived.
        if (target is not { IsAlive: true }) return Vector2.Zero;
        var t = target.Transform.Position;
        var p = Transform.Position;
        var d = new Vector2(t.X - p.X, t.Y - p.Y);
        return d.Length() > 1f ? Vector2.Normalize(d) : d;
    }

    void Evolve(Sequence seq)
    {
        // Cleared while building, so the step after this one does not evolve again.
        lvUpFlag = false;
        seq.Then(Transform.TweenPosition(Vector3.Zero, 0.5f).WithEase(Ease.Linear));
        seq.Then(ShakeOnce().WhenDone(NextStage));
        seq.Then(ShakeOnce().WhenDone(EndEvolution));
    }

    WobbleTween ShakeOnce() => Transform.ShakeScale(ShakeTime, ShakeStrength, 10, 90f, false, true).WithEase(Ease.Linear);

    void NextStage()
    {
        // Has to run before LvUP: it loads the next level's row while lv is still the old one, and
        // LvUP then takes its threshold from that row.
        UpdateStatus(lv + 1);
        if (lvUpPopup != null) Instantiate(lvUpPopup).Transform.Position = Transform.Position;
        AudioManager.Instance?.PlaySound("se_fanfare");
    }

    void EndEvolution()
    {
        LvUP();
        if (lv == maxLv) Presentation.ShowMessage(LocalizeManager.Choose(Host, FieldTexts.MaxLevel));
        Manager?.LvUP();
        var bookMenu = GameObject.Find(SceneNames.BookMenu);
        if (bookMenu != null)
        {
            if (bookMenu.GetComponent<Book>() is { } book)
            {
                book.StepJump(lv);
                book.IsActiveNewImage = true;
            }
            bookMenu.GetComponent<Menu>()?.Show();
        }
        isPlayedAnimation = false;
    }

    Motion Wander(Sequence seq, Vector2 d)
    {
        ShowRestingFrame();
        var turn = Turn(d, 0.2f);
        var hop = Hop(d, 0.5f).WhenDone(MotionDone);
        seq.Then(turn);
        seq.Then(Transform.TweenScale(Squash, 0.2f).WithEase(Ease.Linear).WithDelay(1f));
        seq.Then(Transform.TweenScale(Stretch, 0.2f).WithEase(Ease.Linear));
        seq.Then(Transform.TweenScale(Vector3.One, 0.1f).WithEase(Ease.Linear));
        seq.Then(hop);
        return new Motion(seq, turn, hop);
    }

    Motion ChewInPlace(Sequence seq, Vector2 d)
    {
        seq.Then(Transform.TweenScale(Squash, 0.2f).WithEase(Ease.Linear).WithDelay(1f));
        seq.Then(Transform.TweenScale(Stretch, 0.2f).WithEase(Ease.Linear));
        seq.Then(Transform.TweenScale(Vector3.One, 0.1f).WithEase(Ease.Linear).WhenDone(MotionDone));
        return new Motion(seq, null, null);
    }

    Motion Approach(Sequence seq, Vector2 d)
    {
        ShowRestingFrame();
        approachArrives = d.Length() <= 0.1f;
        var turn = Turn(d, 0.1f);
        var hop = Hop(d, 0.2f).WhenDone(ApproachDone);
        seq.Then(turn);
        seq.Then(Transform.TweenScale(Squash, 0.1f).WithEase(Ease.Linear).WithDelay(0.1f));
        // No settling: the creature keeps the stretch while it hops.
        seq.Then(Transform.TweenScale(Stretch, 0.1f).WithEase(Ease.Linear));
        seq.Then(hop);
        return new Motion(seq, turn, hop);
    }

    void ApproachDone()
    {
        MotionDone();
        if (approachArrives && target.Lives()) eatingStep = EatingStep.Eating;
    }

    /// <summary>
    /// Swallowing can leave chewing frame 2 on show, so the next hop puts frame 0 back.
    /// </summary>
    void ShowRestingFrame()
    {
        if (index == 0) return;
        index = 0;
        UpdateSprite();
    }

    // The pictures face left; a turn of 180° about the upright axis faces right.
    PropertyTween<Transform, Vector3> Turn(Vector2 d, float seconds) => Transform.TweenRotation(TurnTarget(d), seconds);

    static Vector3 TurnTarget(Vector2 d) => new(0, d.X > 0 ? 180f : 0f, 0);

    /// <summary>
    /// Here d is an offset from where the creature stands, not a destination.
    /// </summary>
    PropertyTween<Transform, Vector3> Hop(Vector2 d, float seconds) =>
        Transform.TweenPosition(new Vector3(d.X, d.Y, 0), seconds).Relative().WithEase(Ease.Linear);

    void MotionDone() => isPlayedAnimation = false;
}
