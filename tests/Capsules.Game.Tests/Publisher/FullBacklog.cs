using System.Net;
using System.Net.Sockets;

namespace Capsules.Game.Tests.Publisher;

/// <summary>
/// A port on 127.0.0.1 whose listener never accepts and whose accept queue is full: the system drops every new
/// connection's first packet, so a connection to it is never made, as with a host that does not answer.
/// </summary>
public sealed class FullBacklog : IDisposable
{
    readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly List<Socket> queued = new();

    public FullBacklog()
    {
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(1);
        // Connections are queued until one is not let in: from then on the queue is full.
        for (int i = 0; i < 64; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            queued.Add(socket);
            if (!socket.ConnectAsync(listener.LocalEndPoint!).Wait(TimeSpan.FromMilliseconds(300))) return;
        }
        throw new InvalidOperationException("the listener's queue never filled");
    }

    public string Origin => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}";

    public void Dispose()
    {
        foreach (var socket in queued) socket.Dispose();
        listener.Dispose();
    }
}
