/*
 * Drives ApplyBooster and GetBoosterCells on a LevelModel that a LevelRunner with a fixed seed
 * builds from small stages. ApplyBooster only starts a routine: stepping the runner carries it on,
 * and a callback reports its end. Tests that watch created objects therefore subscribe after
 * building the runner and before applying the booster. Their stepping loops stop at 100 frames, so
 * a routine that never ends fails an assertion instead of hanging the run.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Model;

/// <summary>The in-level boosters on the real model: their cells, the megabomb chain and the triple rocket.</summary>
public sealed class BoosterEffectTests : GameTest
{
    /// <summary>
    /// Points are row, then column. The big box put on (1, 0) accounts for four entries, (1, 0) to
    /// (2, 1). The opened box at (0, 2) and the hero's road cell at (0, 0) are missing here because
    /// both must stay available.
    /// </summary>
    private static readonly HashSet<Point> Blocked = new()
    {
        new(0, 1), new(0, 3), new(0, 4), new(0, 5), new(1, 0), new(1, 1), new(2, 0), new(2, 1),
    };

    [Theory]
    [InlineData(BoosterType.Rocket)]
    [InlineData(BoosterType.TripleRocket)]
    [InlineData(BoosterType.MegaBomb)]
    public void Booster_cells_leave_out_the_heros_cell_off_a_road_and_closed_boxes_big_boxes_spikes_gates_and_switches_but_keep_roads(BoosterType type)
    {
        var stage = new ObjectStage("H.....", "......", "......");
        stage.Put(new Point(0, 1), FieldObjectId.LockedBoxRed);
        stage.Put(new Point(0, 2), FieldObjectId.LockedBoxBlue, ("opened", "true"));
        stage.Put(new Point(0, 3), FieldObjectId.TurnBasedObstacle);
        stage.Put(new Point(0, 4), FieldObjectId.SwitchObstacle);
        stage.Put(new Point(0, 5), FieldObjectId.Switch);
        stage.Put(new Point(1, 0), FieldObjectId.BigBox);
        // The road runs through the hero's own cell, which is what keeps (0, 0) among the booster
        // cells; the plain stage below shows the opposite case.
        stage.Settings.roads.Add(new LevelSettings.Road { id = 1, points = new List<Point> { new(0, 0), new(1, 2) } });
        stage.Put(new Point(0, 0), FieldObjectId.RoadCell);
        var run = new LevelRunner(stage.Settings, 7);

        HashSet<Point> cells = run.Model.GetBoosterCells(type);

        // Counts through the 3 by 6 field row by row, so i = 8 becomes (1, 2). Of the 18 cells, 10
        // remain once the 8 blocked ones are dropped.
        var expected = Enumerable.Range(0, 18).Select(i => new Point(i / 6, i % 6)).Where(p => !Blocked.Contains(p)).ToHashSet();
        // Sets promise no order, so both sides are sorted by row and column before they are
        // compared.
        Assert.Equal(expected.OrderBy(p => p.x).ThenBy(p => p.y), cells.OrderBy(p => p.x).ThenBy(p => p.y));
        // The value 7 must yield an empty set rather than throw.
        Assert.Empty(run.Model.GetBoosterCells((BoosterType)7));

        // Off a road, the hero's own cell is left out.
        var plain = new LevelRunner(new ObjectStage("H..", "...").Settings, 7);
        HashSet<Point> plainCells = plain.Model.GetBoosterCells(type);
        Assert.DoesNotContain(new Point(0, 0), plainCells);
        Assert.Equal(5, plainCells.Count);
    }

    [Fact]
    public void A_megabomb_places_three_bombs_away_from_the_lying_two_and_the_hero_then_chains_all_five()
    {
        var stage = new ObjectStage("H.......", "........", "........", "........", "........", "........", "........", "........");
        stage.Put(new Point(0, 7), FieldObjectId.BombBooster);
        stage.Put(new Point(7, 0), FieldObjectId.BombBooster);
        var run = new LevelRunner(stage.Settings, 7);
        // Copied to a list before the booster runs, because the chain destroys these bombs too.
        var lying = run.Model.ObjectsById(FieldObjectId.BombBooster).Select(b => b.Position).ToList();
        var placed = new List<Point>();
        run.Model.OnObjectCreated += o =>
        {
            // The spawn effect picks out the bombs the megabomb places.
            if (o is BombBoosterModel { SpawnFx: "collect" } bomb)
            {
                placed.Add(bomb.Position);
            }
        };
        bool completed = false;

        run.Model.ApplyBooster(BoosterType.MegaBomb, Point.Zero, () => completed = true);
        // The model is suspended as soon as the booster is applied, before any step, and must be
        // released once the callback has come.
        Assert.True(run.Model.Suspended);
        for (int frame = 0; frame < 100 && !completed; frame++)
        {
            run.Step();
        }

        Assert.True(completed);
        Assert.False(run.Model.Suspended);
        Assert.Equal(3, placed.Count);
        // Starts with the two lying bombs and the hero's cell, then grows by each placed bomb, so
        // the third one is checked against five cells.
        List<Point> apart = lying.Append(Point.Zero).ToList();
        foreach (Point cell in placed)
        {
            Assert.All(apart, other => Assert.True(Distance(cell, other) >= 2, $"{cell} is next to {other}"));
            apart.Add(cell);
        }

        // The list still holds the bombs after they blow up, which lets their end be checked:
        // three placed and two lying.
        Assert.Equal(5, run.Model.BoosterBombs.Count);
        Assert.All(run.Model.BoosterBombs, b => Assert.Equal((false, CauseOfDeath.Destroyed), (b.IsAlive, b.CauseOfDeath)));
        Assert.Equal(0, run.Model.RunningBoosterRoutines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_triple_rocket_fires_three_rockets_at_ladder_targets_one_at_a_tapped_target(bool tapCoin)
    {
        // Four coins for three rockets leave enough targets for every shot to go to a different
        // cell.
        var stage = new ObjectStage("H.....", "..c...", "....c.", ".c...c");
        stage.Settings.field[new Point(1, 2)].UpSide.Add(ObjectStage.Def(FieldObjectId.Coin));
        foreach (Point coin in new Point[] { new(2, 4), new(3, 1), new(3, 5) })
        {
            stage.Put(coin, FieldObjectId.Coin);
        }

        var run = new LevelRunner(stage.Settings, 7);
        var shots = new List<Point>();
        run.Model.OnObjectCreated += o =>
        {
            if (o is RocketModel rocket)
            {
                // Hooked while the rocket is being announced, so its flight, which comes later, is
                // recorded with its destination.
                rocket.OnRelocatedByPoint += (_, to, _) => shots.Add(to);
            }
        };
        bool completed = false;
        // Either a coin's cell or a bare one. A tapped coin must be the first target; the bare
        // cell must never be shot at.
        Point tapped = tapCoin ? new Point(3, 5) : new Point(0, 3);

        run.Model.ApplyBooster(BoosterType.TripleRocket, tapped, () => completed = true);
        for (int frame = 0; frame < 100 && !completed; frame++)
        {
            run.Step();
        }

        Assert.True(completed);
        Assert.Equal(3, shots.Count);
        Assert.Equal(3, shots.Distinct().Count());
        Assert.Equal(tapCoin, shots[0] == tapped);
        Assert.DoesNotContain(new Point(0, 3), shots);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Rocket));
    }

    [Fact]
    public void With_one_ladder_target_the_triple_rocket_fires_at_it_and_then_at_the_rockets_lying_on_the_field()
    {
        var stage = new ObjectStage("H.....", "......", "......");
        stage.Put(new Point(2, 5), FieldObjectId.Coin);
        stage.Put(new Point(0, 5), FieldObjectId.Rocket);
        stage.Put(new Point(2, 0), FieldObjectId.Rocket);
        var run = new LevelRunner(stage.Settings, 7);
        var shots = new List<Point>();
        // Rockets already lying on the field were created earlier, so their own flights are not
        // counted among the shots.
        run.Model.OnObjectCreated += o =>
        {
            if (o is RocketModel rocket)
            {
                rocket.OnRelocatedByPoint += (_, to, _) => shots.Add(to);
            }
        };
        bool completed = false;

        run.Model.ApplyBooster(BoosterType.TripleRocket, new Point(1, 2), () => completed = true);
        for (int frame = 0; frame < 100 && !completed; frame++)
        {
            run.Step();
        }

        Assert.True(completed);
        // Without a view each flight lands at once, so the lying rockets have fired on by the third shot.
        Assert.Equal(new Point[] { new(2, 5), new(0, 5) }, shots.Take(2));
        // The third target is left open; only the number of shots is fixed.
        Assert.Equal(3, shots.Count);
    }

    [Fact]
    public void A_seed_and_a_record_with_booster_tokens_replay_the_same()
    {
        LevelSettings field = MegaBombField.Build();
        // Booster tokens stand between swipes, so this goes through PlayActions;
        // InputRecord.ParseMoves refuses such tokens.
        const string Record = "BMB_00,R_S,BB_55,D_S,BR_99,L_S,";

        string first = Snapshot(Replay());
        string second = Snapshot(Replay());

        Assert.Equal(first, second);
        // A run without any actions must look different, otherwise two replays that ignored the
        // record would also pass as equal.
        Assert.NotEqual(Snapshot(new LevelRunner(field, MegaBombField.Seed)), first);

        LevelRunner Replay()
        {
            var run = new LevelRunner(field, MegaBombField.Seed);
            run.PlayActions(Record);
            return run;
        }

        // The frame count is part of the text, so replays that end alike but take different time
        // still differ.
        static string Snapshot(LevelRunner run) =>
            string.Join(";", run.Model.GetAllObjects().Select(o => o.ToString())) + "|" + run.Frames;
    }

    [Fact]
    public void A_level_finished_mid_routine_leaves_no_routine_running()
    {
        var stage = new ObjectStage("H.......", "........", "........", "........");
        var run = new LevelRunner(stage.Settings, 7);
        bool completed = false;

        run.Model.ApplyBooster(BoosterType.MegaBomb, Point.Zero, () => completed = true);
        Assert.Equal(1, run.Model.RunningBoosterRoutines);
        // Breaks the game before the first step, while the routine is still counted as running.
        run.Model.OnGameBroken("stopped", run.Model.GetHero());
        run.Step();

        // The stopped routine is gone after one step, and its callback was not called: it reports
        // completion, not cancellation.
        Assert.Equal((0, false), (run.Model.RunningBoosterRoutines, completed));
    }

    /// <summary>
    /// The larger of the row and column gaps, so diagonal neighbours count as adjacent: (0, 0) to
    /// (1, 1) is 1, to (2, 1) is 2.
    /// </summary>
    private static int Distance(Point a, Point b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));
}
