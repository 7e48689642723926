/*
 * Chooses one offer when Capsule.Open2 calls ShowDialog, and hands the message the method that
 * will take the player's answer. A review request is tried first; otherwise a machine without
 * motor charge offers a video. Accepting a video passes a second callback to the ad manager, and
 * that one grants the reward.
 */
using Capsules.Game.Edition;

namespace Capsules.Game.Machine;

// The offers after an advertisement capsule opens, and their answers.
public sealed partial class Device
{
    const int ChargeOfferLow = 300;
    const int ChargeOfferHigh = 600;

    /// <summary>Offers a review request, or a video for pushes or for the motor charge.</summary>
    public void ShowDialog()
    {
        var manager = Manager;
        if (manager == null) return;
        var language = Presentation.Language;
        // Asking resets reviewCount whatever the answer, so the count must climb past 15 again
        // before the next request.
        if (Random.Value > 0.3f && !manager.IsReviewed && reviewCount > 15 && GameSettings.HasAddress(Host, GameSettings.ReviewPageKey))
        {
            Presentation.ShowMessage(MachineTexts.Review.In(language), ShowReviewSite, okCancel: true);
            reviewCount = 0;
            return;
        }
        if (motorLife > 0) return;
        // Only a charge time strictly between the limits offers the motor: 450 does, while 300 and
        // 600 offer pushes.
        if (manager.ChargeTime <= ChargeOfferLow || manager.ChargeTime >= ChargeOfferHigh)
            Presentation.ShowMessage(MachineTexts.VideoForPushes.In(language), ShowRewardedAd1, okCancel: true);
        else
            Presentation.ShowMessage(MachineTexts.VideoForCharge.In(language), ShowRewardedAd2, okCancel: true);
    }

    public void ShowReviewSite(bool result)
    {
        if (!result || Manager is not { } manager) return;
        manager.ShowReviewSite();
        PushLife = 10;
    }

    public void ShowRewardedAd1(bool result) => OfferVideo(result, RewardedPushLife);

    public void ShowRewardedAd2(bool result) => OfferVideo(result, RewardedChargeMotor);

    void OfferVideo(bool result, Publisher.AdManager.D1 reward)
    {
        if (Manager is not { } manager) return;
        if (result) manager._AdManager?.ShowRewardedAd(reward);
        // Cleared for a refusal too, so declining does not leave the capsule flag set.
        manager.IsShowCapsule = false;
    }

    public void RewardedPushLife(bool result)
    {
        if (result) PushLife = pushLife + 10;
    }

    public void RewardedChargeMotor(bool result)
    {
        if (result && Manager is { } manager) manager.ChargeTime = GameManager.FullCharge;
    }

    public void ShowKipplerSite(bool result)
    {
        if (result) GameSettings.Open(Host, GameSettings.OtherEditionStoreKey);
    }
}
