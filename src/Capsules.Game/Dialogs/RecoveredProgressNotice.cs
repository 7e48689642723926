using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Dialogs;

/// <summary>
/// Tells the player, once the machine screen has loaded, what happened to the settings file at start: progress
/// rebuilt from a damaged file (kept aside and named in the log), a file that cannot be written yet, or one that
/// could not be read and is left alone. Shown once a run.
/// </summary>
public sealed class RecoveredProgressNotice : Component
{
    public static readonly LocalText Text = new(
        "保存データが壊れていたため、読み取れた分の進み具合を復元しました。",
        "存档文件已损坏，已恢复能读取的进度。",
        "The saved game was damaged: all the progress that could be read has been restored.");

    public static readonly LocalText NotWrittenYetText = new(
        "いまは進み具合を保存できません。保存できるようになりしだい保存します。",
        "现在无法保存进度。可以保存后，将立即保存。",
        "Your progress cannot be saved right now. It will be saved as soon as it can.");

    public static readonly LocalText NotKeptText = new(
        "保存データを読み取れませんでした。ファイルには手をつけていませんが、今回の進み具合は保存されません。",
        "无法读取存档。文件未被改动，可是本次的进度不会被保存。",
        "The saved game could not be read. The file is left untouched but this session's progress will not be saved.");

    sealed class Shown;

    protected override void Update()
    {
        var text = Host.Settings.Notice switch
        {
            SettingsNotice.Recovered => Text,
            SettingsNotice.NotWrittenYet => NotWrittenYetText,
            SettingsNotice.NotKept => NotKeptText,
            _ => (LocalText?)null,
        };
        if (text == null || Host.Statics.Get<Shown>() != null)
        {
            Destroy(this);
            return;
        }
        if (GameManager.Instance?.IsLoaded != true || MyDialog.Instance is not { } dialog) return;
        Host.Statics.Set(new Shown());
        dialog.Show(LocalizeManager.Choose(Host, text.Value));
        Destroy(this);
    }
}
