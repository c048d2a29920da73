using Zor.Level;

namespace Zor.Stat;

/// <summary>The level boosters controller as the statistics hub sees it.</summary>
public interface IBoostersControllerForStatistics
{
    /// <summary>The player's stock of the booster.</summary>
    int GetBoosterCount(BoosterType type);
}
