using Capsules.Engine;

namespace Capsules.Game.Keys;

/// <summary>
/// The controller's shortcuts beside the focus moves and A (which the engine's focus takes): B goes back as
/// Escape does, the shoulders page the machines, Start opens the settings and Back (Select) the collection,
/// each through the button a tap would press, so nothing under a message or panel is reached.
/// </summary>
public static class GamepadKeys
{
    /// <summary>True when B was pressed and went back.</summary>
    public static bool Update(Host host)
    {
        var input = host.Input;
        if (input.GetButtonDown(GamepadButtons.B))
        {
            BackKey.Press(host);
            return true;
        }
        int step = (input.GetButtonDown(GamepadButtons.RightShoulder) ? 1 : 0) - (input.GetButtonDown(GamepadButtons.LeftShoulder) ? 1 : 0);
        if (step != 0 && !BackKey.SomethingOpen(host)) MachineKeys.Page(host, step);
        if (input.GetButtonDown(GamepadButtons.Start)) PressNamed(host, SceneNames.SettingButton);
        if (input.GetButtonDown(GamepadButtons.Back)) PressNamed(host, SceneNames.CollectionButton);
        return false;
    }

    static void PressNamed(Host host, string name)
    {
        if (host.Scenes.Find(name)?.GetComponent<Button>() is { } button) host.Focus.Press(button);
    }
}
