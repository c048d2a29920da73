namespace Zor.Stat;

/// <summary>The lives controller as the statistics hub sees it.</summary>
public interface ILivesControllerForStatistics
{
    /// <summary>Lives held.</summary>
    int Count { get; }

    /// <summary>Lives of the saved reward buffer.</summary>
    int RewardBuffer { get; }

    /// <summary>Endless lives are running.</summary>
    bool IsEndless { get; }
}
