using System.Text;

namespace Engine;

/// <summary>HTTP GET and JSON POST, started here and polled by the caller.</summary>
public static class Http
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(60) };

    public static HttpRequest Get(string url) => Get(url, long.MaxValue);

    /// <summary>A GET that refuses a body longer than maxBytes with an error.</summary>
    public static HttpRequest Get(string url, long maxBytes)
    {
        var request = new HttpRequest(url, maxBytes);
        _ = request.RunAsync(Client, () => new HttpRequestMessage(HttpMethod.Get, url));
        return request;
    }

    /// <summary>Posts a JSON body with the given extra headers.</summary>
    public static HttpRequest PostJson(string url, string json, IReadOnlyDictionary<string, string>? headers = null)
    {
        var request = new HttpRequest(url, long.MaxValue);
        _ = request.RunAsync(Client, () =>
        {
            var message = new HttpRequestMessage(HttpMethod.Post, url)
            {
                Content = new StringContent(json, Encoding.UTF8, "application/json"),
            };
            if (headers != null)
            {
                foreach (KeyValuePair<string, string> header in headers)
                {
                    message.Headers.TryAddWithoutValidation(header.Key, header.Value);
                }
            }

            return message;
        });
        return request;
    }
}
