/*
 * Supplies the wording of the machine screen in three languages and builds the messages that carry
 * numbers or names. Fixed texts are triples in the order Japanese, Chinese, English, and the
 * caller picks one with In(language), as MotorButton does for its label. Methods that take a
 * language switch on it themselves, with English as the fallback arm. Savings is Japanese only and
 * supplies the tail of the Japanese completion message.
 */
using System.Globalization;
using Capsules.Game.Localization;
using Capsules.Game.Sharing;

namespace Capsules.Game.Machine;

/// <summary>The machine screen's messages in Japanese, Chinese and English.</summary>
public static class MachineTexts
{
    /// <summary>
    /// The Japanese and English texts end in a line break because Completed appends a sentence to
    /// them; the Chinese one is used alone and has none.
    /// </summary>
    public static readonly LocalText Complete = new("この台の全アイテムを手に入れました！！\n", "已得到这台扭蛋机的全部道具！！",
        "You have every item of this machine!!\n");
    public static readonly LocalText TenthCopy = new(
        "おめでとうございます！\nこのアイテムは記念すべき１０個目です！\nコレクションで原画が見られるようになりました！",
        "恭喜！\n您得到了值得纪念的第10个道具！\n您可以在收藏界面查看原画了！",
        "Congratulations!\nThis is your 10th copy of this item!\nIts original drawing is now in your collection!");
    public static readonly LocalText Review = new(
        "いつもありがとうございます！\n宜しければキップラーのレビューをお願いします！！",
        "谢谢您平素的照顾！\n可以的话，请为本应用打分！！",
        "Thank you for playing!\nIf you like the game, would you leave us a review?");
    public static readonly LocalText VideoForPushes = new(
        "いつもありがとうございます！\n今なら動画を見ている間にハンドルを魔改造できます！\n動画をみますか？",
        "谢谢您平素的照顾！\n只要收看视频，我们立刻为您改造旋钮！\n要看视频吗？",
        "Thank you for playing!\nWatch a video and we will soup up your handle meanwhile!\nWatch the video?");
    /// <summary>
    /// The five minutes are plain text, so a change to how much charge time is taken off must be
    /// made here too, in all three languages.
    /// </summary>
    public static readonly LocalText VideoForCharge = new(
        "奇跡です！改造モーターの充電時間が５分短くなりました。\n今なら動画を見ている間に充電が終わるかもしれません!\n動画をみますか？",
        "这是奇迹！改造发动机的充电时间缩短了5分钟。\n现在看个视频，说不定就充好了呢！\n要看视频吗？",
        "A miracle! The motor now charges 5 minutes faster.\nIt may be full by the end of a video!\nWatch the video?");
    /// <summary>
    /// Asked by MotorButton.onClick with OK and cancel; the answer goes to MotorButton.SetMotor.
    /// </summary>
    public static readonly LocalText FitMotor = new("この台に改造用モータをセットしますか？", "将改造发动机装在这台机器上吗？",
        "Fit the custom motor to this machine?");
    public static readonly LocalText MotorAfterPushes = new(
        "魔改造ハンドルを使い切ってから、\n改造用モータをセットできます。", "改造旋钮的次数用完后，\n才能安装改造发动机。",
        "Use up the souped-up handle's pushes first,\nthen the motor can be fitted.");
    public static readonly LocalText NoMotor = new("使用不可", "不可用", "No motor");
    public static readonly LocalText Calculating = new("計算中", "Loading", "Loading");
    /// <summary>
    /// The ten repeats MotorButton's MotorCharges, so the two must change together.
    /// </summary>
    public static readonly LocalText TenPlays = new("10連", "10连", "10 plays");
    /// <summary>
    /// Goes before the number, with a unit after it. English leaves it empty because its units
    /// carry the whole sense: 5 gives "5 min" or "5 left".
    /// </summary>
    public static readonly LocalText Remaining = new("<size=17>あと </size>", "<size=17>还剩 </size>", "");
    // The unit after the count left: minutes of charge, or plays of the motor.
    public static readonly LocalText MinutesLeft = new("分", "分", " min");
    public static readonly LocalText PlaysLeft = new("回", "回", " left");

    public static string Info(TextLanguage language, int playCount, int completeRate)
    {
        // Padding sets a minimum width and cuts nothing: 42 plays give "00042", 123456 stays
        // whole, and a rate of 7 gets two leading spaces.
        var plays = playCount.ToString(CultureInfo.InvariantCulture).PadLeft(5, '0');
        var rate = completeRate.ToString(CultureInfo.InvariantCulture).PadLeft(3, ' ');
        return language switch
        {
            TextLanguage.Japanese => "ガチャ数 " + plays + "回  収集率 " + rate + "% ",
            TextLanguage.Chinese => "扭蛋数 " + plays + "次  收集率 " + rate + "% ",
            _ => "Plays " + plays + "  Collected " + rate + "% ",
        };
    }

    /// <summary>The completion message; the Japanese and English ones go on to what the free plays saved.</summary>
    public static string Completed(TextLanguage language, int totalPlayCount) => language switch
    {
        TextLanguage.Japanese => Complete.Japanese + Savings(totalPlayCount),
        TextLanguage.Chinese => Complete.Chinese,
        _ => Complete.English + "That is " + totalPlayCount.ToString("N0", CultureInfo.InvariantCulture)
            + " free plays: you saved about " + ShareText.FormatMoney(totalPlayCount, TextLanguage.English) + "!?",
    };

    /// <summary>
    /// The count is written without grouping, so 1234 plays read "1234回", while the English
    /// sentence in Completed shows "1,234".
    /// </summary>
    public static string Savings(int totalPlayCount) =>
        "タダでガチャを" + totalPlayCount + "回まわせたよ！ってことは・・・ " + Device.FormatMoney(totalPlayCount) + "くらい節約したって事！？";

    /// <summary>What the capsule left unopened in the last game held; it was counted then.</summary>
    public static string Unclosed(TextLanguage language, string itemName, RarityType rarity)
    {
        // The letter shown is the first character of the enum member's name, SRare giving S, so
        // renaming a RarityType member changes this message.
        char letter = rarity.ToString()[0];
        return language switch
        {
            TextLanguage.Japanese => "前回開けなかったカプセルの中身は\n「" + itemName + "」（" + letter + "レア）でした。\nコレクションに入っています。",
            TextLanguage.Chinese => "上次没打开的扭蛋里是\n「" + itemName + "」（" + letter + "稀有）。\n已放入收藏。",
            _ => "The capsule you left unopened last time held\n\u201c" + itemName + "\u201d (" + letter + " rare).\nIt is in your collection.",
        };
    }

    /// <summary>
    /// The promise of a faster handle rests on Handle.TickSeconds, which drops 0.0008 seconds a
    /// level: 0.1192 at level 1, 0.1184 at level 2.
    /// </summary>
    public static string LevelUp(TextLanguage language, int newLevel) => language switch
    {
        TextLanguage.Japanese => "ガチャレベルが" + newLevel + "になりました！\nハンドルを少し早く回せるようになりました。",
        TextLanguage.Chinese => "扭蛋等级升至" + newLevel + "了！\n转动旋钮的速度加快了一点。",
        _ => "Your gacha level is now " + newLevel + "!\nThe handle turns a little faster.",
    };
}
