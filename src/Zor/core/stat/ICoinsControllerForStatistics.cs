namespace Zor.Stat;

/// <summary>The coins controller as the statistics hub sees it.</summary>
public interface ICoinsControllerForStatistics
{
    /// <summary>Coins held.</summary>
    int Count { get; }

    /// <summary>Coins of the saved reward buffer.</summary>
    int RewardBuffer { get; }

    bool IsPayingUser { get; }

    /// <summary>Once per player, sends the initial coin count as an earning.</summary>
    void SendInitialCountIfNeeded();
}
