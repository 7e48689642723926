using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Capsules.Game.Publisher.Web;

/// <summary>How a request ended, as the publisher client tells its callers.</summary>
public enum WebOutcome { Success, NotSuccessful, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <summary>
/// Body is set only on Success; Error stays null for NotSuccessful, where an answer came but its
/// status was not in the 2xx range.
/// </summary>
public readonly record struct WebResult(WebOutcome Outcome, byte[]? Body, Exception? Error);

/// <summary>
/// One GET with its own connect and whole-request limits (the body's reading included), no cache, and a cap
/// on the body's size. Runs off the main thread; never throws.
/// </summary>
internal static class WebFetch
{
    sealed class ConnectTimeoutException() : TimeoutException("Connection Timed Out!");

    sealed class BodyTooLargeException(int limit) : IOException($"The answer is larger than {limit} bytes.");

    static readonly ConcurrentDictionary<TimeSpan, HttpClient> clients = new();

    /// <summary>Set on a request whose own connection is still being made, cleared once it is made.</summary>
    sealed class Connecting
    {
        public volatile bool Pending;
    }

    static readonly HttpRequestOptionsKey<Connecting> ConnectingKey = new("capsules.connecting");

    public static async Task<WebResult> GetAsync(Uri uri, WebRequestLimits limits, CancellationToken abort)
    {
        using var whole = new CancellationTokenSource(limits.Whole);
        var connecting = new Connecting();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, whole.Token);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            request.Options.Set(ConnectingKey, connecting);
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true, NoStore = true };
            request.Headers.Pragma.Add(new NameValueHeaderValue("no-cache"));
            using var response = await ClientFor(limits.Connect).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return new WebResult(WebOutcome.NotSuccessful, null, null);
            if (response.Content.Headers.ContentLength > limits.MaxBodyBytes) throw new BodyTooLargeException(limits.MaxBodyBytes);
            var body = await ReadCapped(response.Content, limits.MaxBodyBytes, linked.Token).ConfigureAwait(false);
            return new WebResult(WebOutcome.Success, body, null);
        }
        catch (Exception e) when (Find<ConnectTimeoutException>(e) != null)
        {
            return new WebResult(WebOutcome.ConnectionTimedOut, null, e);
        }
        catch (OperationCanceledException e) when (abort.IsCancellationRequested)
        {
            return new WebResult(WebOutcome.Aborted, null, e);
        }
        // Both limits run from the start; when the whole one ends first on a connection never made, the connect limit is what ran out.
        catch (OperationCanceledException) when (whole.IsCancellationRequested && connecting.Pending)
        {
            return new WebResult(WebOutcome.ConnectionTimedOut, null, new ConnectTimeoutException());
        }
        catch (OperationCanceledException e) when (whole.IsCancellationRequested)
        {
            return new WebResult(WebOutcome.TimedOut, null, e);
        }
        catch (Exception e)
        {
            return new WebResult(WebOutcome.Error, null, e);
        }
    }

    static async Task<byte[]> ReadCapped(HttpContent content, int limit, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the kept bytes never pass the limit; a body of exactly
            // the limit is accepted. With 1,040,000 bytes kept and a limit of 1,048,576, a read of
            // 16,384 throws.
            if (kept.Length + read > limit) throw new BodyTooLargeException(limit);
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    static HttpClient ClientFor(TimeSpan connect) => clients.GetOrAdd(connect, static c => new HttpClient(new SocketsHttpHandler
    {
        ConnectCallback = (context, token) => Connect(context.DnsEndPoint, c,
            context.InitialRequestMessage.Options.TryGetValue(ConnectingKey, out var connecting) ? connecting : null, token),
        UseCookies = false,
        UseProxy = false,
        MaxAutomaticRedirections = 3,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // The caller's limit covers the whole request; the client's own would cut it differently.
        Timeout = Timeout.InfiniteTimeSpan,
    });

    // Our own connect, so that a connection that never completes is told apart from a slow answer.
    static async ValueTask<Stream> Connect(DnsEndPoint endPoint, TimeSpan limit, Connecting? connecting, CancellationToken token)
    {
        using var timeout = new CancellationTokenSource(limit);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, timeout.Token);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (connecting != null) connecting.Pending = true;
        try
        {
            await socket.ConnectAsync(endPoint, linked.Token).ConfigureAwait(false);
            if (connecting != null) connecting.Pending = false;
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !token.IsCancellationRequested)
        {
            socket.Dispose();
            throw new ConnectTimeoutException();
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Returns the outermost match in the chain, starting with the exception itself, or null.
    /// </summary>
    static T? Find<T>(Exception? e) where T : Exception
    {
        for (; e != null; e = e.InnerException)
            if (e is T found) return found;
        return null;
    }
}
