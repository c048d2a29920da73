using Hobrel.Core;

namespace Hobrel.Gdpr;

/// <summary>The player's consent to the processing of personal data, and the holders of such data.</summary>
public interface IGdprManager : IManager
{
    /// <summary>The consent; a change is passed to every data holder.</summary>
    bool IsAllowed { get; set; }

    void AddDataHolder(IGdprDataHolder holder);

    /// <summary>Every holder's data, for the player to see.</summary>
    string GetDataSummary();
}
