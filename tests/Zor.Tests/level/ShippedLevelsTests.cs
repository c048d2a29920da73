using System.Diagnostics;
using Engine;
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
    /// </summary>
    private const double MinimumCrowdSpeedRatio = 60;

    /// <summary>
    /// The stage of rockets and balls replayed headless, checked with a margin for a loaded machine
    /// and a short warm-up: the replay benchmark shows it well above a thousand times wall time.
    /// </summary>
    private const double MinimumRocketFieldSpeedRatio = 100;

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
        for (int warmUp = 0; warmUp < 3; warmUp++)
        {
            levels.ForEach(level => LevelRunner.Replay(level.Item1, ShippedLevels.Seed, level.Item2));
        }

        LevelSettings crowd = EnemyCrowd.Build();
        for (int warmUp = 0; warmUp < 3; warmUp++)
        {
            EnemyCrowd.Play(crowd);
        }

        var clock = Stopwatch.StartNew();
        double gameTime = levels.Sum(level => (double)LevelRunner.Replay(level.Item1, ShippedLevels.Seed, level.Item2).GameTime);
        double ratio = gameTime / clock.Elapsed.TotalSeconds;
        clock.Restart();
        LevelRunner crowdRun = EnemyCrowd.Play(crowd);
        double crowdRatio = crowdRun.GameTime / clock.Elapsed.TotalSeconds;

        Assert.True(ratio >= MinimumSpeedRatio, $"replay covered {gameTime:F1} s of game time at {ratio:F0} times wall time");
        Assert.True(
            crowdRatio >= MinimumCrowdSpeedRatio,
            $"the enemy crowd covered {crowdRun.GameTime:F1} s of game time at {crowdRatio:F0} times wall time (shipped levels: {ratio:F0})");
    }

    /// <summary>A stage crowded with water throwers, fires, switches, gates, snow, ice and goals replayed headless beats this ratio.</summary>
    private const double MinimumHazardSpeedRatio = 200;

    [Fact]
    public void Replaying_a_hazard_crowd_covers_far_more_game_time_than_wall_time()
    {
        LevelSettings crowd = HazardCrowd.Build();
        for (int warmUp = 0; warmUp < 3; warmUp++)
        {
            HazardCrowd.Play(crowd);
        }

        var clock = Stopwatch.StartNew();
        LevelRunner run = HazardCrowd.Play(crowd);
        double ratio = run.GameTime / clock.Elapsed.TotalSeconds;

        Assert.Equal(EnemyCrowd.Moves, run.Model.TurnCounter);
        Assert.True(ratio >= MinimumHazardSpeedRatio, $"the hazard crowd covered {run.GameTime:F1} s of game time at {ratio:F0} times wall time");
    }

    [Fact]
    public void Replaying_a_stage_of_rockets_and_balls_covers_far_more_game_time_than_wall_time()
    {
        LevelSettings field = RocketField.Build();
        for (int warmUp = 0; warmUp < 3; warmUp++)
        {
            RocketField.Play(field);
        }

        var clock = Stopwatch.StartNew();
        LevelRunner run = RocketField.Play(field);
        double ratio = run.GameTime / clock.Elapsed.TotalSeconds;

        Assert.Equal(EnemyCrowd.Moves, run.Model.TurnCounter);
        Assert.True(run.Model.ObjectsById(FieldObjectId.Rocket).Count < RocketField.Rockets, "no rocket was fired");
        Assert.True(ratio >= MinimumRocketFieldSpeedRatio, $"the rocket field covered {run.GameTime:F1} s of game time at {ratio:F0} times wall time");
    }

    /// <summary>Megabombs on a full 10 x 10 field replayed headless, with the rocket field's margin.</summary>
    private const double MinimumMegaBombSpeedRatio = 100;

    [Fact]
    public void Replaying_megabombs_on_a_full_field_covers_far_more_game_time_than_wall_time()
    {
        LevelSettings field = MegaBombField.Build();
        for (int warmUp = 0; warmUp < 3; warmUp++)
        {
            MegaBombField.Play(field);
        }

        var clock = Stopwatch.StartNew();
        LevelRunner run = MegaBombField.Play(field);
        double ratio = run.GameTime / clock.Elapsed.TotalSeconds;

        Assert.True(run.Model.TurnCounter > MegaBombField.Rounds / 2, $"only {run.Model.TurnCounter} moves were made");
        Assert.True(run.Model.ObjectsById(FieldObjectId.Coin).Count < 40, "the megabombs took no coins");
        Assert.True(ratio >= MinimumMegaBombSpeedRatio, $"the megabomb field covered {run.GameTime:F1} s of game time at {ratio:F0} times wall time");
    }

    [Fact]
    public void A_record_with_a_token_that_is_no_move_is_refused()
    {
        Assert.Equal(new[] { Point.Up, Point.RightDown, Point.Left }, InputRecord.ParseMoves("U_S,RD_A,L_C,"));
        Assert.Contains("\"BR_34,\"", Assert.Throws<FormatException>(() => InputRecord.ParseMoves("U_S,BR_34,")).Message);
        Assert.Throws<FormatException>(() => InputRecord.ParseMoves("U_S"));
        Assert.Equal("U_S,RD_S,", InputRecord.WriteSwipes(new[] { Point.Up, Point.RightDown }));
    }

    private static string Snapshot(LevelModel model) =>
        string.Join(";", model.GetAllObjects().Select(o => $"{o.Id}{o.Position}"));
}
