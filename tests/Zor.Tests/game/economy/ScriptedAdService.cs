namespace Zor.Tests.Game.Economy;

/// <summary>An ad service that reports what the test tells it, at once.</summary>
public sealed class ScriptedAdService : IAdService
{
    public bool Ready { get; set; } = true;

    public ShowResult Result { get; set; } = ShowResult.Finished;

    /// <summary>Placement → promoted product id; other placements hold a rewarded video.</summary>
    public Dictionary<string, string?> Promotions { get; } = new();

    public List<string> Asked { get; } = new();

    public int Shows { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
    }

    public bool IsReady(string placementId) => Ready;

    public AdContent? GetContent(string placementId)
    {
        Asked.Add(placementId);
        return Promotions.TryGetValue(placementId, out string? product)
            ? new AdContent(placementId, product != null, product)
            : new AdContent(placementId, false);
    }

    public void Show(AdContent content, Action<ShowResult> onFinish)
    {
        Shows++;
        onFinish(Result);
    }
}
