using Capsules.Framework.Ads;
using Capsules.Game.Fitting;

namespace Capsules.Game.Publisher;

/// <summary>Tells the screen fitting when the SDK's banner is on screen, so the picture keeps its strip clear.</summary>
public sealed class BannerStripListener(BannerStrip strip) : IZTADSDKBannerCallback
{
    public void onBannerLoaded(string pStr) { }
    public void onBannerShow(string pStr) => strip.Show();
    public void onBannerClose(string pStr) => strip.Hide();
    public void onBannerError(string pStr) => strip.Hide();
}
