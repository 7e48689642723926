using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Game.Fitting;
using Capsules.Game.Scenes;

namespace Capsules.Game.Publisher.Bootstrap;

/// <summary>Puts the publisher's start-up into a scene: the "OstrelRec" object, with the promotion panel's templates.</summary>
public static class PublisherBootstrap
{
    public const string ObjectName = nameof(OstrelRec);

    /// <summary>Call while <paramref name="host"/> builds its first scene.</summary>
    public static OstrelRec AddTo(Host host)
    {
        WebviewPanelTemplates.Register(host);
        var services = FrameworkServices.For(host);
        if (services.AlertPresenter is Framework.Bridge.LoggingPresenter) services.AlertPresenter = new DialogAlertPresenter(host);
        // The ad banner takes the strip the screen fitting keeps for it.
        services.BannerPixels = BannerStrip.Height;
        var holder = new GameObject(ObjectName);
        var rec = holder.AddComponent<OstrelRec>();
        // A second copy removes itself, and takes nothing with it that the first does not already hold.
        if (OstrelRec.Instance == rec) holder.AddComponent<AdSoundHold>();
        return rec;
    }
}
