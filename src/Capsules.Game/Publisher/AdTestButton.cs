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
        var (luck, message) = LuckReward.For(Host.Random.Value);
        Presentation.ShowMessage(LocalizeManager.Choose(Host, message));
        if (GameManager.Instance is { } manager) manager.LuckyLv += luck;
    }
}

/// <summary>The luck a watched video adds for a draw in [0, 1], with its messages.</summary>
public static class LuckReward
{
    public static (int Luck, LocalText Message) For(float r) => r switch
    {
        < 0.5f => (1, new("いつもありがとうございます！\nあなたの運気を少しだけ上げておきました。", "多谢!\n幸运值提升1!",
            "Thank you for watching!\nYour luck went up a little.")),
        < 0.8f => (2, new("いつもありがとうございます！\nあなたの運気をまあまあ上げておきました。", "多谢!\n幸运值提升2!",
            "Thank you for watching!\nYour luck went up quite a bit.")),
        _ => (4, new("いつもありがとうございます！\nあなたの運気をかなり上げておきました。", "多谢!\n幸运值提升4!",
            "Thank you for watching!\nYour luck went way up!")),
    };
}
