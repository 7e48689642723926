/*
 * Finds the motor button's views and turns a state and a number into its label. MotorButton.Tick
 * calls ShowState every second, and the last state, number and language shown are remembered so
 * that an unchanged label is not written again.
 */
using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Machine;

// The button's label and interactivity; the text is rebuilt only when what it says changes.
public sealed partial class MotorButton
{
    enum ButtonState { None, Waiting, Unavailable, Charging, Charged, Running }

    ButtonState shownState;
    /// <summary>
    /// No count shown is negative at the start, so the first ShowState call always differs and
    /// writes the label.
    /// </summary>
    int shownNumber = -1;
    TextLanguage shownLanguage;
    Button? button;
    Label? text;

    public string Text => text.Alive()?.Text ?? "";
    public bool Interactable => button.Lives() && button.Interactable;

    void FindViews()
    {
        button = GetComponent<Button>();
        text = Transform.Find(SceneNames.MotorButtonText)?.GameObject.GetComponent<Label>();
        if (!button.Lives() || !text.Lives())
            Log.Error($"{GameObject.Path}: the motor button needs a button and a \"{SceneNames.MotorButtonText}\" label.");
    }

    void SetInteractable(bool value)
    {
        if (button.Lives()) button.Interactable = value;
    }

    void ShowState(ButtonState state, int number, TextLanguage language)
    {
        // The language is compared too, so switching it refreshes the label even when the count
        // stands still.
        if (state == shownState && number == shownNumber && language == shownLanguage) return;
        shownState = state;
        shownNumber = number;
        shownLanguage = language;
        if (!text.Lives()) return;
        // With 10 of 15 minutes charged the number is 5, giving "5 min" in English; Running takes
        // the last arm.
        text.Text = state switch
        {
            ButtonState.Waiting => MachineTexts.Calculating.In(language),
            ButtonState.Unavailable => MachineTexts.NoMotor.In(language),
            ButtonState.Charged => MachineTexts.TenPlays.In(language),
            ButtonState.Charging => MachineTexts.Remaining.In(language) + number + MachineTexts.MinutesLeft.In(language),
            _ => MachineTexts.Remaining.In(language) + number + MachineTexts.PlaysLeft.In(language),
        };
    }
}
