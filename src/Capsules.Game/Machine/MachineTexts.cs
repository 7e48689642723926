using System.Globalization;
namespace Capsules.Game.Machine;

/// <summary>The machine screen's messages: Japanese, and the Chinese shown in every other language.</summary>
public static class MachineTexts
{
    public readonly record struct Pair(string Japanese, string Other)
    {
        public string In(bool japanese) => japanese ? Japanese : Other;
    }

    public static readonly Pair Complete = new("この台の全アイテムを手に入れました！！\n", "已得到这台扭蛋机的全部道具！！");
    public static readonly Pair TenthCopy = new(
        "おめでとうございます！\nこのアイテムは記念すべき１０個目です！\nコレクションで原画が見られるようになりました！",
        "恭喜！\n您得到了值得纪念的第10个道具！\n您可以在收藏界面查看原画了！");
    public static readonly Pair Review = new(
        "いつもありがとうございます！\n宜しければキップラーのレビューをお願いします！！",
        "谢谢您平素的照顾！\n可以的话，请为本应用打分！！");
    public static readonly Pair VideoForPushes = new(
        "いつもありがとうございます！\n今なら動画を見ている間にハンドルを魔改造できます！\n動画をみますか？",
        "谢谢您平素的照顾！\n只要收看视频，我们立刻为您改造旋钮！\n要看视频吗？");
    public static readonly Pair VideoForCharge = new(
        "奇跡です！改造モーターの充電時間が５分短くなりました。\n今なら動画を見ている間に充電が終わるかもしれません!\n動画をみますか？",
        "这是奇迹！改造发动机的充电时间缩短了5分钟。\n现在看个视频，说不定就充好了呢！\n要看视频吗？");
    public static readonly Pair FitMotor = new("この台に改造用モータをセットしますか？", "将改造发动机装在这台机器上吗？");
    public static readonly Pair MotorAfterPushes = new(
        "魔改造ハンドルを使い切ってから、\n改造用モータをセットできます。", "改造旋钮的次数用完后，\n才能安装改造发动机。");
    public static readonly Pair NoMotor = new("使用不可", "不可用");
    public static readonly Pair Calculating = new("計算中", "Loading");
    public static readonly Pair TenPlays = new("10連", "10连");
    public static readonly Pair Remaining = new("<size=17>あと </size>", "<size=17>还剩 </size>");

    public static string Info(bool japanese, int playCount, int completeRate)
    {
        var plays = playCount.ToString(CultureInfo.InvariantCulture).PadLeft(5, '0');
        var rate = completeRate.ToString(CultureInfo.InvariantCulture).PadLeft(3, ' ');
        return japanese ? "ガチャ数 " + plays + "回  収集率 " + rate + "% " : "扭蛋数 " + plays + "次  收集率 " + rate + "% ";
    }

    public static string Savings(int totalPlayCount) =>
        "タダでガチャを" + totalPlayCount + "回まわせたよ！ってことは・・・ " + Device.FormatMoney(totalPlayCount) + "くらい節約したって事！？";

    /// <summary>What the capsule left unopened in the last game held; it was counted then.</summary>
    public static string Unclosed(bool japanese, string itemName, RarityType rarity)
    {
        char letter = rarity.ToString()[0];
        return japanese
            ? "前回開けなかったカプセルの中身は\n" + letter + "レア「" + itemName + "」でした。\nコレクションに入っています。"
            : "上次没打开的扭蛋里是\n" + letter + "稀有「" + itemName + "」。\n已放入收藏。";
    }

    public static string LevelUp(bool japanese, int newLevel) => japanese
        ? "ガチャレベルが" + newLevel + "になりました！\nハンドルを少し早く回せるようになりました。"
        : "扭蛋等级升至" + newLevel + "了！\n转动旋钮的速度加快了一点。";
}
