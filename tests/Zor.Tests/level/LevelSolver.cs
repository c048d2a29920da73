using System.Text;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// Finds a shortest winning move list for a level by breadth-first search, replaying each candidate
/// from the start with the same seed. States are told apart by the hero's cell and every object's
/// cell and life, so repeated positions are searched once. For authoring levels, not for play.
/// </summary>
public static class LevelSolver
{
    public static List<Point>? Solve(LevelSettings settings, int seed, int maxDepth, int maxNodes = 100_000)
    {
        var seen = new HashSet<string>();
        var frontier = new List<List<Point>> { new() };
        int nodes = 0;
        for (int depth = 0; depth < maxDepth && frontier.Count > 0; depth++)
        {
            var next = new List<List<Point>>();
            foreach (List<Point> moves in frontier)
            {
                LevelRunner start = Run(settings, seed, moves);
                foreach (Point direction in start.Model.GetHeroMovementDirections())
                {
                    var tried = new List<Point>(moves) { direction };
                    LevelRunner runner = Run(settings, seed, tried);
                    if (++nodes > maxNodes)
                    {
                        return null;
                    }

                    LevelModel.Result result = runner.Model.GetResult();
                    if (result == LevelModel.Result.Completed)
                    {
                        return tried;
                    }

                    if (result == LevelModel.Result.None && seen.Add(Key(runner.Model)))
                    {
                        next.Add(tried);
                    }
                }
            }

            frontier = next;
        }

        return null;
    }

    private static LevelRunner Run(LevelSettings settings, int seed, List<Point> moves)
    {
        var runner = new LevelRunner(settings, seed);
        runner.Play(moves);
        return runner;
    }

    private static string Key(LevelModel model)
    {
        var key = new StringBuilder(model.HeroPosition.ToString());
        foreach (IObjectModel o in model.GetAllObjects())
        {
            key.Append(o.Id).Append(o.Position).Append(o is IActiveObject { IsActive: true } ? '+' : '-');
        }

        return key.ToString();
    }
}
