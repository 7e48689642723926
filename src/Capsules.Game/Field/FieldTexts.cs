/*
 * Groups per-language string constants into one LocalText per message, from which ThrowButton and
 * Velko pick through LocalizeManager.Choose when they show it.
 */
using Capsules.Game.Localization;

namespace Capsules.Game.Field;

/// <summary>The field's messages in Japanese, Chinese and English.</summary>
public static class FieldTexts
{
    public const string IntroJa = "集めたカプセルでナゾの生物を育てよう！！";
    public const string IntroZh = "用收集到的扭蛋养育神秘生物! !";
    public const string IntroEn = "Raise the mystery creature with the capsules you collected!!";
    public const string NoCapsuleJa = "カプセルがありません";
    public const string NoCapsuleZh = "没有胶囊。";
    public const string NoCapsuleEn = "No capsules";
    /// <summary>
    /// Velko.EndEvolution shows this after raising the level, and only when the new level equals
    /// maxLv.
    /// </summary>
    public const string MaxLevelJa = "おめでとうございます！\n進化LvがMAXになりました。\n次回アップデートまでカプセルをためてお待ちください。";
    public const string MaxLevelZh = "恭喜您！\n已进化至最高等级！\n请继续积累胶囊，等待下次更新。";
    public const string MaxLevelEn = "Congratulations!\nYour creature has reached its final stage.\nKeep saving capsules for the next update!";
    /// <summary>
    /// Arguments go Japanese, Chinese, English; all three are strings, so a swapped pair would
    /// still compile.
    /// </summary>
    public static readonly LocalText Intro = new(IntroJa, IntroZh, IntroEn);
    public static readonly LocalText NoCapsule = new(NoCapsuleJa, NoCapsuleZh, NoCapsuleEn);
    public static readonly LocalText MaxLevel = new(MaxLevelJa, MaxLevelZh, MaxLevelEn);
    /// <summary>
    /// A plain string with no LocalText, so it has no per-language variants.
    /// </summary>
    public const string UnknownNote = "????????????";
}
