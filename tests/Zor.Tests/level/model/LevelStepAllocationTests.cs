using Xunit.Abstractions;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// The level model's fixed step in steady play makes (next to) no garbage: a stage waiting for input
/// makes none, nor do the hero's directions asked into a kept list, nor the goal counts and the goals
/// reminder asked after every move, and while the hero slides only what the slide itself brings (the
/// objects the flipping tiles release, made fresh as every object is) is made. The bounds are
/// generous; each is well below what a step made when it built lists for its queries (some 480 bytes
/// a step waiting; 970 sliding, then about 220 before a flip's lists and the cell index's handler were kept).
/// </summary>
public sealed class LevelStepAllocationTests
{
    private const int Seed = 1;
    private const int WaitingSteps = 100;
    private const int MaxFrames = 100_000;
    private const double MaxBytesPerWaitingStep = 32;
    private const double MaxBytesPerSlidingStep = 160;

    private static readonly Lazy<List<(string Name, LevelSettings Stage, List<Point> Moves)>> Stages = new(() =>
        ShippedContent.Stages()
            .Select(s => (s.Name, ShippedContent.Load(s.Name), InputRecord.ParseMoves(ShippedContent.Record(s.Name))))
            .ToList());

    private readonly ITestOutputHelper _output;

    public LevelStepAllocationTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_shipped_stage_waiting_for_input_and_asked_for_the_hero_s_directions_allocates_nothing_per_fixed_step()
    {
        (long bytes, long steps) = Measure(stage =>
        {
            var runner = new LevelRunner(stage.Stage, Seed);

            // The first steps end the stage's start; the waiting ones follow.
            for (int i = 0; i < 5; i++)
            {
                runner.Step();
            }

            // The hero's arrows ask for the directions every frame, into a list they keep.
            var directions = new List<Point>(8);
            long start = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < WaitingSteps; i++)
            {
                runner.Step();
                directions.Clear();
                runner.Model.AddHeroMovementDirections(directions);
            }

            long made = GC.GetAllocatedBytesForCurrentThread() - start;
            Assert.True(runner.Model.CanControlHero(), $"Stage {stage.Name} does not wait for input");
            Assert.Equal(runner.Model.GetHeroMovementDirections(), directions);
            return (made, WaitingSteps);
        });

        double perStep = (double)bytes / steps;
        _output.WriteLine($"{perStep:F1} bytes per waiting step over {steps} steps");
        Assert.True(perStep <= MaxBytesPerWaitingStep, $"{perStep:F1} bytes per waiting step over {steps} steps");
    }

    [Fact]
    public void The_hero_sliding_through_every_shipped_record_allocates_little_per_fixed_step()
    {
        (long bytes, long steps) = Measure(stage =>
        {
            var runner = new LevelRunner(stage.Stage, Seed);
            long spent = 0, counted = 0;
            int next = 0;
            while (runner.Model.GetResult() == LevelModel.Result.None && runner.Frames < MaxFrames)
            {
                if (runner.Model.CanControlHero())
                {
                    if (next == stage.Moves.Count)
                    {
                        break;
                    }

                    // The step that takes a move works out its path: not a steady one.
                    Assert.True(runner.Model.SetInputDirection(stage.Moves[next++]));
                    runner.Step();
                    continue;
                }

                LevelModel.State before = runner.Model.LevelState;
                long start = GC.GetAllocatedBytesForCurrentThread();
                runner.Step();
                long made = GC.GetAllocatedBytesForCurrentThread() - start;
                if (runner.Model.LevelState == before)
                {
                    spent += made;
                    counted++;
                }
            }

            Assert.Equal(LevelModel.Result.Completed, runner.Model.GetResult());
            return (spent, counted);
        });

        double perStep = (double)bytes / steps;
        _output.WriteLine($"{perStep:F1} bytes per sliding step over {steps} steps");
        Assert.True(steps > 1000, $"Only {steps} sliding steps measured");
        Assert.True(perStep <= MaxBytesPerSlidingStep, $"{perStep:F1} bytes per sliding step over {steps} steps");
    }

    [Fact]
    public void The_goal_counts_and_the_goals_reminder_asked_after_every_move_of_every_shipped_record_allocate_nothing()
    {
        (long bytes, long asked) = Measure(stage =>
        {
            var runner = new LevelRunner(stage.Stage, Seed);
            LevelModel model = runner.Model;

            // The reminder is worked out only when someone listens, as the level session does.
            model.GoalsReminderNeeded += _ => { };
            long made = 0, times = 0;
            int next = 0;
            while (model.GetResult() == LevelModel.Result.None && runner.Frames < MaxFrames && next < stage.Moves.Count)
            {
                if (!model.CanControlHero())
                {
                    runner.Step();
                    continue;
                }

                // At rest, then once the move is under way: the hero's slide and next paths are both predicted.
                made += AskAsTheSessionDoes(model);
                Assert.True(model.SetInputDirection(stage.Moves[next++]));
                runner.Step();
                made += AskAsTheSessionDoes(model);
                times += 2;
            }

            return (made, times);
        });

        _output.WriteLine($"{bytes} bytes over {asked} askings");
        Assert.True(asked > 100, $"Only {asked} askings");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// What the session's goals panel reads after every turn and death, and the reminder check of every
    /// turn, asked twice: the first asking may grow the lists the model keeps for them, the second is counted.
    /// </summary>
    private static long AskAsTheSessionDoes(LevelModel model)
    {
        int first = Ask(model);
        long start = GC.GetAllocatedBytesForCurrentThread();
        int second = Ask(model);
        long made = GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.Equal(first, second);
        return made;
    }

    private static int Ask(LevelModel model)
    {
        IStateByGoals goals = model.StateByGoals;
        int sum = goals.PlannedCollectedGoalsCountByCurrentTurn + goals.PlannedCollectedGoalsCountByNextTurn + goals.CollectedGoalsCount
            + (goals.ProgressionLateness > 0 ? 1000 : 0)
            + goals.PossibleGoalObjectsCountByCurrentTurn.Count + goals.PossibleGoalObjectsCountByNextTurn.Count;
        model.CheckForGoalsReminder();
        return sum;
    }

    /// <summary>Runs the measure over every stage twice, the first time to warm up, and sums the second.</summary>
    private static (long Bytes, long Steps) Measure(Func<(string Name, LevelSettings Stage, List<Point> Moves), (long Bytes, long Steps)> measure)
    {
        foreach (var stage in Stages.Value)
        {
            measure(stage);
        }

        long bytes = 0, steps = 0;
        foreach (var stage in Stages.Value)
        {
            (long b, long s) = measure(stage);
            bytes += b;
            steps += s;
        }

        return (bytes, steps);
    }
}
