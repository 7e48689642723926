using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Dialogs;

/// <summary>
/// Tells the player, once the machine screen has loaded, that this run's progress was rebuilt from a damaged
/// settings file (the file itself is kept aside and named in the log). Shown once a run.
/// </summary>
public sealed class RecoveredProgressNotice : Component
{
    public static readonly MachineTexts.Pair Text = new(
        "保存データが壊れていたため、読み取れた分の進み具合を復元しました。",
        "存档文件已损坏，已恢复能读取的进度。");

    sealed class Shown;

    protected override void Update()
    {
        if (Host.Settings.RecoveredFrom == null || Host.Statics.Get<Shown>() != null)
        {
            Destroy(this);
            return;
        }
        if (GameManager.Instance?.IsLoaded != true || MyDialog.Instance is not { } dialog) return;
        Host.Statics.Set(new Shown());
        dialog.Show(Text.In(LocalizeManager.IsJapanese(Host)));
        Destroy(this);
    }
}
