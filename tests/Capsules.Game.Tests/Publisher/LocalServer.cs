/*
 * Serves canned HTTP answers to the game over a real loopback socket. The constructor starts
 * listening and runs the accept loop in the background; each connection gets its own task, which
 * reads the request head, notes the path and runs the answer registered for it, or replies 404.
 * Tests add answers with On and read Requested from their own thread, so both collections are used
 * under a lock. One cancellation token ends the loop and any answer still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Capsules.Game.Tests.Publisher;

/// <summary>
/// A real HTTP server on 127.0.0.1 (port 0) that answers each path as a test asks: a status and body, a body
/// that drips, or silence. Every connection ends when the server is disposed.
/// </summary>
public sealed class LocalServer : IDisposable
{
    public delegate Task Answer(NetworkStream stream, CancellationToken stop);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide; Origin
    /// reads the chosen one.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Dictionary<string, Answer> answers = new();
    readonly List<string> requested = new();

    public LocalServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Origin => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public IReadOnlyList<string> Requested
    {
        // Returns a copy, so a test can go through it while new requests come in.
        get { lock (requested) return requested.ToArray(); }
    }

    public LocalServer On(string path, Answer answer)
    {
        // A later answer for the same path replaces the earlier one, even while the server runs.
        // Paths are registered without a query.
        lock (answers) answers[path] = answer;
        return this;
    }

    public LocalServer On(string path, int status, byte[] body, string type = "application/json") => On(path, (s, t) => Reply(s, status, body, type, t));

    public LocalServer On(string path, string body) => On(path, 200, Encoding.UTF8.GetBytes(body));

    /// <summary>Accepts and never answers.</summary>
    public static Task Silent(NetworkStream stream, CancellationToken stop) => Task.Delay(Timeout.Infinite, stop);

    /// <summary>Headers at once, then one byte of the body a second.</summary>
    public static Answer Drip(int length) => async (stream, stop) =>
    {
        // The full length is promised up front, so the client keeps waiting for the bytes still to
        // come.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"), stop);
        for (int i = 0; i < length; i++)
        {
            await stream.WriteAsync(new[] { (byte)'{' }, stop);
            await Task.Delay(1000, stop);
        }
    };

    public static async Task Reply(NetworkStream stream, int status, byte[] body, string type, CancellationToken stop)
    {
        // Connection: close goes with one request per connection: Serve answers once and then
        // disposes the client. Any status other than 200 carries the text "Not Found".
        var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Not Found")}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await stream.WriteAsync(body, stop);
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a silent or dripping answer does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                // Noted before the answer is looked up and with its query, so requests that end in
                // a 404 are listed too.
                lock (requested) requested.Add(path);
                Answer? answer;
                // "/ads/?p=android" is looked up as "/ads/".
                lock (answers) answer = answers.GetValueOrDefault(path.Split('?')[0]);
                if (answer == null) await Reply(stream, 404, Array.Empty<byte>(), "text/plain", stop.Token);
                else await answer(stream, stop.Token);
            }
            catch (Exception) { }
        }
    }

    static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        // Reads one byte at a time up to the blank line that ends the headers, or 16384 characters
        // at most.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
        {
            if (await stream.ReadAsync(buffer) == 0) break;
            head.Append((char)buffer[0]);
        }
        // From "GET /p1.png HTTP/1.1" the second word is the path; a connection closed before
        // sending anything gives an empty one.
        var line = head.ToString().Split("\r\n")[0].Split(' ');
        return line.Length > 1 ? line[1] : "";
    }

    /// <summary>The first bytes of a PNG of the given size: enough for the game, which never decodes pictures headless.</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        // Width and height are big-endian and follow directly after the 16 bytes copied above.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        png[24] = 8;
        png[25] = 6;
        return png;
    }

    public void Dispose()
    {
        // Cancelling comes first, as it releases the accept loop and the answers that are still
        // waiting.
        stop.Cancel();
        listener.Stop();
    }
}
