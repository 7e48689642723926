using Capsules.Engine;
using Capsules.Game.Ui;
using CapsuleComponent = Capsules.Game.Machine.Capsule;

namespace Capsules.Game.Autoplay;

/// <summary>
/// A player that turns the active machine's handle, taps the capsule through its three steps and answers
/// every message with OK, counting plays by the stored play total.
/// </summary>
public sealed class ScriptedPlayer
{
    const string PlayScene = "Play";
    const string TotalPlaysKey = "totalPlayCount";

    readonly HeadlessHost host;
    int startCount;

    public ScriptedPlayer(HeadlessHost host) => this.host = host;

    public int Plays => host.Settings.GetInt(TotalPlaysKey, 0) - startCount;

    /// <summary>Loads the play scene; false (logged as an error) when the game has none.</summary>
    public bool Start()
    {
        if (!host.Scenes.IsRegistered(PlayScene))
        {
            host.Log.Error($"Autoplay: there is no \"{PlayScene}\" scene to play.");
            return false;
        }
        host.LoadScene(PlayScene);
        startCount = host.Settings.GetInt(TotalPlaysKey, 0);
        return true;
    }

    /// <summary>Plays until <paramref name="count"/> plays are counted or the simulated time runs out; the plays made.</summary>
    public int Play(int count, float maxSeconds)
    {
        double end = host.Time.UnscaledTime + maxSeconds;
        while (Plays < count && host.Time.UnscaledTime < end)
        {
            if (!AnswerDialog() && !TapCapsule()) TurnHandle();
            host.Step();
        }
        if (Plays < count) host.Log.Error($"Autoplay: only {Plays} of {count} plays were made in {maxSeconds:0} s.");
        return Plays;
    }

    bool AnswerDialog()
    {
        var dialog = host.Scenes.FindObjectOfType<MyDialog>();
        if (dialog == null || !dialog.IsActive()) return false;
        if (!dialog.IsGuarded) dialog.Ok();
        return true;
    }

    bool TapCapsule()
    {
        var capsule = host.Scenes.FindObjectOfType<CapsuleComponent>();
        if (capsule == null || capsule.IsClosed) return false;
        if (!capsule.isActive) capsule.OnClick();
        return true;
    }

    void TurnHandle()
    {
    }
}
