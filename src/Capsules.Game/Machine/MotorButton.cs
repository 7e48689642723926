/*
 * Polls the active machine once a second to set the button's label and whether it can be pressed,
 * and handles the press. A press asks the player first; SetMotor receives the answer and moves the
 * full charge into motor plays. Tick reads the machine and manager afresh each time, so a page
 * change shows within about a second.
 */
using System.Collections;
using Capsules.Engine;
using Capsules.Game.Controls;

namespace Capsules.Game.Machine;

/// <summary>
/// Fits the motor to the machine on the current page once the charge is full, and shows the
/// minutes of charge left or the motor charges left.
/// </summary>
public sealed partial class MotorButton : Component
{
    const int ChargeMinutes = 15;
    const int MotorCharges = 10;
    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>
    /// True while the question is open, so further presses are ignored until SetMotor gets the
    /// answer.
    /// </summary>
    bool isLock;

    static GameManager? Manager => GameManager.Instance;

    protected override void Start()
    {
        FindViews();
        SetInteractable(false);
        StartRoutine(TimerA());
    }

    IEnumerator TimerA()
    {
        while (true)
        {
            Tick();
            yield return OneSecond;
        }
    }

    void Tick()
    {
        var manager = Manager;
        var m = manager?.ActiveDevice;
        var language = Presentation.Language;
        if (manager == null || m == null) ShowState(ButtonState.Waiting, 0, language);
        else if (!m.CanPutOutItems)
        {
            ShowState(ButtonState.Unavailable, 0, language);
            SetInteractable(false);
        }
        else if (m.MotorLife <= 0)
        {
            // Whole minutes only: 899 seconds count as 14 and show 1 minute left, while 900 make
            // 15 and enable the button.
            int minutes = manager.ChargeTime / 60;
            bool charged = minutes >= ChargeMinutes;
            ShowState(charged ? ButtonState.Charged : ButtonState.Charging, ChargeMinutes - minutes, language);
            SetInteractable(charged);
        }
        else ShowState(ButtonState.Running, m.MotorLife, language);
    }

    public void onClick()
    {
        if (isLock) return;
        Presentation.PlaySound("se_click");
        var m = Manager?.ActiveDevice;
        // Checked again here because the label and interactivity can be up to a second behind the
        // machine.
        if (m == null || !m.CanPutOutItems || m.MotorLife > 0) return;
        // Charged but held back by the push charges: the press is answered with why.
        if (m.PushLife > 0)
        {
            Notice.Show(Host, MachineTexts.MotorAfterPushes.In(Presentation.Language));
            return;
        }
        Presentation.ShowMessage(MachineTexts.FitMotor.In(Presentation.Language), SetMotor, okCancel: true);
        isLock = true;
    }

    public void SetMotor(bool result)
    {
        isLock = false;
        // The page may have changed while the question was open; the motor goes to the machine
        // active now, if that one can put out items.
        if (!result || Manager is not { } manager || manager.ActiveDevice is not { CanPutOutItems: true } m) return;
        m.MotorLife = MotorCharges;
        // Fitting spends the charge; a cancelled question leaves it untouched.
        manager.ChargeTime = 0;
    }
}
