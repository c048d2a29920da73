using System.Collections.Concurrent;
using System.Net;
using Zor.Tests.Support;

namespace Zor.Tests.Services.Stat;

/// <summary>A web server on 127.0.0.1 at a free port that keeps every request and answers with one status and text.</summary>
internal sealed class ServiceServer : IDisposable
{
    private readonly LoopbackListener _listener;

    public ServiceServer() => _listener = new LoopbackListener(Respond, oneAtATime: true);

    public string Address => _listener.Address;

    public int Status { get; set; } = 200;

    public string Answer { get; set; } = "ok";

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>The port of a server that was put up and taken down: nothing listens there.</summary>
    public static string ClosedAddress() => $"http://127.0.0.1:{LoopbackListener.FreePort()}";

    /// <summary>Waits in real time, at most the given seconds, until the server holds that many requests.</summary>
    public bool WaitFor(int count, Action step, double seconds = 20)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Requests.Count < count && clock.Elapsed.TotalSeconds < seconds)
        {
            step();
            Thread.Sleep(5);
        }

        return Requests.Count >= count;
    }

    public void Dispose() => _listener.Dispose();

    private async Task Respond(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, context.Request.ContentEncoding);
            string body = await reader.ReadToEndAsync();
            Requests.Enqueue(new Received(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.QueryString["api_token"], context.Request.ContentType ?? string.Empty, body));
            byte[] answer = System.Text.Encoding.UTF8.GetBytes(Answer);
            context.Response.StatusCode = Status;
            context.Response.ContentLength64 = answer.Length;
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            context.Response.Abort();
        }
    }

    public sealed record Received(string Method, string Path, string? Token, string ContentType, string Body);
}
