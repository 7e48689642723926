using Capsules.Engine;
using Capsules.Game.Controls;

namespace Capsules.Game.Keys;

/// <summary>
/// The desktop player's keys, each sent to the operation a tap on the screen would call: Escape answers a
/// message, closes a panel or asks whether to quit; F11 and Alt+Enter switch full screen; F12 saves a picture
/// of the game; the controller's shortcuts and handle; the notice naming the controls. Arrows, Tab, Enter and Space move and press the focus
/// (the engine's), which on the machine pages with Left and Right and takes the capsule. A full-screen ad takes
/// every key but the window's own (F11, Alt+Enter, F12) while it shows. Lives through every scene load.
/// </summary>
public sealed class GameKeys : Component
{
    public const string ObjectName = "GameKeys";

    readonly HandleCrank crank = new();
    readonly ControlsHint hint = new();
    Notice? notice;

    /// <summary>Creates the one keys object of the host, kept across scene loads.</summary>
    public static GameKeys Create(Host host)
    {
        host.MakeCurrent();
        var existing = host.Scenes.FindObjectOfType<GameKeys>();
        if (existing != null) return existing;
        var obj = new GameObject(ObjectName);
        DontDestroyOnLoad(obj);
        return obj.AddComponent<GameKeys>();
    }

    protected override void Awake()
    {
        notice = Notice.Create(Transform);
        WindowKeys.RestoreFullScreen(Host);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.F11) || input.GetKeyDown(Key.Enter, KeyModifiers.Alt))
        {
            WindowKeys.ToggleFullScreen(Host);
            return;
        }
        if (input.GetKeyDown(Key.F12)) WindowKeys.SaveScreenshot(Host, notice);
        if (FullScreenAdKeys.Take(Host)) return;
        hint.Update(Host, notice);
        if (input.GetKeyDown(Key.Escape))
        {
            BackKey.Press(Host);
            return;
        }
        if (GamepadKeys.Update(Host)) return;
        crank.Update(Host);
    }
}
