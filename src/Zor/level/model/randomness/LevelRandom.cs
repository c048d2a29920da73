using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The planned progression of one stage: how many goal objects the player should have collected by
/// each move, and how much drop support each turn may spend while the player lags behind.
/// </summary>
public sealed class LevelRandom
{
    private readonly bool _isAlternative;
    private readonly int _supportLimit;
    private readonly int _supportLimitAfterContinuation;
    private readonly int _turnsLimit;
    private readonly int _totalGoalsCount;
    private float _progressionSpeed;
    private int _turnsOffset;

    /// <summary>Without settings drop support is off and nothing is planned.</summary>
    public LevelRandom(RandomSettings? randomSettings, int restartIndex, int totalGoalsCount)
    {
        if (randomSettings == null)
        {
            return;
        }

        _isAlternative = randomSettings.IsAlternativeModeEnable;
        _supportLimit = randomSettings.SupportLimitByBaseGameplay;
        _supportLimitAfterContinuation = randomSettings.SupportLimitByContinuationPurchase;
        _totalGoalsCount = totalGoalsCount;
        _turnsLimit = Math.Max(randomSettings.TurnsLimitForGoalCollection, 1);

        RandomSettings.RestartSettings? byRestart = randomSettings.GetSettingsByRestart(restartIndex);
        if (byRestart != null)
        {
            _turnsLimit = Math.Max(1, byRestart.TurnsLimitForGoalCollection);
            _supportLimit = byRestart.SupportLimit;
            _supportLimitAfterContinuation = byRestart.SupportLimitByContinuation;
        }

        _progressionSpeed = (float)_totalGoalsCount / _turnsLimit;
    }

    /// <summary>Drop support is on for the stage.</summary>
    public bool IsRandomAlternative => _isAlternative;

    /// <summary>Moves spent on the level's earlier stages: the plan catches up over the moves that are left.</summary>
    public int TurnsOffset
    {
        get => _turnsOffset;
        set
        {
            _turnsOffset = value;
            _progressionSpeed = (float)_totalGoalsCount / Math.Max(_turnsLimit - value, 1);
        }
    }

    public int GetDropSupportLimit(bool isContinuationPurchased) =>
        isContinuationPurchased ? _supportLimitAfterContinuation : _supportLimit;

    /// <summary>Goal objects planned by the turn; turn 0 plans as turn 1, and a continuation plans everything at once.</summary>
    public int GetPlannedGoalsCount(int turn, bool isContinuationPurchased)
    {
        if (isContinuationPurchased)
        {
            return _totalGoalsCount;
        }

        return Math.Min((int)MathF.Floor(_progressionSpeed * Math.Max(turn, 1)), _totalGoalsCount);
    }
}
