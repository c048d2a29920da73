using System.Collections.Concurrent;
using System.Net;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Content;

/// <summary>
/// A small content server on 127.0.0.1 at a free port. Each path answers with bytes and a status,
/// holds the request without answering, sends some bytes of a longer body and then stalls, or
/// sends a body one byte at a time.
/// </summary>
internal sealed class ContentServer : IDisposable
{
    private readonly LoopbackListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Route> _routes = new();
    private bool _disposed;

    public ContentServer() => _listener = new LoopbackListener(Respond, oneAtATime: false);

    /// <summary>The base address, without a trailing "/".</summary>
    public string Address => _listener.Address;

    /// <summary>Paths asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Answer(string path, byte[] body, int status = 200) => _routes[path] = new Route(body, status, Stall: false);

    public void Answer(string path, string body, int status = 200) => Answer(path, System.Text.Encoding.UTF8.GetBytes(body), status);

    /// <summary>Never answers the path.</summary>
    public void Hold(string path) => _routes[path] = new Route(null, 200, Stall: true);

    /// <summary>Announces the whole body, sends its first bytes and then sends nothing more.</summary>
    public void StallAfter(string path, byte[] body, int sentBytes) => _routes[path] = new Route(body, 200, Stall: true, sentBytes);

    /// <summary>Announces the whole body and sends it one byte per interval; ends with the body or the server.</summary>
    public void Trickle(string path, byte[] body, TimeSpan interval) => _routes[path] = new Route(body, 200, Stall: false, Interval: interval);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _stop.Cancel();
        _listener.Dispose();
        _stop.Dispose();
    }

    private async Task Respond(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        Requests.Enqueue(path);
        HttpListenerResponse response = context.Response;
        try
        {
            if (!_routes.TryGetValue(path, out Route? route))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }

            response.StatusCode = route.Status;
            if (route.Stall)
            {
                await StallOn(response, route);
                return;
            }

            byte[] body = route.Body ?? Array.Empty<byte>();
            response.ContentLength64 = body.Length;
            if (route.Interval is TimeSpan interval)
            {
                await TrickleOn(response, body, interval);
            }
            else
            {
                await response.OutputStream.WriteAsync(body, _stop.Token);
            }

            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException or InvalidOperationException)
        {
            response.Abort();
        }
    }

    private async Task StallOn(HttpListenerResponse response, Route route)
    {
        if (route.Body != null)
        {
            response.ContentLength64 = route.Body.Length;
            await response.OutputStream.WriteAsync(route.Body.AsMemory(0, route.SentBytes), _stop.Token);
            await response.OutputStream.FlushAsync(_stop.Token);
        }

        await Task.Delay(Timeout.Infinite, _stop.Token);
    }

    private async Task TrickleOn(HttpListenerResponse response, byte[] body, TimeSpan interval)
    {
        for (int i = 0; i < body.Length; i++)
        {
            await response.OutputStream.WriteAsync(body.AsMemory(i, 1), _stop.Token);
            await response.OutputStream.FlushAsync(_stop.Token);
            await Task.Delay(interval, _stop.Token);
        }
    }

    private sealed record Route(byte[]? Body, int Status, bool Stall, int SentBytes = 0, TimeSpan? Interval = null);
}
