/*
 * Fills one entry of the promotion panel and opens its link. HttpFetch loads the picture, then
 * switches the entry on and hands picture and link to SetWebData; Tap works only after the panel
 * has also set IsClickable.
 */
using Capsules.Engine;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Publisher.Panel;

/// <summary>One promoted game in the panel: its picture, shown once fetched, and the link a tap opens.</summary>
public sealed class GViewButton : Component, IPointerClickHandler
{
    public const int BaseWidth = 800;
    /// <summary>Seconds between two taps that count.</summary>
    public const float invertTime = 0.5f;
    static readonly string[] AcceptedPrefixes = { "http://", "https://", "market://", "itms-apps://", "itms://", "weixin://" };

    public Image? webTexture;
    public string pUrl = "";
    public bool IsClickable;
    /// <summary>
    /// Negative infinity lets the very first tap count, however early it comes.
    /// </summary>
    float lastTime = float.NegativeInfinity;

    public void SetWebData(Texture tex, string clickUrl)
    {
        if (webTexture.Lives())
        {
            webTexture.Sprite = Sprite.Create(tex, name: tex.Name);
            // Fixes the width at 800 and keeps the picture's proportions: 400 by 200 becomes 800
            // by 400.
            webTexture.RectTransform!.SizeDelta = new System.Numerics.Vector2(BaseWidth, tex.Height * BaseWidth / tex.Width);
        }
        pUrl = clickUrl;
    }

    public void HttpFetch(AdItem item) =>
        OstrelAdAdc.HTTPFetchTexture(GameObject, item.Image, (parent, texture) =>
        {
            // The panel may have closed, and destroyed this entry, while the picture was loading.
            if (!parent.IsAlive) return;
            try
            {
                parent.SetActive(true);
                SetWebData(texture, item.Link);
            }
            catch (Exception e) { Log.Warning($"[GViewButton] {e.Message}"); }
        }, static _ => { });

    public void OnPointerClick(PointerEventData eventData) => Tap();

    public void Tap()
    {
        float now = (float)Host.Time.TimeSinceStart;
        if (now - lastTime < invertTime) return;
        // Only a counted tap moves the time: of taps at 0, 0.4 and 0.6 seconds, the first and
        // third count.
        lastTime = now;
        if (pUrl.Length > 0 && IsClickable)
        {
            var lower = pUrl.ToLowerInvariant();
            // The lower-case copy serves the comparison only; the link is opened as received. A
            // link with none of these prefixes is dropped silently.
            foreach (var prefix in AcceptedPrefixes)
            {
                if (!lower.StartsWith(prefix, StringComparison.Ordinal)) continue;
                SimpleWebview.openHPLink(pUrl);
                return;
            }
            return;
        }
        Log.Info($"[GViewButton] link \"{pUrl}\", clickable {IsClickable}");
    }
}
