namespace Capsules.Game.Machine;

// The button's label and interactivity; the text is rebuilt only when what it says changes.
public sealed partial class MotorButton
{
    enum ButtonState { None, Waiting, Charging, Charged, Running }

    ButtonState shownState;
    int shownNumber = -1;
    bool shownJapanese;
    string text = "";
    bool interactable;

    public string Text => text;
    public bool Interactable => interactable;

    void FindViews()
    {
    }

    void SetInteractable(bool value) => interactable = value;

    void ShowState(ButtonState state, int number, bool japanese)
    {
        if (state == shownState && number == shownNumber && japanese == shownJapanese) return;
        shownState = state;
        shownNumber = number;
        shownJapanese = japanese;
        text = state switch
        {
            ButtonState.Waiting => MachineTexts.Calculating.In(japanese),
            ButtonState.Charged => MachineTexts.TenPlays.In(japanese),
            ButtonState.Charging => MachineTexts.Remaining.In(japanese) + number + "分",
            _ => MachineTexts.Remaining.In(japanese) + number + "回",
        };
    }
}
