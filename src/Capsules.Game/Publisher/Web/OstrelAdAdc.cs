using System.Globalization;
using System.Text;
using System.Text.Json;
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;
using Capsules.Game.Edition;

namespace Capsules.Game.Publisher.Web;

/// <summary>
/// The client of the publisher's ad-configuration service: the ad settings, the promoted games and their
/// pictures. Requests run in the background; every callback runs on the host's main thread at a frame's start.
/// </summary>
public static class OstrelAdAdc
{
    public const string NotValidJson = "not a valid json";
    public const string Aborted = "Request Aborted!";
    public const string ConnectionTimedOut = "Connection Timed Out!";
    public const string TimedOut = "Processing the request Timed Out!";
    public const string ErrorPrefix = "Request Finished with Error! ";
    /// <summary>The largest picture, in each direction, that is made into a texture.</summary>
    public const int MaxPictureSide = 4096;
    const string PictureFolder = "publisher-pictures";

    /// <summary>The requests of one host, which its quit aborts.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "It lives as long as its host and holds no timer.")]
    sealed class InFlight
    {
        public readonly CancellationTokenSource abort = new();
    }

    /// <summary>Limits of the next requests of a host; tests shorten them.</summary>
    public sealed class Limits
    {
        public WebRequestLimits Json = WebRequestLimits.Json;
        public WebRequestLimits Picture = WebRequestLimits.Picture;
        /// <summary>The most the kept pictures may take on the disk, and how long one unused is kept.</summary>
        public long PictureCacheBytes = 32L << 20;
        public TimeSpan PictureCacheAge = TimeSpan.FromDays(30);
    }

    public static Limits LimitsOf(Host host) => host.Statics.GetOrCreate(static () => new Limits());

    /// <summary>The ad-settings address: host + "/ads/?p=..&b=..&f=json&c=..".</summary>
    public static string AdcAddress(string adHost, string packageName, string channelName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/ads/?p={1}&b={2}&f=json&c={3}", adHost.TrimEnd('/'), PlatformParameter(), packageName,
            channelName);

    /// <summary>"ios" on the iPhone platform, "android" everywhere else.</summary>
    public static string PlatformParameter() => FrameworkServices.Current.Platform == PlatformKind.IPhone ? "ios" : "android";

    public static void FetchOstrelAdcInfo(string packageName, string channelName, Action<WebAdInfo?> onSuccess, Action<string> onFail)
    {
        var adHost = PublisherSettings.AdHost(Host.Current!);
        if (adHost == null)
        {
            onFail(ErrorPrefix + "no publisher host is set.");
            return;
        }
        HTTPReqJson(AdcAddress(adHost, packageName, channelName), text =>
        {
            WebAdInfo? info;
            try { info = FrameworkUtils.JsonDeserialize<WebAdInfo>(text); }
            catch (JsonException e)
            {
                // Members of the wrong type: the answer is refused as a whole and the defaults hold.
                Host.Current!.Log.Warning($"[OstrelAdAdc] {e.Message}");
                onFail(NotValidJson);
                return;
            }
            onSuccess(info);
        }, onFail);
    }

    public static void HTTPReqJson(string uri, Action<string> onSuccess, Action<string> onFail)
    {
        var host = Host.Current!;
        Start(host, uri, LimitsOf(host).Json, onFail, body =>
        {
            var text = TrimAnswer(Encoding.UTF8.GetString(body));
            return () =>
            {
                if (text.StartsWith('{') && text.EndsWith('}')) onSuccess(text);
                else onFail(NotValidJson);
            };
        });
    }

    /// <summary>Fetches a picture for <paramref name="parent"/>; the texture's file is kept in the cache folder.</summary>
    public static void HTTPFetchTexture(GameObject parent, string url, Action<GameObject, Texture> onSuccess, Action<string> onFail)
    {
        var host = Host.Current!;
        var folder = Path.Combine(host.Platform.CacheDirectory, PictureFolder);
        var limits = LimitsOf(host);
        Start(host, url, limits.Picture, onFail, body =>
        {
            var texture = MakeTexture(body, folder, url, limits);
            return () => onSuccess(parent, texture);
        });
    }

    /// <summary>The advertising-id activation: nothing on this edition.</summary>
    public static void FetchIDFA() { }

    /// <summary>Ends every request of <paramref name="host"/> still running; each reports "Request Aborted!".</summary>
    public static void AbortAll(Host host) => host.Statics.Get<InFlight>()?.abort.Cancel();

    /// <summary>The answer without the trailing line breaks, blanks, semicolons and commas some servers add.</summary>
    public static string TrimAnswer(string text) => text.TrimEnd('\r', '\n', ' ', ';', ',');

    // The success step runs in the background (decoding, writing the picture) and returns what the main thread does.
    static void Start(Host host, string uri, WebRequestLimits limits, Action<string> onFail, Func<byte[], Action> onBody)
    {
        var queue = MainThread.Of(host);
        var abort = host.Statics.GetOrCreate(static () => new InFlight()).abort.Token;
        if (WebAddress.Parse(uri) is not { } address)
        {
            Fail(host, onFail, ErrorPrefix + $"not a web address: {uri}\nNo Exception");
            return;
        }
        _ = Task.Run(async () =>
        {
            var result = await WebFetch.GetAsync(address, limits, abort).ConfigureAwait(false);
            Action then;
            try { then = Finish(host, result, onFail, onBody); }
            catch (Exception e) { then = () => Fail(host, onFail, ErrorText(e)); }
            queue.Post(then);
        });
    }

    static Action Finish(Host host, WebResult result, Action<string> onFail, Func<byte[], Action> onBody) => result.Outcome switch
    {
        WebOutcome.Success => onBody(result.Body!),
        // An unsuccessful status reaches neither callback.
        WebOutcome.NotSuccessful => static () => { },
        WebOutcome.Aborted => () =>
        {
            host.Log.Warning(Aborted);
            onFail(Aborted);
        },
        WebOutcome.ConnectionTimedOut => () => Fail(host, onFail, ConnectionTimedOut),
        WebOutcome.TimedOut => () => Fail(host, onFail, TimedOut),
        _ => () => Fail(host, onFail, ErrorText(result.Error)),
    };

    static void Fail(Host host, Action<string> onFail, string message)
    {
        host.Log.Error(message);
        onFail(message);
    }

    static string ErrorText(Exception? e) => ErrorPrefix + (e == null ? "No Exception" : e.Message + "\n" + e.StackTrace);

    static Texture MakeTexture(byte[] body, string folder, string url, Limits limits)
    {
        if (!PictureHeader.TryRead(body, out int width, out int height, out var extension))
            throw new InvalidDataException($"The answer of {url} is not a picture.");
        if (width > MaxPictureSide || height > MaxPictureSide)
            throw new InvalidDataException($"The picture of {url} is {width} x {height}, larger than {MaxPictureSide} x {MaxPictureSide}.");
        var path = PictureCache.Keep(folder, body, extension, limits.PictureCacheBytes, limits.PictureCacheAge);
        return new Texture(Path.GetFileName(path), path, width, height);
    }
}
