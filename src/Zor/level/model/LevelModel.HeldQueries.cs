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

    // The lists the per-move questions (the goal counts, the reminder) are answered in, refilled each time.
    private readonly List<GoalType> _unfinishedGoals = new();
    private readonly List<IObjectModel> _goalObjects = new();
    private readonly List<Point> _currentPath = new();
    private readonly List<IObjectModel> _currentObjects = new();
    private readonly List<IObjectModel> _candidates = new();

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

    private List<Point> ProfitablePath() => new(BestNextPath());

    /// <summary>
    /// <see cref="GetProfitablePathByNextHeroTurn"/>'s path, one of the hero's kept paths (or an empty
    /// list of the model's): read it at once.
    /// </summary>
    private List<Point> BestNextPath()
    {
        List<List<Point>> paths = Hero.PredictNextTurnPathsKept();
        if (paths.Count == 0)
        {
            _currentPath.Clear();
            return _currentPath;
        }

        Hero.PredictCurrentMove(_currentPath, _currentObjects);
        FillGoalObjects(_goalObjects);
        _candidates.Clear();
        foreach (IObjectModel o in _goalObjects)
        {
            if (!_currentObjects.Contains(o))
            {
                _candidates.Add(o);
            }
        }

        // The most candidates wins; among equals the longest, then the first.
        List<Point> best = paths[0];
        int bestScore = Score(best);
        for (int i = 1; i < paths.Count; i++)
        {
            List<Point> path = paths[i];
            int score = Score(path);
            if (score > bestScore || (score == bestScore && path.Count > best.Count))
            {
                best = path;
                bestScore = score;
            }
        }

        return best;
    }

    private int Score(List<Point> path)
    {
        int score = 0;
        foreach (IObjectModel o in _candidates)
        {
            if (path.Contains(o.Position))
            {
                score++;
            }
        }

        return score;
    }

    private List<IObjectModel> GoalObjects()
    {
        var found = new List<IObjectModel>();
        FillGoalObjects(found);
        return found;
    }

    /// <summary>Empties the list and fills it with <see cref="GetGoalObjects"/>'s answer.</summary>
    private void FillGoalObjects(List<IObjectModel> into)
    {
        into.Clear();
        _unfinishedGoals.Clear();
        _goals.AddUnfinishedGoals(_unfinishedGoals);
        foreach (GoalType goal in _unfinishedGoals)
        {
            foreach (FieldObjectId id in GoalController.FieldObjectIdsOf(goal))
            {
                AddLiving(into, id);
            }
        }
    }
}
