using System.Numerics;
using Engine;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// The goals and the limit of one stage, and its result. The level model feeds it deaths, moves,
/// damage, remains boosters, time, continuations and the moves carried over from the previous stage.
/// </summary>
public sealed partial class GoalController
{
    public const int TurnsPenalty = 3;
    public const int TimePenalty = 5;

    /// <summary>The move count from which the moves counter is highlighted, once per stage.</summary>
    private const int HighlightRemains = 5;

    /// <summary>Moves left below which a single goal one object from done is pointed out.</summary>
    private const int AlmostFinishedMovesBelow = 4;

    private const string TimeKey = "Time";
    private const string TurnsKey = "Turns";

    private readonly List<CollectGoal> _collectGoals = new();
    private readonly TurnGoal? _turnGoal;
    private readonly TimeGoal? _timeGoal;
    private readonly RacingGoal? _racingGoal;
    private readonly DynamicCollectGoal? _snowGoal;
    private static readonly Dictionary<GoalType, string> GoalNames = Enum.GetValues<GoalType>().ToDictionary(type => type, type => type.ToString());

    private readonly Statistics _stats;
    private CollectGoal? _hiddenGoal;
    private bool _heroDied;
    private bool _triggeredRemainsHighlight;

    /// <summary>remains is the definition's limit: moves or seconds.</summary>
    public GoalController(LevelSettings settings, int remains)
    {
        ArgumentNullException.ThrowIfNull(settings);
        foreach (LevelSettings.Goal goal in settings.goals)
        {
            AddGoal(goal, ref _racingGoal, ref _snowGoal);
        }

        _stats = new Statistics();
        if (settings.movesOrTimeLimit)
        {
            _turnGoal = new TurnGoal(remains, settings.endlessLevel);
            _stats.TurnsRemains = settings.endlessLevel ? 0 : remains;
        }
        else
        {
            _timeGoal = new TimeGoal(remains, settings.endlessLevel);
            _stats.TimeRemains = remains;
        }
    }

    public event Action<CollectGoalChangeInfo>? OnGoalChanged;

    public event Action<RemainsChangeInfo>? OnRemainsChanged;

    /// <summary>The penalty of a hit, as a negative number of moves or seconds.</summary>
    public event Action<int>? OnDamagePenalty;

    /// <summary>Moves spent on the level's earlier stages.</summary>
    public int TurnsOffset { get; set; }

    /// <summary>Set once a continuation was bought in this stage.</summary>
    public bool ContinuationPurchased { get; private set; }

    public LevelModel.Result Result
    {
        get
        {
            if (_heroDied)
            {
                return LevelModel.Result.HeroDied;
            }

            if (AllCollectGoalsComplete())
            {
                return LevelModel.Result.Completed;
            }

            if (_timeGoal?.IsFailed() == true)
            {
                return LevelModel.Result.NotEnoughTime;
            }

            if (_turnGoal?.IsFailed() == true || _racingGoal?.IsFailed() == true)
            {
                return LevelModel.Result.NotEnoughMoves;
            }

            return LevelModel.Result.None;
        }
    }

    /// <summary>Moves left; 0 on a time limit.</summary>
    public int ExtraMovesLeft => _turnGoal?.Remains ?? 0;

    public int MovesSpent => _stats.TurnsSpent;

    public int CurrentTurnByStage => _turnGoal?.CurrentValue ?? 0;

    public int CurrentTurnByLevel => _turnGoal == null ? 0 : _turnGoal.CurrentValue + TurnsOffset;

    /// <summary>Moves or seconds granted by a remains booster of the power.</summary>
    public static int BoosterPowerToRemains(bool movesOrTime, RemainsBoosterModel.BoosterPower power)
    {
        if (!RemainsByPower.TryGetValue(power, out (int Moves, int Seconds) grant))
        {
            throw new ArgumentOutOfRangeException(nameof(power), power, "A remains booster's power is Tiny to Big");
        }

        return movesOrTime ? grant.Moves : grant.Seconds;
    }

