/*
 * Compares effects before and after the player's reduce-motion setting is switched on, always
 * through the toggle button in the settings and not by writing the stored value. A MachineRig runs
 * the game; the helpers and local function measure a shake's reach, a menu's slide, a page's glide
 * and a particle count the same way in both states, so the results can be compared.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Effects;
using Capsules.Game.Machine;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Effects;

public class ReduceMotionTests
{
    /// <summary>
    /// Looks the button up afresh at each call, so it also works after a new rig has started.
    /// Single throws unless exactly one button has the key.
    /// </summary>
    static OnOffButton ReduceMotionToggle() => Component.FindObjectsOfType<OnOffButton>().Single(t => t.saveKey == Motion.ReduceMotionKey);

    /// <summary>The largest distance the object strays from its place over a second after a shake.</summary>
    static float ShakeReach(MachineRig rig, ShakeManager shaker)
    {
        var home = shaker.Transform.Position;
        shaker.Shake();
        float reach = 0;
        for (int i = 0; i < 60; i++)
        {
            rig.H.Step();
            reach = MathF.Max(reach, Vector3.Distance(home, shaker.Transform.Position));
        }
        // The shake must be over within these 60 frames and leave no offset, or the next
        // measurement would start from a shifted home.
        Assert.Equal(home, shaker.Transform.Position);
        return reach;
    }

    [Fact]
    public void Reduce_motion_switched_on_in_the_settings_stops_the_camera_shake_at_once_and_is_kept()
    {
        // Disposed by hand further down, because the second rig may start on the same settings
        // only after this one has ended.
        var rig = new MachineRig();
        rig.Start();
        var shaker = new GameObject("Camera").AddComponent<ShakeManager>();
        rig.H.Step();
        Assert.False(ReduceMotionToggle().Value); // off until chosen
        Assert.True(ShakeReach(rig, shaker) > 0.5f);

        ReduceMotionToggle().ChangeValue();
        Assert.Equal(0f, ShakeReach(rig, shaker));

        // Kept for the next start.
        var store = rig.Settings;
        rig.Dispose();
        using var again = new MachineRig(settings: store).Start();
        Assert.True(ReduceMotionToggle().Value);
        Assert.True(Motion.IsReduced(again.H.Host));
    }

    [Fact]
    public void Reduce_motion_thins_the_confetti_hides_the_turning_light_and_cuts_the_slides_and_the_glide_short()
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false))).Start(r => r.Device(0).IsDailyBonus = false);
        var menu = Component.FindObjectOfType<SettingMenu>()!;
        var confetti = new GameObject("Confetti").AddComponent<ParticleEmitter>();
        confetti.Burst = 40;

        // The direction of the page turn, reversed after each measurement so that the second glide
        // covers the same distance back.
        int step = 1;
        (float SettleSeconds, float GlideSeconds, int Confetti) Measure()
        {
            Motion.PlayConfetti(confetti);
            // Counted before a frame has run, so the number is what PlayConfetti itself released.
            int particles = confetti.ParticleCount;
            confetti.Stop();
            menu.Show();
            float t = 0;
            var rect = (RectTransform)menu.Transform;
            // Counts game time until the menu is within 0.5 of its resting place; the limit of 3 s
            // keeps a stuck slide from looping for ever.
            for (; rect.AnchoredPosition.Y > 0.5f && t < 3f; t += rig.H.Time.DeltaTime) rig.H.Step();
            menu.Close();
            rig.H.RunFor(1f);
            Assert.True(rig.Pager.Page(step));
            // The page's index as a fraction of the scroll range: with three pages, index 1 lies
            // at 0.5. It is read after Page, so it is the page being moved to.
            float target = rig.Pager.HorizontalCurrentPage / (float)(rig.Pager.horizontalPages - 1), glide = 0;
            for (; MathF.Abs(rig.Pager.HorizontalNormalizedPosition - target) > 0.002f && glide < 3f; glide += rig.H.Time.DeltaTime) rig.H.Step();
            step = -step;
            return (t, glide, particles);
        }

        var full = Measure();
        ReduceMotionToggle().ChangeValue();
        var calm = Measure();
        Assert.True(calm.SettleSeconds < full.SettleSeconds / 2, $"{calm.SettleSeconds} against {full.SettleSeconds}");
        Assert.True(calm.GlideSeconds < full.GlideSeconds / 2, $"{calm.GlideSeconds} against {full.GlideSeconds}");
        // This is an integer division: a full burst of 40 would allow at most 13 particles.
        Assert.True(calm.Confetti <= full.Confetti / 3, $"{calm.Confetti} against {full.Confetti}");

        var light = new GameObject("Light").AddComponent<TurnLight>();
        light.image = new GameObject("Rays").AddComponent<Image>();
        rig.H.Step();
        light.Show(0f);
        rig.H.RunFor(1.5f);
        Assert.Equal(0f, light.image.Color.A);
    }
}
