/*
 * Constants in pairs, one text per language, from which a caller such as ThrowButton picks through
 * LocalizeManager.Choose, Japanese first; UnknownNote has no pair.
 */
namespace Capsules.Game.Field;

/// <summary>The field's messages in Japanese and in the second language.</summary>
public static class FieldTexts
{
    public const string IntroJa = "集めたカプセルでナゾの生物を育てよう！！";
    public const string IntroZh = "用收集到的扭蛋养育神秘生物! !";
    public const string NoCapsuleJa = "カプセルがありません";
    public const string NoCapsuleZh = "没有胶囊。";
    public const string MaxLevelJa = "おめでとうございます！\n進化LvがMAXになりました。\n次回アップデートまでカプセルをためてお待ちください。";
    public const string MaxLevelZh = "恭喜您！\n已进化至最高等级！\n请继续积累胶囊，等待下次更新。";
    public const string UnknownNote = "????????????";
}