    /// <summary>The hidden goal counts the big-box keys on the field at the start.</summary>
    public void SetHiddenGoalsCount(int count) => _hiddenGoal = new CollectGoal(GoalType.Hidden, count);

    public Statistics GetStatistics()
    {
        UpdateStatsData();
        return _stats;
    }

    /// <summary>
    /// An object died, was collected straight from a container or link (collectedFromContainter), or
    /// (grass) was created. It counts for the first goal of its type, finished or not.
    /// </summary>
    public void ObjectDied(FieldObjectId id, Vector3 position, bool collectedFromContainter)
    {
        switch (id)
        {
            case FieldObjectId.Hero:
                _heroDied = true;
                return;
            case FieldObjectId.BigBoxKey:
                _hiddenGoal?.Collect();
                return;
            case FieldObjectId.MergeObject:
                if (collectedFromContainter)
                {
                    Count(GoalType.MergeObjectLevel3, id, position);
                }

                return;
        }

        if (GoalByDeadObject.TryGetValue(id, out GoalType type))
        {
            Count(type, id, position);
        }
    }

    /// <summary>A merge object reached the goal at its merge level; only levels 2 and 3 count.</summary>
    public void MergeObjectDied(int level, Vector3 position)
    {
        GoalType? type = level switch
        {
            3 => GoalType.MergeObjectLevel3,
            2 => GoalType.MergeObjectLevel2,
            _ => null,
        };
        if (type != null)
        {
            Count(type.Value, FieldObjectId.MergeObject, position);
        }
    }

    /// <summary>Every snow object created adds one to the snow goal.</summary>
    public void SnowCreated(Vector3 position)
    {
        if (_snowGoal == null)
        {
            return;
        }

        _snowGoal.OnObjectCreated();
        OnGoalChanged?.Invoke(new CollectGoalChangeInfo(GoalType.Snow, _snowGoal.Remains, +1, FieldObjectId.Snow, position));
    }

    /// <summary>A racer reached the end of its road: the player's counts, an enemy's loses the race.</summary>
    public void RacingGoalDied(bool isEnemy, Vector3 position)
    {
        if (_racingGoal == null)
        {
            return;
        }

        if (isEnemy)
        {
            _racingGoal.CollectEnemy();
            return;
        }

        _racingGoal.Collect();
        OnGoalChanged?.Invoke(new CollectGoalChangeInfo(GoalType.RacingGoal, _racingGoal.Remains, -1, FieldObjectId.RacingGoal, position));
    }

    /// <summary>One model frame: a time limit runs down.</summary>
    public void Process(float dt)
    {
        if (_timeGoal == null)
        {
            return;
        }

        _timeGoal.Tick(dt);
        _stats.TimeRemains -= dt;
        _stats.TimeSpent += dt;
        UpdateStatsData();

        // Told every step; the report is a value, so telling it makes nothing.
        OnRemainsChanged?.Invoke(new RemainsChangeInfo(_timeGoal.Remains, false));
    }

    /// <summary>The hero started a move; only a move limit counts it.</summary>
    public void PlayerMadeTurn()
    {
        if (_turnGoal == null)
        {
            return;
        }

        _turnGoal.Tick();
        if (!_turnGoal.Endless)
        {
            _stats.TurnsRemains--;
        }

        _stats.TurnsSpent++;
        bool highlight = !_triggeredRemainsHighlight && _turnGoal.Remains <= HighlightRemains;
        _triggeredRemainsHighlight |= highlight;
        UpdateStatsData();
        OnRemainsChanged?.Invoke(new RemainsChangeInfo(_turnGoal.Remains, highlight));
    }

