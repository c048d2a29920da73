namespace Zor.Stat;

/// <summary>The farm as the statistics hub sees it.</summary>
public interface IFarmControllerForStatistics
{
    /// <summary>The saved current level number.</summary>
    int CurrentLevel { get; }

    /// <summary>The saved win streak.</summary>
    int WinStreak { get; }

    IFarmModelStatistics GetModelStatistics();
}
