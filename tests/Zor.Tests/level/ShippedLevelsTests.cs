using System.Diagnostics;
using Engine;
using Xunit.Abstractions;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

public sealed class ShippedLevelsTests : GameTest
{
    public const int Count = 100;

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
    private const int MinimumRounds = 3;

    private const int MaximumRounds = 100;

    private static readonly TimeSpan SpeedBudget = TimeSpan.FromSeconds(15);

    private readonly ITestOutputHelper _output;

    public ShippedLevelsTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string> StageNames => new(ShippedContent.Stages().Select(s => s.Name));

    public static LevelSettings Load(int number) => ShippedContent.Load(number.ToString());

    public static string Record(int number) => ShippedContent.Record(number.ToString());

    private static ShippedStage Plan(string name) =>
        ShippedContent.Stages().Where(s => s.Name == name).Select(s => ShippedLevels.Levels[s.Level - 1].Stages[s.Stage]).Single();

    private static int LevelOf(string name) => ShippedContent.Stages().Single(s => s.Name == name).Level;

    [Fact]
    public void Every_shipped_level_and_stage_has_its_file_and_record_and_nothing_more()
    {
        var expected = ShippedContent.Stages().Select(s => s.Name).ToHashSet();
        string folder = Path.Combine(Assets.ContentRoot, LevelLoader.Folder);
        var stages = Directory.GetFiles(folder, "*" + LevelFile.Extension).Select(Path.GetFileNameWithoutExtension)
            .Where(n => !n!.EndsWith(Features.PresetSuffix)).ToHashSet();
        var records = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "level", "records"), "*.txt").Select(Path.GetFileNameWithoutExtension).ToHashSet();

        Assert.Equal(Count, ShippedLevels.Levels.Length);
        Assert.Equal(expected.Order(), stages.Order());
        Assert.Equal(expected.Order(), records.Order());
    }

    /// <summary>
    /// Every stage's record wins it from the shipped seed headless within its limit, and within the easier
    /// definition its restart preset gives; the whole replay of all stages prints its time.
    /// </summary>
    [Fact]
    public void Every_shipped_stage_is_won_by_its_record_within_its_limit()
    {
        var clock = Stopwatch.StartNew();
        var failures = new List<string>();
        int replays = 0;
        foreach ((int _, int _, string name) in ShippedContent.Stages())
        {
            string record = ShippedContent.Record(name);
            var definitions = new List<(string What, LevelSettings Stage)> { (name, ShippedContent.Load(name)) };
            if (ShippedContent.LoadPreset(name) is LevelPreset preset)
            {
                definitions.AddRange(preset.Pairs.Select(p => ($"{name} preset from restart {p.RestartIndex}", p.Level)));
            }

            foreach ((string what, LevelSettings stage) in definitions)
            {
                replays++;
                LevelRunner runner = LevelRunner.Replay(stage, ShippedLevels.Seed, record);
                int moves = InputRecord.ParseMoves(record).Count;
                if (runner.Model.GetResult() != LevelModel.Result.Completed)
                {
                    failures.Add($"{what}: {runner.Model.GetResult()} after {runner.Model.TurnCounter} moves");
                }
                else if (stage.movesOrTimeLimit ? moves > stage.limit : runner.GameTime > stage.limit)
                {
                    failures.Add($"{what}: the record needs more than the limit of {stage.limit}");
                }
            }
        }

        _output.WriteLine($"{replays} replays of {ShippedContent.Stages().Count()} stages of {Count} levels in {clock.Elapsed.TotalSeconds:F1} s");
        Assert.Empty(failures);
    }

    [Theory]
    [MemberData(nameof(StageNames))]
    public void Shipped_stages_match_their_maps_with_the_planned_slack(string name)
    {
        ShippedStage plan = Plan(name);
        LevelSettings shipped = ShippedContent.Load(name);
        (int level, int stage, string _) = ShippedContent.Stages().Single(s => s.Name == name);

        Assert.Equal(plan.Slack, shipped.limit - ShippedContent.ShortestToTheEnd(level, stage));
        Assert.Equal(LevelFile.Write(plan.Build(shipped.limit, ShippedLevels.BoostersOf(LevelOf(name)))), LevelFile.Write(shipped));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("25_part_1")]
    [InlineData("57")]
    [InlineData("80_part_2")]
    [InlineData("98")]
    public void Replaying_a_file_seed_and_record_twice_gives_the_same_states_and_result(string name)
    {
        LevelRunner first = LevelRunner.Replay(ShippedContent.Load(name), 7, ShippedContent.Record(name));
        LevelRunner second = LevelRunner.Replay(ShippedContent.Load(name), 7, ShippedContent.Record(name));

        Assert.Equal(first.States, second.States);
        Assert.Equal(first.Model.GetResult(), second.Model.GetResult());
        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(Snapshot(first.Model), Snapshot(second.Model));
    }

    [Fact]
    public void Replaying_every_shipped_level_and_an_enemy_crowd_covers_far_more_game_time_than_wall_time()
    {
        var levels = ShippedContent.Stages().Select(s => (ShippedContent.Load(s.Name), ShippedContent.Record(s.Name))).ToList();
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
