using System.Text;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level.AI;

/// <summary>
/// The autoplay bot: greedy with a short look-ahead. For each of the eight directions it simulates
/// the hero's slide on the live model and sums what the objects met are worth; when every single
/// slide looks poor it looks one slide further. A small jitter breaks ties, an error chance makes it
/// sometimes take another worthwhile direction, and a guard keeps it from sliding straight back.
/// It only reads the model and keeps a text report of its reasoning.
/// </summary>
public sealed partial class QuennaBot : IBot
{
    /// <summary>A direction worth at least this much counts as worthwhile.</summary>
    private const float WorthwhileProfit = 0.1f;

    private const float MinJitter = 0.001f;

    private const float MaxJitter = 0.01f;

    private const float Blocked = -1f;

    private LevelModel? _state;
    private readonly BotSettings _settings;
    private readonly StringBuilder _report = new();
    private Point _lastMove = Point.Zero;
    private readonly IBotRandom _random;

    public QuennaBot(BotSettings settings)
        : this(settings, new BotRandom())
    {
    }

    /// <summary>A bot drawing from the given source: a seeded one replays its choices.</summary>
    public QuennaBot(BotSettings settings, IBotRandom random)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _random = random ?? throw new ArgumentNullException(nameof(random));
    }

    public string Report => _report.ToString();

    public int BackTrackFixes { get; private set; }

    private LevelModel State => _state ?? throw new InvalidOperationException("The bot has no level to look at");

    private HeroModel Hero => State.GetHero() as HeroModel ?? throw new InvalidOperationException("No hero in level");

    public Point DecideToMakeMove(LevelModel state)
    {
        _state = state ?? throw new ArgumentNullException(nameof(state));
        HeroModel hero = Hero;
        Point start = hero.Position;
        List<Point> movable = hero.GetStartMovableDirections();
        _report.Append("Hero start position = ").Append(start).Append('\n');

        Point[] directions = Point.ZeroNeighbours;
        float[] profits = new float[directions.Length];
        bool deep = !_settings.LazyDeepPrediction;
        if (_settings.LazyDeepPrediction)
        {
            Fill(profits, directions, movable, d => PredictOneStepProfit(start, d));
            deep = profits.All(p => p < _settings.DeepPredictionThreshold);
        }

        if (deep)
        {
            Fill(profits, directions, movable, d => PredictTwoStepProfit(start, d));
        }

        int best = FirstMaximum(profits);
        best = MaybeErr(best, profits, movable.Count);
        best = GuardAgainstBackSlide(best, profits, directions);

        Point chosen = directions[best];
        _report.Append("Selecting direction ").Append(chosen).Append("\n\n");
        _lastMove = chosen;
        return chosen;
    }

    /// <summary>Lets a test ask the simulation about a model without a decision.</summary>
    internal void LookAt(LevelModel state) => _state = state;

    public void ClearReport()
    {
        _report.Clear();
        BackTrackFixes = 0;
    }

    private static void Fill(float[] profits, Point[] directions, List<Point> movable, Func<Point, float> predict)
    {
        for (int i = 0; i < directions.Length; i++)
        {
            profits[i] = movable.Contains(directions[i]) ? predict(directions[i]) : Blocked;
        }
    }

    /// <summary>A simulated player error: now and then another worthwhile direction than the best.</summary>
    private int MaybeErr(int best, float[] profits, int movableCount)
    {
        if (movableCount < 2 || profits.Count(p => p >= WorthwhileProfit) < 2 || !(_random.Value() < _settings.ErrorChance))
        {
            return best;
        }

        List<int> candidates = Enumerable.Range(0, profits.Length)
            .Where(i => i != best && profits[i] >= WorthwhileProfit)
            .ToList();
        return candidates.Count > 0 ? candidates.Random(_random.Range) : best;
    }

    /// <summary>Sliding straight back along the last move for next to nothing is refused once.</summary>
    private int GuardAgainstBackSlide(int best, float[] profits, Point[] directions)
    {
        Point direction = directions[best];
        if (_lastMove != direction.Opposite || profits[best] >= WorthwhileProfit)
        {
            return best;
        }

        profits[best] = Blocked;
        int next = FirstMaximum(profits);
        _report.Append($"Most profitable path was {direction}, but to prevent backtracking its profit was reduced twice. New direction is {directions[next]}")
            .Append('\n');
        BackTrackFixes++;
        return next;
    }

    private static int FirstMaximum(float[] values)
    {
        int best = 0;
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i] > values[best])
            {
                best = i;
            }
        }

        return best;
    }

    private float Jitter() => _random.Range(MinJitter, MaxJitter);

    private float PredictOneStepProfit(Point position, Point direction) =>
        PredictWayResult(position, direction, 0, new BotMemory()).Profit + Jitter();

    /// <summary>The best first slide in this direction followed by a second slide in any direction.</summary>
    private float PredictTwoStepProfit(Point position, Point direction)
    {
        float best = float.NegativeInfinity;
        foreach (Point second in Point.ZeroNeighbours)
        {
            var memory = new BotMemory();
            WayResult first = PredictWayResult(position, direction, 0, memory);
            float value = first.EndPositionUnknown
                ? first.Profit + Jitter()
                : first.Profit + PredictWayResult(first.EndPosition, second, 1, memory).Profit + Jitter();
            best = Math.Max(best, value);
        }

        return best;
    }
}
