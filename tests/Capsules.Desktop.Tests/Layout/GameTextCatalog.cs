/*
 * Lists pairs of a label's path ending and a text that label may show, for one language.
 * TextFitTests matches each ending against the live labels, lays the text out in the label's box
 * and reports what does not fit; another of its tests checks that the endings find a label. An
 * ending must therefore stay the exact tail of a scene path, and a text newly set during play
 * needs a pair here to be measured.
 */
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Field;
using Capsules.Game.Keys;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;
using Capsules.Game.Publisher.Panel;
using Capsules.Game.Sharing;

namespace Capsules.Desktop.Tests.Layout;

/// <summary>
/// What each label whose text the game sets while playing can be made to show, in one language: the messages,
/// the info panel's items, the info line and motor button at their widest, the share and screenshot notices.
/// The labels are named by the end of their path in the scene.
/// </summary>
internal static class GameTextCatalog
{
    const string LongPath = "/home/player/.cache/capsules/ScreenCapture.png";

    /// <summary>
    /// Evaluated lazily, as the caller enumerates. An empty items or stages list only leaves out
    /// its own pairs. Each stage row needs at least three columns: 1 is the name and 2 the note,
    /// while 0 is not read.
    /// </summary>
    public static IEnumerable<(string PathEnd, string Text)> For(TextLanguage language, IReadOnlyList<Item> items, IReadOnlyList<string[]> stages)
    {
        foreach (var message in Messages(language)) yield return ("Dialog/MessageField/MessageText", message);
        foreach (var item in items)
        {
            yield return ("InfoView(Clone)/NameText", item.Names.In(language));
            yield return ("InfoView(Clone)/NoteText", item.Notes.In(language));
        }
        yield return ("InfoView(Clone)/QtyText", InfoView.FormatQty(999, language));
        yield return ("Body/Info", MachineTexts.Info(language, 99999, 100));
        foreach (var state in new[] { MachineTexts.Calculating, MachineTexts.NoMotor, MachineTexts.TenPlays })
            yield return ("MotorButton/Text", state.In(language));
        // The motor button joins words, number and words, so the whole string is measured and not
        // its pieces. Two-digit numbers are used for both minutes and plays.
        yield return ("MotorButton/Text", MachineTexts.Remaining.In(language) + 15 + MachineTexts.MinutesLeft.In(language));
        yield return ("MotorButton/Text", MachineTexts.Remaining.In(language) + 10 + MachineTexts.PlaysLeft.In(language));
        // Every language's name is yielded whatever the language asked for, since the cycler can
        // stand on any of them.
        foreach (var name in TextLanguages.All) yield return ("Language/Cycler/Text", TextLanguages.Name(name));
        yield return ("ThrowButton/Text", FieldTexts.NoCapsule.In(language));
        foreach (var stage in stages)
        {
            yield return ("BookMenu/NameText", stage[1]);
            yield return ("BookMenu/BookNoteText", stage[2]);
        }
        // Three outcomes of sharing: picture copied with links, copied without links, and not
        // copied, where the path is empty.
        yield return ("Notice/Band/Text", ClipboardShareSheet.NoticeText(language, LongPath, copied: true, withLinks: true));
        yield return ("Notice/Band/Text", ClipboardShareSheet.NoticeText(language, LongPath, copied: true, withLinks: false));
        yield return ("Notice/Band/Text", ClipboardShareSheet.NoticeText(language, "", copied: false, withLinks: true));
        // Several system languages can map to one text language, and the panel's row is chosen by
        // system language, so each one that maps here gives its own title and close text.
        foreach (var system in Enum.GetValues<SystemLanguage>().Where(s => TextLanguages.Of(s) == language))
        {
            yield return ("Card/TitleText", SimpleWebview.Row(system).Title);
            yield return ("Card/CloseButton/Text", SimpleWebview.Row(system).Close);
        }
        yield return ("Notice/Band/Text", MachineTexts.MotorAfterPushes.In(language));
        yield return ("Notice/Band/Text", WindowKeys.Saved.In(language) + "\n" + "/home/player/Pictures/capsules-20270102-065959.png");
    }

    static IEnumerable<string> Messages(TextLanguage language)
    {
        foreach (var text in new[]
        {
            MachineTexts.TenthCopy, MachineTexts.Review, MachineTexts.VideoForPushes, MachineTexts.VideoForCharge, MachineTexts.FitMotor,
            FieldTexts.Intro, FieldTexts.MaxLevel, ForbiddenOne.Released, ImageChangeButton.LockedMessage, BackKey.Quit,
            RecoveredProgressNotice.Text, RecoveredProgressNotice.NotWrittenYetText, RecoveredProgressNotice.NotKeptText,
        })
            yield return text.In(language);
        // Steps of 0.5 are exact in floating point, so r takes 0, 0.5 and 1 and both ends of the
        // range are included.
        for (float r = 0; r <= 1f; r += 0.5f) yield return LuckReward.For(r).Message.In(language);
        yield return MachineTexts.LevelUp(language, 99);
        yield return MachineTexts.Completed(language, 99999);
    }
}
