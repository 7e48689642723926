using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Publisher;

/// <summary>The luck button: a rewarded video, then a thank-you and one, two or four more luck.</summary>
public sealed class AdTestButton : Component
{
    public Button? button;

    protected override void Update()
    {
        if (button.Lives()) button.Interactable = true;
    }

    public void OnClick()
    {
        Presentation.PlaySound("se_click");
        AdManager.mInstance?.ShowRewardedAd(HandleShowResult);
    }

    public void HandleShowResult(bool result)
    {
        var (luck, japanese, other) = LuckReward.For(Host.Random.Value);
        Presentation.ShowMessage(LocalizeManager.Choose(Host, japanese, other));
        if (GameManager.Instance is { } manager) manager.LuckyLv += luck;
    }
}

/// <summary>The luck a watched video adds for a draw in [0, 1], with its messages.</summary>
public static class LuckReward
{
    public static (int Luck, string Japanese, string Other) For(float r) => r switch
    {
        < 0.5f => (1, "いつもありがとうございます！\nあなたの運気を少しだけ上げておきました。", "多谢!\n幸运值提升1!"),
        < 0.8f => (2, "いつもありがとうございます！\nあなたの運気をまあまあ上げておきました。", "多谢!\n幸运值提升2!"),
        _ => (4, "いつもありがとうございます！\nあなたの運気をかなり上げておきました。", "多谢!\n幸运值提升4!"),
    };
}
