/*
 * Parses the options, draws the pictures, then serves requests until Ctrl+C. The main loop only
 * accepts connections; each one goes to Answer on its own task, so a delayed answer does not hold
 * up the next. Answer picks the body by path and passes it to Send, which writes and closes the
 * response. The exit code is 2 for bad options, 1 when the port cannot be opened, and 0 after help
 * or a normal stop.
 */
using System.Globalization;
using System.Net;
using System.Text;
using PublisherDevServer;

// The publisher's web service, played on this machine for play-testing: the ad settings with the promoted
// games, their pictures and a page for each game's link. Listens on 127.0.0.1 only.
var options = ServerOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"publisher-dev-server: {error}");
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(ServerOptions.Usage);
    return 0;
}

var pictures = new PromoPictures(options.ContentDirectory);
using var listener = new HttpListener();
var address = $"http://127.0.0.1:{options.Port}/";
listener.Prefixes.Add(address);
try { listener.Start(); }
catch (HttpListenerException e)
{
    Console.Error.WriteLine($"publisher-dev-server: cannot listen on {address}: {e.Message}");
    return 1;
}
var origin = address.TrimEnd('/');
Console.WriteLine($"Publisher dev server on {origin}");
Console.WriteLine($"Play against it:  CAPSULES_PUBLISHER_ADHOST={origin} ./play.sh");
using var stop = new CancellationTokenSource();
// Cancel = true keeps the process alive so the loop can end and return 0. The token must be
// cancelled before the listener stops: stopping makes the pending GetContextAsync throw, and the
// loop's catch filter takes that as a normal end only if the token is already set.
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Cancel();
    listener.Stop();
};

while (!stop.IsCancellationRequested)
{
    HttpListenerContext context;
    try { context = await listener.GetContextAsync(); }
    catch (Exception) when (stop.IsCancellationRequested) { break; }
    _ = Task.Run(() => Answer(context));
}
return 0;

async Task Answer(HttpListenerContext context)
{
    var path = context.Request.Url?.AbsolutePath ?? "/";
    var response = context.Response;
    try
    {
        if (options.DelaySeconds > 0) await Task.Delay(TimeSpan.FromSeconds(options.DelaySeconds));
        // For "/pictures/game2.png" the slice drops 14 characters in front and 4 behind, leaving
        // "2". NumberStyles.None refuses signs and spaces, so k cannot be negative; "game4" or an
        // empty number falls through to the 404.
        if (path == "/ads/" || path == "/ads")
            await Send(response, "application/json", Encoding.UTF8.GetBytes(AdsAnswer.Json(origin, options, PromoPictures.Count)));
        else if (path.StartsWith("/pictures/game", StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal)
                 && int.TryParse(path["/pictures/game".Length..^4], NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k < PromoPictures.Count)
            await Send(response, "image/png", pictures.Png(k));
        else if (path.StartsWith("/games/", StringComparison.Ordinal))
            await Send(response, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(
                $"<!doctype html><title>{WebUtility.HtmlEncode(path)}</title><h1>A promoted game's page</h1><p>{WebUtility.HtmlEncode(path)}</p>"));
        else
        {
            response.StatusCode = 404;
            response.Close();
        }
        Console.WriteLine($"{DateTime.Now:HH:mm:ss} {context.Request.HttpMethod} {context.Request.Url?.PathAndQuery} -> {response.StatusCode}");
    }
    catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
    {
        Console.WriteLine($"{DateTime.Now:HH:mm:ss} {path}: {e.Message}");
    }
}

static async Task Send(HttpListenerResponse response, string type, byte[] body)
{
    response.ContentType = type;
    response.Headers["Cache-Control"] = "no-store";
    // The length has to be set before the first write, because the headers go out with it.
    response.ContentLength64 = body.Length;
    await response.OutputStream.WriteAsync(body);
    response.Close();
}
