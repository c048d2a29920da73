using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The level's one random source and drop support against the planned goal progress.</summary>
public sealed partial class LevelModel
{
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

    public List<IObjectModel> PossibleGoalObjectsCountByCurrentTurn =>
        CountedAsGoals(Hero.GetPossibleObjectsByCurrentTurn());

    public List<IObjectModel> PossibleGoalObjectsCountByNextTurn => CountedAsGoals(GetAvailableObjectsByNextHeroTurn());

    public int RequiredGoalsToCollect =>
        _random.IsRandomAlternative ? PlannedCollectedGoalsCountByCurrentTurn - CollectedGoalsCount : 0;

    /// <summary>The objects standing on the most profitable next path, in path order.</summary>
    public List<IObjectModel> GetAvailableObjectsByNextHeroTurn()
    {
        var available = new List<IObjectModel>();
        foreach (Point cell in GetProfitablePathByNextHeroTurn())
        {
            foreach (IObjectModel o in GetObjectsInCell(cell))
            {
                if (o.IsAlive && !o.IsCell() && !o.IsHero())
                {
                    available.Add(o);
                }
            }
        }

        return available;
    }

    private List<IObjectModel> CountedAsGoals(List<IObjectModel> objects)
    {
        List<IObjectModel> goalObjects = GetGoalObjects();
        return objects
            .Where(o => goalObjects.Contains(o) || o.Id is FieldObjectId.EnemyStealing or FieldObjectId.BigBoxKey)
            .ToList();
    }
}
