namespace Zor.MergeFarm;

/// <summary>The saved record "Farm": the current farm and level, the win streak, two UI flags and each farm's state.</summary>
public class SavedFarm
{
    public const string SaveKey = "Farm";

    /// <summary>Carried over; the game neither reads nor changes it.</summary>
    public int LastOpenedFarm;

    /// <summary>Index of the farm shown, 0 for the first.</summary>
    public int CurrentFarm;

    /// <summary>The next level to play, counted over all farms from 1.</summary>
    public int CurrentLevel = 1;

    /// <summary>Entry i is the state of farm i.</summary>
    public List<FarmModel.FarmState> FarmStates = new();

    /// <summary>Carried over; the game neither reads nor changes it.</summary>
    public bool AdditionalHeartsWindowShown;

    /// <summary>Positive: levels won in a row; negative: levels lost in a row.</summary>
    public int WinStreak;

    public bool UserRatedGame;
}
