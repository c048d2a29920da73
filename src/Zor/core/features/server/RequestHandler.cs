using System.Collections;
using Engine;

namespace Zor.Server;

/// <summary>A plain web request as a waiting routine, for the features document.</summary>
public class RequestHandler
{
    /// <summary>GETs the address; onComplete hears the response text, and nothing on an error.</summary>
    public IEnumerator Get(string path, Action<string>? onComplete)
    {
        using HttpRequest request = Http.Get(path);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null)
        {
            Log.Warning("Server doesn't respond : " + request.Error);
            yield break;
        }

        onComplete?.Invoke(request.Text);
    }
}
