/*
 * Checks the motor that turns a machine's handle by itself: how it is charged, fitted, worn down
 * and drawn, and what its button says meanwhile. Tests set the manager's ChargeTime or a machine's
 * charges directly, run the headless host for a little over a second so that the button shows the
 * new state, then read its text and whether it can be pressed. Fitting goes through the button,
 * the question it opens and the rig's answer; after that the motor puts out capsules with no
 * further call, as long as each one is closed.
 */
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Machine;

public class MotorTests
{
    /// <summary>
    /// Twenty rows of 50 make 1000 capsules, so ten plays cannot empty machine 0. The rig comes
    /// back started, with the daily bonus switched off before the first frame.
    /// </summary>
    static MachineRig Rig(SystemLanguage language = SystemLanguage.Japanese) =>
        new MachineRig { Language = language }.Machine(MachineRig.Catalogue(Enumerable.Repeat((50, "C", false), 20).ToArray())).Start(r => r.Device(0).IsDailyBonus = false);

    [Fact]
    public void A_fitted_motor_fades_in_drives_ten_capsules_and_fades_out()
    {
        using var rig = Rig();
        rig.Manager.ChargeTime = GameManager.FullCharge;
        rig.H.RunFor(1.1f);
        Assert.Equal(("10連", true), (rig.MotorButton.Text, rig.MotorButton.Interactable));
        rig.MotorButton.onClick();
        Assert.Equal("この台に改造用モータをセットしますか？", rig.LastMessage);
        // The second press must not queue a second question, so one message is logged in all.
        rig.MotorButton.onClick(); // a question is already open
        Assert.Single(rig.Messages);
        rig.Answer(true);

        var d = rig.Device(0);
        var motor = d.Motor!;
        Assert.Equal((10, true, false), (d.MotorLife, motor.IsActive, motor.IsHide));
        Assert.Equal((10, 0), (rig.Settings.GetInt("motorLife_0"), rig.Settings.GetInt("chargeTime")));

        // A motor charge is spent when the capsule comes out, before it is closed: after the first
        // one 10 - 1 = 9 are left. CloseCapsule clears the way for the next and counts the play,
        // which is how the total reaches 10.
        for (int capsule = 1; capsule <= 10; capsule++)
        {
            rig.WaitForCapsule();
            Assert.Equal(10 - capsule, d.MotorLife);
            rig.CloseCapsule();
        }
        // The motor stops being active with the tenth capsule but is hidden once its fade has run;
        // the extra 0.05 s carries the clock past the end of the fade.
        Assert.False(motor.IsActive);
        rig.H.RunFor(Motor.FadeSeconds + 0.05f);
        Assert.True(motor.IsHide);
        // Three more seconds would be time for an eleventh capsule, and none may come.
        rig.H.RunFor(3f);
        Assert.Null(d.Capsule);
        Assert.Equal(10, rig.Manager.TotalPlayCount);
    }

    /// <summary>
    /// Page 5 is the last page. The ten charges saved on it are set to 0 and come back as a full
    /// charge, which the button then offers on page 4.
    /// </summary>
    [Fact]
    public void The_machine_that_sells_nothing_takes_no_motor_and_one_saved_on_it_is_given_back()
    {
        using var rig = new MachineRig();
        rig.Settings.SetInt("horizontalCurrentPage", 5);
        rig.Settings.SetInt("motorLife_5", 10);
        rig.Start();
        rig.H.RunFor(1.1f);
        Assert.Equal((5, 0), (rig.Manager.ActiveDeviceIndex, rig.Settings.GetInt("motorLife_5")));
        Assert.True(rig.Manager.ChargeTime >= GameManager.FullCharge);
        Assert.Equal(("使用不可", false), (rig.MotorButton.Text, rig.MotorButton.Interactable));
        // Calling onClick directly passes by the Interactable flag, so the handler itself must ask
        // nothing here.
        rig.MotorButton.onClick();
        Assert.Empty(rig.Messages);

        rig.DragPager(120f);
        rig.H.RunFor(1.1f);
        Assert.Equal((4, "10連", true), (rig.Manager.ActiveDeviceIndex, rig.MotorButton.Text, rig.MotorButton.Interactable));
    }

