using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// The dear answers of a query that changes nothing on the field: a placement asks for the hero's next
/// paths and the goal objects several times over, so while it holds them each is worked out once.
/// </summary>
public sealed partial class LevelModel
{
    private int _queryHolds;
    private List<Point>? _heldNextTurnCells;
    private List<Point>? _heldProfitablePath;
    private List<IObjectModel>? _heldGoalObjects;

    public T WithQueriesHeld<T>(Func<T> query)
    {
        _queryHolds++;
        Hero.HoldPredictions();
        try
        {
            return query();
        }
        finally
        {
            Hero.ReleasePredictions();
            _queryHolds--;
            if (_queryHolds == 0)
            {
                _heldNextTurnCells = null;
                _heldProfitablePath = null;
                _heldGoalObjects = null;
            }
        }
    }

    /// <summary>The answer, kept while queries are held; callers always get their own list.</summary>
    private List<T> Held<T>(ref List<T>? kept, Func<List<T>> work)
    {
        if (_queryHolds == 0)
        {
            return work();
        }

        kept ??= work();
        return new List<T>(kept);
    }

    private List<Point> NextTurnCells()
    {
        var cells = new List<Point>();
        foreach (List<Point> path in Hero.GetPossiblePathsByNextTurn())
        {
            cells.AddRange(path);
        }

        return cells;
    }

    private List<Point> ProfitablePath()
    {
        List<List<Point>> paths = Hero.GetPossiblePathsByNextTurn();
        if (paths.Count == 0)
        {
            return new List<Point>();
        }

        List<IObjectModel> current = Hero.GetPossibleObjectsByCurrentTurn();
        List<IObjectModel> candidates = GetGoalObjects().Where(o => !current.Contains(o)).ToList();
        List<List<Point>> ordered = paths.OrderByDescending(path => path.Count).ToList();
        List<Point> best = ordered[0];
        int bestScore = Score(best);
        foreach (List<Point> path in ordered)
        {
            int score = Score(path);
            if (score > bestScore)
            {
                best = path;
                bestScore = score;
            }
        }

        return best;

        int Score(List<Point> path) => candidates.Count(o => path.Contains(o.Position));
    }

    private List<IObjectModel> GoalObjects()
    {
        var found = new List<IObjectModel>();
        foreach (GoalType goal in _goals.GetUnfinishedGoals())
        {
            foreach (FieldObjectId id in _goals.GoalToFieldObjectIds(goal))
            {
                AddLiving(found, id);
            }
        }

        return found;
    }
}
