using System.Diagnostics;
using Engine;
using Xunit.Abstractions;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

public sealed class ShippedLevelsTests : GameTest
{
    public const int Count = 10;

    /// <summary>Fixed-step game time per wall second the replay must reach at least, well below what it does.</summary>
    private const double MinimumSpeedRatio = 200;

    /// <summary>
    /// A stage crowded with enemies replayed headless covers at least this many times more game time than
    /// wall time. Its field turns are dear: every placement predicts the hero's next moves cell by cell.
    /// Alone on this machine it does 1,800 to 3,000 times; within the whole run, beside other builds, it
    /// came down to 940, so the check keeps a margin below that.
    /// </summary>
    private const double MinimumCrowdSpeedRatio = 500;

    /// <summary>
    /// Rounds of both replays, of which the best of each counts: the JIT optimises the hot code only after
    /// a while, and a machine busy with other work slows some rounds down. Past the first rounds, more are
    /// played only while a ratio falls short, within the time budget.
    /// </summary>
    private const int MinimumRounds = 5;

    private const int MaximumRounds = 100;

    private static readonly TimeSpan SpeedBudget = TimeSpan.FromSeconds(15);

    private readonly ITestOutputHelper _output;

    public ShippedLevelsTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, Count));

    public static LevelSettings Load(int number)
    {
        string path = Path.Combine(Assets.ContentRoot, LevelLoader.Folder, number + LevelFile.Extension);
        return LevelFile.ReadPlayable(File.ReadAllText(path), path);
    }

    public static string Record(int number) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "level", "records", number + ".txt"));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_shipped_level_is_won_by_its_record(int number)
    {
        LevelSettings level = Load(number);
        List<Point> moves = InputRecord.ParseMoves(Record(number));

        LevelRunner runner = LevelRunner.Replay(level, ShippedLevels.Seed, Record(number));

        Assert.Equal(LevelModel.Result.Completed, runner.Model.GetResult());
        Assert.Equal(moves.Count, runner.Model.TurnCounter);
        Assert.True(moves.Count <= level.limit, $"level {number} needs {moves.Count} moves of {level.limit}");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Shipped_levels_match_their_maps(int number)
    {
        (LevelMap map, int slack) = ShippedLevels.Levels[number - 1];
        int moves = InputRecord.ParseMoves(Record(number)).Count;

        Assert.Equal(LevelFile.Write((map with { Moves = moves + slack }).Build()), LevelFile.Write(Load(number)));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Replaying_a_file_seed_and_record_twice_gives_the_same_states_and_result(int number)
    {
        LevelRunner first = LevelRunner.Replay(Load(number), 7, Record(number));
        LevelRunner second = LevelRunner.Replay(Load(number), 7, Record(number));

        Assert.Equal(first.States, second.States);
        Assert.Equal(first.Model.GetResult(), second.Model.GetResult());
        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(Snapshot(first.Model), Snapshot(second.Model));
    }

    [Fact]
    public void Replaying_every_shipped_level_and_an_enemy_crowd_covers_far_more_game_time_than_wall_time()
    {
        var levels = Enumerable.Range(1, Count).Select(n => (Load(n), Record(n))).ToList();
        LevelSettings crowd = EnemyCrowd.Build();

        // What the tests before left on the heap would make the replays' collections dearer.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        double ratio = 0, crowdRatio = 0, gameTime = 0, crowdTime = 0;
        int rounds = 0;
        var spent = Stopwatch.StartNew();
        while (rounds < MinimumRounds
            || (rounds < MaximumRounds && spent.Elapsed < SpeedBudget && (ratio < MinimumSpeedRatio || crowdRatio < MinimumCrowdSpeedRatio)))
        {
            (gameTime, double roundRatio) = Measure(() => levels.Sum(level => (double)LevelRunner.Replay(level.Item1, ShippedLevels.Seed, level.Item2).GameTime));
            (crowdTime, double roundCrowdRatio) = Measure(() => EnemyCrowd.Play(crowd).GameTime);
            ratio = Math.Max(ratio, roundRatio);
            crowdRatio = Math.Max(crowdRatio, roundCrowdRatio);
            rounds++;
        }

        string measured = $"best of {rounds} rounds: shipped levels {gameTime:F1} s of game time at {ratio:F0} times wall time, "
            + $"enemy crowd {crowdTime:F1} s at {crowdRatio:F0} times ({crowdRatio / ratio:F2} of the shipped levels' ratio)";
        _output.WriteLine(measured);
        Assert.True(ratio >= MinimumSpeedRatio, measured);
        Assert.True(crowdRatio >= MinimumCrowdSpeedRatio, measured);
    }

    /// <summary>
    /// The fixture stages of later kinds, each played with the enemy crowd's cycle of moves, with what a run
    /// of each must have done for its speed to count.
    /// </summary>
    private static readonly Dictionary<string, (Func<LevelSettings> Build, Func<LevelSettings, LevelRunner> Play, Action<LevelRunner> Check)> FixtureStages = new()
    {
        ["hazard crowd"] = (HazardCrowd.Build, HazardCrowd.Play, PlayedEveryMove),
        ["rocket field"] = (RocketField.Build, RocketField.Play, run =>
        {
            PlayedEveryMove(run);
            Assert.True(run.Model.ObjectsById(FieldObjectId.Rocket).Count < RocketField.Rockets, "no rocket was fired");
        }),
        ["bomber stage"] = (BossFight.Build, BossFight.Play, run =>
        {
            Assert.True(run.Model.Boss!.CurrentHealth < BossFight.Collectables, "no collectable reached the boss");
            Assert.True(run.Model.TurnCounter > 5, $"the fight ended after {run.Model.TurnCounter} turns");
        }),
        ["megabomb field"] = (MegaBombField.Build, MegaBombField.Play, run =>
        {
            Assert.True(run.Model.TurnCounter > MegaBombField.Rounds / 2, $"only {run.Model.TurnCounter} moves were made");
            Assert.True(run.Model.ObjectsById(FieldObjectId.Coin).Count < 40, "the megabombs took no coins");
        }),
    };

    public static TheoryData<string> Fixtures => new(FixtureStages.Keys);

    /// <summary>
    /// A fixture stage replayed headless covers at least this many times more game time than wall time; the
    /// replay benchmark shows each well above a thousand, the margin is for a loaded machine.
    /// </summary>
    private const double MinimumFixtureSpeedRatio = 200;

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Replaying_a_fixture_stage_covers_far_more_game_time_than_wall_time(string name)
    {
        (Func<LevelSettings> build, Func<LevelSettings, LevelRunner> play, Action<LevelRunner> check) = FixtureStages[name];
        LevelSettings stage = build();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        LevelRunner run = play(stage);
        double ratio = 0;
        int rounds = 0;
        var spent = Stopwatch.StartNew();
        while (rounds < MinimumRounds || (rounds < MaximumRounds && spent.Elapsed < SpeedBudget && ratio < MinimumFixtureSpeedRatio))
        {
            var clock = Stopwatch.StartNew();
            run = play(stage);
            ratio = Math.Max(ratio, run.GameTime / clock.Elapsed.TotalSeconds);
            rounds++;
        }

        check(run);

        string measured = $"the {name} covered {run.GameTime:F1} s of game time at {ratio:F0} times wall time, best of {rounds} rounds";
        _output.WriteLine(measured);
        Assert.True(ratio >= MinimumFixtureSpeedRatio, measured);
    }

    [Fact]
    public void A_record_with_a_token_that_is_no_move_is_refused()
    {
        Assert.Equal(new[] { Point.Up, Point.RightDown, Point.Left }, InputRecord.ParseMoves("U_S,RD_A,L_C,"));
        Assert.Contains("\"BR_34,\"", Assert.Throws<FormatException>(() => InputRecord.ParseMoves("U_S,BR_34,")).Message);
        Assert.Throws<FormatException>(() => InputRecord.ParseMoves("U_S"));
        Assert.Equal("U_S,RD_S,", InputRecord.WriteSwipes(new[] { Point.Up, Point.RightDown }));
    }

    private static void PlayedEveryMove(LevelRunner run) => Assert.Equal(EnemyCrowd.Moves, run.Model.TurnCounter);

    /// <summary>The game time a replay covers and its ratio to the wall time it took.</summary>
    private static (double GameTime, double Ratio) Measure(Func<double> replay)
    {
        var clock = Stopwatch.StartNew();
        double gameTime = replay();
        return (gameTime, gameTime / clock.Elapsed.TotalSeconds);
    }

    private static string Snapshot(LevelModel model) =>
        string.Join(";", model.GetAllObjects().Select(o => $"{o.Id}{o.Position}"));
}
