using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.SceneFlow;

/// <summary>
/// The cover of the play scene: it holds the game back until a rewarded video is ready (or about five
/// seconds have passed), fades away, and only then tells the game manager that loading is done.
/// </summary>
public sealed class LoadingScreen : Component
{
    public Image? image1, image2;
    public float loadingTime;
    public bool isActive = true;
    public bool isPreparedMovieReward;

    bool enabledOnce;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        if (RewardedVideoReady())
        {
            DestroyObject();
            return;
        }
        if (Transform is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!isActive) return;
        if (!isPreparedMovieReward)
        {
            isPreparedMovieReward = RewardedVideoReady();
            if (isPreparedMovieReward && loadingTime < 4f) loadingTime = 4f;
        }
        loadingTime += Host.Time.DeltaTime;
        if (loadingTime <= 5f) return;
        isActive = false;
        image1.Alive()?.TweenFade(0f, 1f).WithDelay(0.5f).WhenDone(DestroyObject);
        image2.Alive()?.TweenFade(0f, 1f).WithDelay(0.5f);
        if (!image1.Lives()) DestroyObject();
    }

    public void DestroyObject()
    {
        if (GameManager.Instance is { } manager) manager.IsLoaded = true;
        Destroy(GameObject);
    }

    static bool RewardedVideoReady() => GameManager.Instance?._AdManager?.IsReadyRewardedAd == true;
}
