using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;

namespace Capsules.Game.Keys;

/// <summary>
/// The short notice naming the controls, shown the first time in a run the keys or a gamepad take the focus:
/// in the keyboard's names for keys, in the gamepad's for a gamepad, so the first gamepad press switches it.
/// </summary>
public sealed class ControlsHint
{
    public static readonly LocalText Keyboard = new("矢印キー：選ぶ　Enter：決定　Esc：戻る", "方向键：选择　Enter：确定　Esc：返回",
        "Arrow keys: move   Enter: press   Esc: back");
    public static readonly LocalText Gamepad = new("十字ボタン：選ぶ　A：決定　B：戻る", "十字键：选择　A：确定　B：返回",
        "D-pad: move   A: press   B: back");

    bool keyboardShown, gamepadShown;

    public void Update(Host host, Notice? notice)
    {
        if (notice == null || !host.Focus.RingVisible) return;
        var input = host.Input;
        if (input.PromptsForGamepad)
        {
            if (gamepadShown) return;
            gamepadShown = true;
            notice.Show(LocalizeManager.Choose(host, Gamepad));
        }
        else if (input.LastDevice == InputDevice.Keyboard && !keyboardShown)
        {
            keyboardShown = true;
            notice.Show(LocalizeManager.Choose(host, Keyboard));
        }
    }
}
