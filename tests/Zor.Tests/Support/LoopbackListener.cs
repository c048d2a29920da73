using System.Net;
using System.Net.Sockets;

namespace Zor.Tests.Support;

/// <summary>
/// An HTTP listener on 127.0.0.1 at a free port, handing each request to a handler until it is
/// closed. The test servers (content, outside services) answer through it.
/// </summary>
internal sealed class LoopbackListener : IDisposable
{
    private readonly HttpListener _listener = new();
    private bool _closed;

    /// <summary>Starts listening; the handler is awaited before the next request is taken when <paramref name="oneAtATime"/> is set.</summary>
    public LoopbackListener(Func<HttpListenerContext, Task> handle, bool oneAtATime)
    {
        Address = $"http://127.0.0.1:{FreePort()}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Serve(handle, oneAtATime);
    }

    /// <summary>The base address, without a trailing "/".</summary>
    public string Address { get; }

    /// <summary>A port that was taken and given back at once: nothing listens there.</summary>
    public static int FreePort()
    {
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        int port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }

    public void Dispose()
    {
        if (!_closed)
        {
            _closed = true;
            _listener.Close();
        }
    }

    private async Task Serve(Func<HttpListenerContext, Task> handle, bool oneAtATime)
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Task handling = handle(context);
            if (oneAtATime)
            {
                await handling;
            }
        }
    }
}