    /// <summary>A hit costs 3 moves or 5 seconds; the time display catches up on the next frame.</summary>
    public void HeroDamaged(DamageType damageType)
    {
        if (_turnGoal != null)
        {
            _turnGoal.AddAvailableTurns(-TurnsPenalty);
            _stats.TurnsRemains -= TurnsPenalty;
            OnDamagePenalty?.Invoke(-TurnsPenalty);
            OnRemainsChanged?.Invoke(new RemainsChangeInfo(_turnGoal.Remains, false));
        }
        else if (_timeGoal != null)
        {
            _timeGoal.AddAvailableTime(-TimePenalty);
            _stats.TimeRemains -= TimePenalty;
            OnDamagePenalty?.Invoke(-TimePenalty);
        }
    }

    /// <summary>A collected remains booster adds moves or seconds; the statistics counters stay.</summary>
    public void ApplyRemainsBooster(RemainsBoosterModel.BoosterPower power, Vector3 position)
    {
        if (_turnGoal != null)
        {
            _turnGoal.AddAvailableTurns(BoosterPowerToRemains(true, power));
            OnRemainsChanged?.Invoke(new RemainsChangeInfo(_turnGoal.Remains, position));
        }
        else if (_timeGoal != null)
        {
            _timeGoal.AddAvailableTime(BoosterPowerToRemains(false, power));
            OnRemainsChanged?.Invoke(new RemainsChangeInfo(_timeGoal.Remains, position));
        }
    }

    /// <summary>A continuation bought on a move level. A dead hero or a lost race stays so.</summary>
    public void PlayerTurnsReset(int turns)
    {
        if (_turnGoal == null)
        {
            return;
        }

        _turnGoal.AddAvailableTurns(turns);
        OnRemainsChanged?.Invoke(new RemainsChangeInfo(_turnGoal.Remains, false));
        ContinuationPurchased = true;
    }

    /// <summary>A continuation bought on a time level.</summary>
    public void PlayerTimeReset(int seconds)
    {
        if (_timeGoal == null)
        {
            return;
        }

        _timeGoal.AddAvailableTime(seconds);
        OnRemainsChanged?.Invoke(new RemainsChangeInfo(_timeGoal.Remains, false));
        ContinuationPurchased = true;
    }

    /// <summary>The moves carried over from the previous stage.</summary>
    public void ForceSetRemains(int count)
    {
        _turnGoal?.SetAvailableTurns(count);
        _stats.TurnsRemains = count;
    }

    public int GetGoalsCountByType(GoalType type) => GetRemains(type);

    public int GetRemains(GoalType goalType) => FirstGoal(goalType)?.Remains ?? 0;

    public bool HasGoal(GoalType type) => FirstGoal(type)?.Remains > 0;

    public List<GoalType> GetGoals() => _collectGoals.Select(goal => goal.Type).ToList();

    public List<GoalType> GetUnfinishedGoals()
    {
        var unfinished = new List<GoalType>(_collectGoals.Count);
        AddUnfinishedGoals(unfinished);
        return unfinished;
    }

    /// <summary>Adds what <see cref="GetUnfinishedGoals"/> gives to a list, for a caller that reuses one.</summary>
    public void AddUnfinishedGoals(List<GoalType> into)
    {
        foreach (CollectGoal goal in _collectGoals)
        {
            if (goal.Remains > 0)
            {
                into.Add(goal.Type);
            }
        }
    }

    public (GoalType Type, bool IsComplete)[] GetCompleteStatus() =>
        _collectGoals.Select(goal => (goal.Type, goal.IsComplete())).ToArray();

    public (GoalType Type, int Remains)[] GetRemainsStatus() =>
        _collectGoals.Select(goal => (goal.Type, goal.Remains)).ToArray();

    /// <summary>With fewer than 4 moves left, the one goal that lacks exactly one object; else none.</summary>
    public GoalType? GetLastAlmostFinishedGoal()
    {
        if (_turnGoal == null || _turnGoal.Remains >= AlmostFinishedMovesBelow)
        {
            return null;
        }

        List<CollectGoal> almost = _collectGoals.Where(goal => goal.Remains == 1).ToList();
        return almost.Count == 1 ? almost[0].Type : null;
    }

