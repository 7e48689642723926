using System.Collections;
using Capsules.Engine;

namespace Capsules.Game.Field;

public sealed partial class VelkoManager
{
    static readonly WaitForSeconds TimerStep = new(0.1f);

    // The sky is turned here rather than by a new tween every second, so the field's frames allocate nothing.
    float skyFrom, skyTo, skyTurnTime, skyTurnElapsed;
    /// <summary>The sky turns an eighth of a degree a second; it is redrawn only once it has turned this far,
    /// half a pixel at the screen's corners, instead of every frame for a change nobody could see.</summary>
    const float SkyRedrawDegrees = 0.05f;
    bool skyTurning;

    /// <summary>True while the night's stars shine.</summary>
    public bool StarsOut => starParticles[0] is { IsPlaying: true };

    /// <summary>Every 0.1 s; each whole second counts, turns the sky and refreshes the level labels.</summary>
    IEnumerator FieldTimer()
    {
        while (true)
        {
            msec += 100;
            if (msec >= 1000)
            {
                msec -= 1000;
                totalPlayTimer++;
                RotateSky(1f);
                if (velko.Lives())
                {
                    if (lvSlider.Lives()) lvSlider.Value = velko.LvSliderValue;
                    if (lvText.Lives()) lvText.Text = LevelText(velko.Lv);
                }
            }
            yield return TimerStep;
        }
    }

    static readonly string[] LevelTexts = Enumerable.Range(0, 100).Select(i =>
        i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    // Levels are few; their texts are made once, so the second's refresh allocates nothing.
    static string LevelText(int lv) => (uint)lv < (uint)LevelTexts.Length ? LevelTexts[lv]
        : lv.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Turns the sky to the field's time in <paramref name="waitTime"/> seconds, tints it, lights the stars and the ambient light.</summary>
    public void RotateSky(float waitTime)
    {
        var state = SkyClock.At(SkyClock.Seconds(msec, totalPlayTimer), skyColors);
        TurnSky(state.Angle, waitTime);
        var first = starParticles[0];
        if (first != null)
        {
            if (!state.StarsOut && first.IsPlaying) SetStars(false);
            else if (state.StarsOut && !first.IsPlaying) SetStars(true);
        }
        if (skySprite.Lives()) skySprite.Color = state.Color;
        if (GameObject.Scene != null) GameObject.Scene.AmbientLight = state.AmbientLight;
    }

    void SetStars(bool on)
    {
        foreach (var stars in starParticles)
        {
            if (stars == null) continue;
            if (on) stars.Play();
            else stars.Stop();
        }
    }

    /// <summary>Turns the sky the short way round to <paramref name="angle"/>, evenly over <paramref name="seconds"/>.</summary>
    void TurnSky(float angle, float seconds)
    {
        if (sky == null) return;
        skyFrom = sky.EulerAngles.Z;
        skyTo = skyFrom + Mathf.DeltaAngle(skyFrom, angle);
        skyTurnTime = seconds;
        skyTurnElapsed = 0f;
        skyTurning = true;
    }

    protected override void Update()
    {
        if (!skyTurning || sky == null) return;
        skyTurnElapsed += Time.DeltaTime;
        float t = skyTurnTime > 0f ? MathF.Min(1f, skyTurnElapsed / skyTurnTime) : 1f;
        float angle = skyFrom + (skyTo - skyFrom) * t;
        if (t >= 1f) skyTurning = false;
        else if (MathF.Abs(Mathf.DeltaAngle(sky.EulerAngles.Z, angle)) < SkyRedrawDegrees) return;
        sky.EulerAngles = new System.Numerics.Vector3(0, 0, angle);
    }
}
