using System.Collections;
using Capsules.Engine;
using Capsules.Game.Publisher.Panel;

namespace Capsules.Game.Showcase;

public sealed partial class ShowTaps
{
    /// <summary>Long enough for the panel to slide in and its pictures to come from the publisher's service.</summary>
    static readonly WaitForSecondsRealtime PanelFilled = new(3f);

    /// <summary>The publisher's panel of recommended games, which opens by itself when the edition names its web host.</summary>
    public IEnumerator PromotionPanel()
    {
        for (double end = Time.UnscaledTime + 30; Host.Scenes.FindObjectOfType<SimpleWebview>() == null && Time.UnscaledTime < end;)
            yield return null;
        if (Host.Scenes.FindObjectOfType<SimpleWebview>() == null)
        {
            Fail("the panel did not open (is a publisher host set?)");
            yield break;
        }
        yield return PanelFilled;
    }
}
