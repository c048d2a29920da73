using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The level's one random source and drop support against the planned goal progress.</summary>
public sealed partial class LevelModel
{
    private readonly List<IObjectModel> _possibleByCurrentTurn = new();
    private readonly List<IObjectModel> _possibleByNextTurn = new();
    private readonly List<IObjectModel> _availableByNextTurn = new();
    private readonly List<IObjectModel> _cellObjects = new();

    public int Range(int from, int to) => _randomFunc(from, to);

    public bool IsRandomAlternative => _random.IsRandomAlternative;

    /// <summary>The dear lateness is worked out only while the turn has support left to give.</summary>
    public bool IsDropSupportRequired => DropSupportCountInTurn < DropSupportLimit && ProgressionLateness > 0;

    public void IncreaseDropSupportCounter(float power) => DropSupportCountInTurn += power;

    public int DropSupportLimit => _random.GetDropSupportLimit(_goals.ContinuationPurchased);

    public float ProgressionLateness
    {
        get
        {
            if (!_random.IsRandomAlternative)
            {
                return 0;
            }

            int expected = PossibleGoalObjectsCountByCurrentTurn.Count + PossibleGoalObjectsCountByNextTurn.Count + CollectedGoalsCount;
            return Math.Max(0, PlannedCollectedGoalsCountByNextTurn - expected);
        }
    }

    public int CollectedGoalsCount => _goals.GetCollectedGoalsCountWithOffset();

    public int PlannedCollectedGoalsCountByCurrentTurn =>
        _random.GetPlannedGoalsCount(_goals.CurrentTurnByStage, _goals.ContinuationPurchased);

    public int PlannedCollectedGoalsCountByNextTurn =>
        _random.GetPlannedGoalsCount(_goals.CurrentTurnByStage + 1, _goals.ContinuationPurchased);

    /// <summary>The model's own list, refilled on every read.</summary>
    public List<IObjectModel> PossibleGoalObjectsCountByCurrentTurn
    {
        get
        {
            Hero.PredictCurrentMove(_currentPath, _currentObjects);
            CountedAsGoals(_currentObjects, _possibleByCurrentTurn);
            return _possibleByCurrentTurn;
        }
    }

    /// <summary>The model's own list, refilled on every read.</summary>
    public List<IObjectModel> PossibleGoalObjectsCountByNextTurn
    {
        get
        {
            FillAvailableObjectsByNextHeroTurn(_availableByNextTurn);
            CountedAsGoals(_availableByNextTurn, _possibleByNextTurn);
            return _possibleByNextTurn;
        }
    }

    public int RequiredGoalsToCollect =>
        _random.IsRandomAlternative ? PlannedCollectedGoalsCountByCurrentTurn - CollectedGoalsCount : 0;

    /// <summary>The objects standing on the most profitable next path, in path order.</summary>
    public List<IObjectModel> GetAvailableObjectsByNextHeroTurn()
    {
        var available = new List<IObjectModel>();
        FillAvailableObjectsByNextHeroTurn(available);
        return available;
    }

    private void FillAvailableObjectsByNextHeroTurn(List<IObjectModel> into)
    {
        into.Clear();
        foreach (Point cell in BestNextPath())
        {
            _cellObjects.Clear();
            AddObjectsInCell(cell, _cellObjects);
            foreach (IObjectModel o in _cellObjects)
            {
                if (o.IsAlive && !o.IsCell() && !o.IsHero())
                {
                    into.Add(o);
                }
            }
        }
    }

    /// <summary>Empties into and fills it with the objects that count for a goal, in their order.</summary>
    private void CountedAsGoals(List<IObjectModel> objects, List<IObjectModel> into)
    {
        FillGoalObjects(_goalObjects);
        into.Clear();
        foreach (IObjectModel o in objects)
        {
            if (_goalObjects.Contains(o) || o.Id is FieldObjectId.EnemyStealing or FieldObjectId.BigBoxKey)
            {
                into.Add(o);
            }
        }
    }
}
