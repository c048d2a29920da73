namespace Engine;

/// <summary>
/// One web request in flight. The transfer runs off the main thread; the game polls
/// <see cref="IsDone"/>, <see cref="Progress"/> and <see cref="Error"/> from a waiting routine.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _done;
    private long _received;
    private long _total = -1;
    private byte[]? _bytes;
    private string? _error;
    private int _status;
    private long _lastProgressTicks = DateTime.UtcNow.Ticks;

    internal HttpRequest(string url, long maxBytes)
    {
        Url = url;
        MaxBytes = maxBytes;
    }

    public string Url { get; }

    /// <summary>The largest body taken; a longer one ends the request with an error before it fills memory.</summary>
    public long MaxBytes { get; }

    public bool IsDone => _done;

    /// <summary>0 to 1 when the length is known; otherwise 0 until done.</summary>
    public float Progress
    {
        get
        {
            if (_done)
            {
                return 1f;
            }

            long total = Interlocked.Read(ref _total);
            return total > 0 ? Math.Clamp((float)Interlocked.Read(ref _received) / total, 0f, 1f) : 0f;
        }
    }

    /// <summary>Bytes received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>When bytes last arrived (or the request began), in UTC.</summary>
    public DateTime LastProgressUtc => new(Interlocked.Read(ref _lastProgressTicks), DateTimeKind.Utc);

    /// <summary>The error text once done, or null on success.</summary>
    public string? Error => _done ? _error : null;

    public int StatusCode => _status;

    public byte[] Bytes => _done && _bytes != null ? _bytes : Array.Empty<byte>();

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public void Abort()
    {
        if (!_done)
        {
            _cancel.Cancel();
        }
    }

    public void Dispose()
    {
        Abort();
        _cancel.Dispose();
    }

    internal async Task RunAsync(HttpClient client, Func<HttpRequestMessage> makeMessage)
    {
        try
        {
            using HttpRequestMessage message = makeMessage();
            using HttpResponseMessage response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            _status = (int)response.StatusCode;
            long? length = response.Content.Headers.ContentLength;
            if (length > MaxBytes)
            {
                _error = $"Response of {length} bytes is over the limit of {MaxBytes} bytes";
                return;
            }

            Interlocked.Exchange(ref _total, length ?? -1);
            await using Stream stream = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            byte[] chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, _cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxBytes)
                {
                    _error = $"Response is over the limit of {MaxBytes} bytes";
                    return;
                }

                buffer.Write(chunk, 0, read);
                Interlocked.Add(ref _received, read);
                Interlocked.Exchange(ref _lastProgressTicks, DateTime.UtcNow.Ticks);
            }

            _bytes = buffer.ToArray();
            if (!response.IsSuccessStatusCode)
            {
                _error = $"HTTP/1.1 {_status} {response.ReasonPhrase}";
            }
        }
        catch (OperationCanceledException)
        {
            _error = "Request aborted";
        }
        catch (Exception e)
        {
            // Any failure, a malformed address included, must read as an error, never as an empty success.
            _error = e.Message.Length > 0 ? e.Message : e.GetType().Name;
        }
        finally
        {
            _done = true;
        }
    }
}
