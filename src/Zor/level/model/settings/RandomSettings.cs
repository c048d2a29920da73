namespace Zor.Level.Settings;

/// <summary>Adaptive-randomness settings of a stage, with overrides by the player's restart count.</summary>
public sealed class RandomSettings
{
    public bool IsAlternativeModeEnable = true;
    public int TurnsLimitForGoalCollection;
    public int SupportLimitByBaseGameplay = 3;
    public int SupportLimitByContinuationPurchase = 5;
    public List<RestartSettings> SettingsByRestart = new();

    /// <summary>The entry of the greatest restart index not above the given one; the earlier of equals.</summary>
    public RestartSettings? GetSettingsByRestart(int restartIndex) =>
        SettingsByRestart
            .OrderByDescending(entry => entry.RestartIndex)
            .FirstOrDefault(entry => entry.RestartIndex <= restartIndex);

    /// <summary>The chosen entry's position in the list, counted from 1; 0 when none applies.</summary>
    public int GetRestartTier(int restartIndex)
    {
        RestartSettings? chosen = GetSettingsByRestart(restartIndex);
        return chosen == null ? 0 : SettingsByRestart.IndexOf(chosen) + 1;
    }

    public RandomSettings Clone() => new()
    {
        IsAlternativeModeEnable = IsAlternativeModeEnable,
        TurnsLimitForGoalCollection = TurnsLimitForGoalCollection,
        SupportLimitByBaseGameplay = SupportLimitByBaseGameplay,
        SupportLimitByContinuationPurchase = SupportLimitByContinuationPurchase,
        SettingsByRestart = SettingsByRestart.Select(entry => entry.Clone()).ToList(),
    };

    /// <summary>The values that apply from a number of restarts on.</summary>
    public sealed class RestartSettings
    {
        public int RestartIndex;
        public int TurnsLimitForGoalCollection;
        public int SupportLimit;
        public int SupportLimitByContinuation;

        public RestartSettings Clone() => new()
        {
            RestartIndex = RestartIndex,
            TurnsLimitForGoalCollection = TurnsLimitForGoalCollection,
            SupportLimit = SupportLimit,
            SupportLimitByContinuation = SupportLimitByContinuation,
        };
    }
}