    public int GetTotalRemainsGoalsCount()
    {
        int total = _hiddenGoal?.Remains ?? 0;
        foreach (CollectGoal goal in _collectGoals)
        {
            total += goal.Remains * goal.Weight;
        }

        return total;
    }

    public int GetTotalCollectedGoalsCount()
    {
        int total = _hiddenGoal?.Collected ?? 0;
        foreach (CollectGoal goal in _collectGoals)
        {
            total += goal.Collected * goal.Weight;
        }

        return total;
    }

    /// <summary>The collected total without what the snow goal's growth added to it.</summary>
    public int GetCollectedGoalsCountWithOffset() => GetTotalCollectedGoalsCount() - (_snowGoal?.DynamicOffset ?? 0);

    /// <summary>The field-object ids that count for a goal type; a new array each call.</summary>
    public FieldObjectId[] GoalToFieldObjectIds(GoalType goalType) => FieldObjectIdsOf(goalType).ToArray();

    /// <summary>The field-object ids that count for a goal type, read from the table itself.</summary>
    public static ReadOnlySpan<FieldObjectId> FieldObjectIdsOf(GoalType goalType) =>
        IdsByGoal.TryGetValue(goalType, out FieldObjectId[]? ids) ? ids : ReadOnlySpan<FieldObjectId>.Empty;

    /// <summary>
    /// A definition should hold one collect goal per type. A second one adds its value to the first, so
    /// the stage still asks for everything the designer listed and every count reaches a goal.
    /// </summary>
    private void AddGoal(LevelSettings.Goal goal, ref RacingGoal? racingGoal, ref DynamicCollectGoal? snowGoal)
    {
        if (goal.type == GoalType.RacingGoal)
        {
            if (racingGoal == null)
            {
                racingGoal = new RacingGoal(goal.value);
                return;
            }

            WarnDuplicate(goal);
            racingGoal.AddNeed(goal.value);
            return;
        }

        CollectGoal? same = FirstGoal(goal.type);
        if (same != null)
        {
            WarnDuplicate(goal);
            if (same is DynamicCollectGoal snow)
            {
                snow.AddStartNeed(goal.value);
            }
            else
            {
                same.AddNeed(goal.value);
            }

            return;
        }

        if (goal.type == GoalType.Snow)
        {
            snowGoal = new DynamicCollectGoal(goal.value);
            _collectGoals.Add(snowGoal);
            return;
        }

        _collectGoals.Add(new CollectGoal(goal.type, goal.value));
    }

    private static void WarnDuplicate(LevelSettings.Goal goal) =>
        Log.Warning($"Level has more than one {goal.type} goal: its value {goal.value} is added to the first one");

    private CollectGoal? FirstGoal(GoalType type)
    {
        foreach (CollectGoal goal in _collectGoals)
        {
            if (goal.Type == type)
            {
                return goal;
            }
        }

        return null;
    }

    private bool AllCollectGoalsComplete()
    {
        foreach (CollectGoal goal in _collectGoals)
        {
            if (!goal.IsComplete())
            {
                return false;
            }
        }

        return true;
    }

    private void Count(GoalType type, FieldObjectId id, Vector3 position)
    {
        CollectGoal? goal = FirstGoal(type);
        if (goal == null)
        {
            return;
        }

        goal.Collect();
        OnGoalChanged?.Invoke(new CollectGoalChangeInfo(type, goal.Remains, -1, id, position));
    }

    // A timed stage writes these every step; the names are looked up rather than formatted anew.
    private static string GoalName(GoalType type) => GoalNames.TryGetValue(type, out string? name) ? name : type.ToString();

    private void UpdateStatsData()
    {
        Dictionary<string, int> closeness = _stats.ClosenessData;
        closeness.Clear();
        foreach (CollectGoal goal in _collectGoals)
        {
            closeness[GoalName(goal.Type)] = goal.Remains;
        }

        if (_timeGoal != null)
        {
            closeness[TimeKey] = (int)_stats.TimeRemains;
        }
        else
        {
            closeness[TurnsKey] = _stats.TurnsRemains;
        }
    }
}
