namespace Capsules.Game.Dialogs;

/// <summary>Buttons of a message: any value but <see cref="OK_ONLY"/> shows the cancel button too.</summary>
public enum DialogType
{
    OK_ONLY = 0,
    OK_CANCEL = 1,
}
