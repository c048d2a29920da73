namespace Hobrel.Gdpr;

/// <summary>A service that holds personal data and is told when consent changes.</summary>
public interface IGdprDataHolder
{
    string Name { get; }

    IReadOnlyDictionary<string, string> Data { get; }

    bool IsAllowed { set; }
}
