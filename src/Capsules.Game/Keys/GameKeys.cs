using Capsules.Engine;
using Capsules.Game.Controls;

namespace Capsules.Game.Keys;

/// <summary>
/// The desktop player's keys, each sent to the operation a tap on the screen would call: Escape answers a
/// message, closes a panel or asks whether to quit; Left and Right page the machines; Space and Enter act on
/// the capsule or push the handle; F11 and Alt+Enter switch full screen; F12 saves a picture of the game.
/// A full-screen ad takes every key but the window's own (F11, Alt+Enter, F12) while it shows.
/// Lives through every scene load.
/// </summary>
public sealed class GameKeys : Component
{
    public const string ObjectName = "GameKeys";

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
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && input.GetKeyDown(Key.Enter)))
        {
            WindowKeys.ToggleFullScreen(Host);
            return;
        }
        if (input.GetKeyDown(Key.F12)) WindowKeys.SaveScreenshot(Host, notice);
        if (FullScreenAdKeys.Take(Host)) return;
        if (input.GetKeyDown(Key.Escape))
        {
            BackKey.Press(Host);
            return;
        }
        int step = (input.GetKeyDown(Key.Right) ? 1 : 0) - (input.GetKeyDown(Key.Left) ? 1 : 0);
        bool act = input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter);
        // Keys for the machines wait while a message or a panel lies over them.
        if ((step == 0 && !act) || BackKey.SomethingOpen(Host)) return;
        if (step != 0) MachineKeys.Page(Host, step);
        if (act) MachineKeys.Act(Host);
    }
}
