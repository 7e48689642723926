using System.Diagnostics;

namespace Capsules.Desktop.Tests;

/// <summary>An Xvfb display of its own, on a number the server picks free, with no window manager.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public VirtualScreen(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        server.StandardError.ReadToEndAsync();
        // The server writes its display number once it takes connections.
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(30_000) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Display = ":" + number.Result.Trim();
    }

    public string Display { get; }

    /// <summary>The size of a PNG the game saved.</summary>
    public static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit(10_000);
        server.Dispose();
    }
}
