/*
 * Runs Http requests against an HttpListener on a loopback port, which the constructor starts and
 * Dispose closes after a test. A test starts a request, polls it to its end with WaitFor and then
 * checks its text, bytes, status or error. Meanwhile Serve answers in the background, one request
 * at a time, choosing the reply by path. Paths that ask for a body of a given length go on to
 * SendLetters.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Core;

public sealed class HttpTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _prefix;
    private readonly List<string> _seen = new();

    public HttpTests()
    {
        _prefix = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(_prefix);
        _listener.Start();
        // The task is discarded so that the loop runs on while the test thread sleeps in WaitFor.
        // The listener has to be started first: Serve checks IsListening at once and would end
        // without taking a request.
        _ = Serve();
    }

    /// <summary>
    /// Closing the listener also ends Serve, because its pending GetContextAsync then throws.
    /// </summary>
    public void Dispose() => _listener.Close();

    [Fact]
    public void A_get_delivers_text_and_bytes_when_done()
    {
        HttpRequest request = Http.Get(_prefix + "hello");
        WaitFor(request);

        Assert.Null(request.Error);
        Assert.Equal("hello there", request.Text);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(200, request.StatusCode);
    }

    [Fact]
    public void A_json_post_carries_its_body_and_headers()
    {
        HttpRequest request = Http.PostJson(_prefix + "echo", "{\"a\":1}", new Dictionary<string, string> { ["X-Test"] = "yes" });
        WaitFor(request);

        Assert.Null(request.Error);
        // The echo reply joins the X-Test header, the body and the content type with spaces, so
        // one comparison checks all three.
        Assert.Equal("yes {\"a\":1} application/json; charset=utf-8", request.Text);
    }

    [Fact]
    public void A_server_error_and_a_refused_connection_report_an_error()
    {
        HttpRequest missing = Http.Get(_prefix + "missing");
        // FreePort has let go of the port again by now, so with no listener on it the connection
        // is refused.
        HttpRequest refused = Http.Get($"http://127.0.0.1:{FreePort()}/x");
        WaitFor(missing);
        WaitFor(refused);

        Assert.StartsWith("HTTP/1.1 404", missing.Error);
        Assert.NotNull(refused.Error);
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file")]
    public void A_request_that_cannot_be_made_reports_an_error(string url)
    {
        HttpRequest request = Http.Get(url);
        WaitFor(request);

        Assert.NotNull(request.Error);
        Assert.Empty(request.Bytes);
    }

    /// <summary>
    /// The limit is inclusive: 100 letters pass at 100 and fail at 99. A chunked reply declares no
    /// length, so going one byte over 39999 shows only while the body is being read.
    /// </summary>
    [Theory]
    [InlineData("/sized/100", 100, true)]
    [InlineData("/sized/100", 99, false)]
    [InlineData("/chunked/100", 100, true)]
    [InlineData("/chunked/40000", 39999, false)]
    [InlineData("/chunked/40000", 50000, true)]
    public void A_body_longer_than_the_limit_is_an_error_with_no_bytes(string path, long limit, bool taken)
    {
        // The prefix ends in a slash and the path starts with one, so one of them is trimmed.
        HttpRequest request = Http.Get(_prefix.TrimEnd('/') + path, limit);
        WaitFor(request);

        int length = int.Parse(path[(path.LastIndexOf('/') + 1)..]);
        if (taken)
        {
            Assert.Null(request.Error);
            Assert.Equal(length, request.Bytes.Length);
        }
        else
        {
            Assert.Contains($"over the limit of {limit} bytes", request.Error);
            Assert.Empty(request.Bytes);
        }
    }

    private static void WaitFor(HttpRequest request)
    {
        // The deadline keeps a request that never finishes from hanging the run; the assert after
        // the loop turns it into a failure.
        DateTime end = DateTime.UtcNow.AddSeconds(10);
        while (!request.IsDone && DateTime.UtcNow < end)
        {
            Thread.Sleep(5);
        }

        Assert.True(request.IsDone);
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, which is known only after Start. The socket is
        // stopped again so that the caller can bind the port itself.
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        int port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            string path = context.Request.Url!.AbsolutePath;
            _seen.Add(path);
            if (path.StartsWith("/sized/", StringComparison.Ordinal) || path.StartsWith("/chunked/", StringComparison.Ordinal))
            {
                // Awaited, so the next request is accepted only once this body has been sent or
                // given up.
                await SendLetters(context.Response, path);
                continue;
            }

            string body = path switch
            {
                "/hello" => "hello there",
                "/echo" => $"{context.Request.Headers["X-Test"]} {new StreamReader(context.Request.InputStream).ReadToEnd()} {context.Request.ContentType}",
                _ => string.Empty,
            };
            // An empty body marks an unknown path and becomes a 404. An echo is never empty, as
            // its two separating spaces are always there.
            context.Response.StatusCode = body.Length == 0 ? 404 : 200;
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>"/sized/N" sends N letters with their length, "/chunked/N" without, in pieces.</summary>
    private static async Task SendLetters(HttpListenerResponse response, string path)
    {
        int length = int.Parse(path[(path.LastIndexOf('/') + 1)..]);
        byte[] body = Encoding.ASCII.GetBytes(new string('z', length));
        response.StatusCode = 200;
        if (path.StartsWith("/sized/", StringComparison.Ordinal))
        {
            response.ContentLength64 = length;
        }
        else
        {
            response.SendChunked = true;
        }

        try
        {
            // Pieces of 1000 letters: 40000 letters take 40 writes, 100 letters a single write of
            // 100.
            for (int sent = 0; sent < length; sent += 1000)
            {
                await response.OutputStream.WriteAsync(body.AsMemory(sent, Math.Min(1000, length - sent)));
            }

            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // A client that stops at its limit may drop the connection in mid-body, which makes a
            // write fail. Catching that here keeps Serve alive for later requests.
            response.Abort();
        }
    }
}
