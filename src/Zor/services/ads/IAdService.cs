namespace Zor;

/// <summary>The rewarded-video and promotion ad service as the ads controller uses it.</summary>
public interface IAdService
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement has content ready to show.</summary>
    bool IsReady(string placementId);

    /// <summary>The placement's content, or none.</summary>
    AdContent? GetContent(string placementId);

    /// <summary>Shows the content and reports how the show ended.</summary>
    void Show(AdContent content, Action<ShowResult> onFinish);

    /// <summary>Raised with a placement id when that placement's content becomes ready; a service whose content is always ready never raises it.</summary>
    event Action<string>? OnContentReady
    {
        add
        {
        }

        remove
        {
        }
    }
}
