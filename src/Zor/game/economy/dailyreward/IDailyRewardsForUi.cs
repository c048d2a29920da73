using Zor.Game.Settings;

/// <summary>The daily reward as its calendar window reads it.</summary>
public interface IDailyRewardsForUi
{
    int CurrentDay { get; }

    List<Reward> GetReward(int day);
}
