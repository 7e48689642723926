using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;

namespace Capsules.Game.Sharing;

/// <summary>
/// The desktop's share sheet: the text goes to the clipboard, the picture stays where it was saved, and a short
/// notice on screen says both. Nothing is run or opened.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    static readonly LocalText Saved = new("画像を保存しました：\n", "图片已保存：\n", "Picture saved:\n");
    static readonly LocalText NotSaved = new("画像は保存できませんでした。", "图片未能保存。", "The picture could not be saved.");
    static readonly LocalText MessageCopied = new("メッセージをクリップボードにコピーしました。", "消息已复制到剪贴板。",
        "The message is copied to the clipboard.");
    static readonly LocalText Copied = new("メッセージとリンクをクリップボードにコピーしました。", "消息和链接已复制到剪贴板。",
        "The message and links are copied to the clipboard.");
    static readonly LocalText NotCopied = new("クリップボードにコピーできませんでした。", "未能复制到剪贴板。", "Nothing could be copied to the clipboard.");

    readonly Host host;

    public ClipboardShareSheet(Host host) => this.host = host;

    public void Share(string message, string link, string imagePath)
    {
        bool copied = Copy(ShareSheet.Combined(message, link));
        var text = NoticeText(LocalizeManager.Text(host), imagePath, copied, link.Length > 0);
        host.Log.Info("Share: " + text.Replace('\n', ' '));
        Notice.Show(host, text);
    }

    /// <summary>What the notice says: where the picture went (or that it could not be saved) and what was copied.</summary>
    public static string NoticeText(TextLanguage language, string imagePath, bool copied, bool withLinks)
    {
        var picture = imagePath.Length > 0 ? Saved.In(language) + imagePath : NotSaved.In(language);
        // An edition that names no store page shares the message alone, and says so.
        var clipboard = !copied ? NotCopied : withLinks ? Copied : MessageCopied;
        return picture + "\n" + clipboard.In(language);
    }

    bool Copy(string text)
    {
        try
        {
            host.Platform.ClipboardText = text;
            return host.Platform.ClipboardText == text;
        }
        catch (Exception e)
        {
            host.Log.Warning($"Share: the clipboard could not take the text ({e.Message}).");
            return false;
        }
    }
}
