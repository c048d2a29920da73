namespace Zor.Stat;

/// <summary>The facts of the farm model that statistics report.</summary>
public interface IFarmModelStatistics
{
    int Merges { get; }

    /// <summary>The level of each zone by zone name.</summary>
    IReadOnlyDictionary<string, int> ZoneLevels { get; }
}
