using Capsules.Engine;

namespace Capsules.Game.Machine;

// The button's label and interactivity; the text is rebuilt only when what it says changes.
public sealed partial class MotorButton
{
    enum ButtonState { None, Waiting, Unavailable, Charging, Charged, Running }

    ButtonState shownState;
    int shownNumber = -1;
    bool shownJapanese;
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

    void ShowState(ButtonState state, int number, bool japanese)
    {
        if (state == shownState && number == shownNumber && japanese == shownJapanese) return;
        shownState = state;
        shownNumber = number;
        shownJapanese = japanese;
        if (!text.Lives()) return;
        text.Text = state switch
        {
            ButtonState.Waiting => MachineTexts.Calculating.In(japanese),
            ButtonState.Unavailable => MachineTexts.NoMotor.In(japanese),
            ButtonState.Charged => MachineTexts.TenPlays.In(japanese),
            ButtonState.Charging => MachineTexts.Remaining.In(japanese) + number + "分",
            _ => MachineTexts.Remaining.In(japanese) + number + "回",
        };
    }
}