    /// <summary>
    /// A picture lasts 0.2 s. After 0.85 s four changes have passed and 4 mod 4 is frame 0; after
    /// 1.05 s five have passed, which is frame 1. The second reading tells a full round from a
    /// picture that stood still.
    /// </summary>
    [Fact]
    public void The_motor_picture_advances_only_while_the_handle_turns()
    {
        using var rig = Rig();
        var motor = rig.Device(0).Motor!;
        var image = motor.GetComponent<Image>()!;
        motor.IsActive = true;
        rig.H.RunFor(1f);
        Assert.Equal((0, motor.sprites[0]), (motor.Frame, image.Sprite));
        motor.IsRotation = true;
        rig.H.RunFor(0.85f);
        Assert.Equal(0, motor.Frame); // four frames in 0.8 s wrap round to the first
        rig.H.RunFor(0.2f);
        Assert.Equal((1, motor.sprites[1]), (motor.Frame, image.Sprite));
    }

    /// <summary>
    /// The minutes left are rounded up from 900 seconds: a charge of 59 leaves 841 s, shown as 15,
    /// while 840 and 899 leave 60 s and 1 s, both shown as 1.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, 0, "<size=17>あと </size>15分", false)]
    [InlineData(SystemLanguage.Japanese, 59, "<size=17>あと </size>15分", false)]
    [InlineData(SystemLanguage.Japanese, 840, "<size=17>あと </size>1分", false)]
    [InlineData(SystemLanguage.Japanese, 899, "<size=17>あと </size>1分", false)]
    [InlineData(SystemLanguage.Japanese, 900, "10連", true)]
    [InlineData(SystemLanguage.ChineseSimplified, 60, "<size=17>还剩 </size>14分", false)]
    [InlineData(SystemLanguage.ChineseSimplified, 900, "10连", true)]
    public void The_motor_button_counts_down_the_charge_minutes(SystemLanguage language, int charge, string text, bool interactable)
    {
        using var rig = Rig(language);
        rig.Manager.ChargeTime = charge;
        // The run ends well before the next ten-second timer step, so the charge set above is
        // still exact when the text is read.
        rig.H.RunFor(1.01f);
        Assert.Equal((text, interactable), (rig.MotorButton.Text, rig.MotorButton.Interactable));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "<size=17>あと </size>10回", "計算中")]
    [InlineData(SystemLanguage.ChineseSimplified, "<size=17>还剩 </size>10回", "Loading")]
    public void The_motor_button_shows_the_charges_left_and_waits_without_a_machine(SystemLanguage language, string running, string waiting)
    {
        using var rig = Rig(language);
        rig.Device(0).SetMotorLife();
        rig.H.RunFor(1.01f);
        Assert.Equal(running, rig.MotorButton.Text);

        // Pages count from 0, so the number of machines is the first index without one.
        rig.Settings.SetInt("horizontalCurrentPage", PlayScene.Machines); // a page past the machines
        rig.Start();
        Assert.Null(rig.Manager.ActiveDevice);
        Assert.Equal(waiting, rig.MotorButton.Text);
    }

    [Fact]
    public void Tapping_the_charged_motor_button_on_a_machine_with_push_charges_says_why_no_motor_is_fitted()
    {
        using var rig = Rig();
        rig.Device(0).PushLife = 1;
        rig.Manager.ChargeTime = GameManager.FullCharge;
        rig.H.RunFor(1.1f);
        // A tap at the button's screen position goes through the input path, unlike a direct
        // onClick call.
        rig.H.Tap(RectTransformUtility.ScreenCenter((RectTransform)rig.MotorButton.Transform));
        rig.H.RunFor(0.5f);
        Assert.Equal("se_click", Assert.Single(rig.Sounds));
        // The refusal comes as a notice, not as a question, so the message log stays empty and no
        // motor is fitted.
        Assert.Empty(rig.Messages);
        Assert.Equal(0, rig.Device(0).MotorLife);
        var notice = Component.FindObjectOfType<Notice>()!;
        Assert.True(notice.IsShowing);
        Assert.Equal(MachineTexts.MotorAfterPushes.Japanese, notice.Text);
    }
}
