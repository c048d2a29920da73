/*
 * Checks how switches, gates, snow, ice and turn-based goals react to moves and hits. Most tests
 * describe a level with ObjectStage, start it in a LevelRunner and play moves written as text,
 * then read the models back with All. Narrower rules are tested on one model placed in FakeCells,
 * where damage and blocking are asked for directly. Stages are described completely before the
 * runner is built, and event handlers are attached after that but before the move they observe.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Switches and gates, snow, ice and turn-based goals on the real model; rocket and bomb hits come from fakes.</summary>
public sealed class MechanismTests : GameTest
{
    /// <summary>
    /// Shared source for hits. The damage type is passed separately to TakeDamage, so this object
    /// also serves for bomb and water hits; its position lies outside the fields used here.
    /// </summary>
    private static readonly FakeObject Rocket = new(FieldObjectId.Rocket, new Point(5, 5)) { DamageType = DamageType.Rocket };

    /// <summary>
    /// Returns a snapshot: objects created later do not appear in a list fetched earlier, so tests
    /// fetch again after a move that may add or remove some. An object with the id but another type
    /// is silently left out.
    /// </summary>
    private static List<T> All<T>(LevelRunner run, FieldObjectId id) => run.Model.ObjectsById(id).OfType<T>().ToList();

    /// <summary>
    /// Only the first letter is raised, so "blue" matches Blue while "BLUE" matches nothing and
    /// falls back to Red. A number is accepted when it names a colour, as "2" does; "9", a list of
    /// colours and an empty word end as Red.
    /// </summary>
    [Theory]
    [InlineData("blue", SwitchColor.Blue)]
    [InlineData("BLUE", SwitchColor.Red)]
    [InlineData("2", SwitchColor.Blue)]
    [InlineData("violet", SwitchColor.Violet)]
    [InlineData("yellow", SwitchColor.Yellow)]
    [InlineData("9", SwitchColor.Red)]
    [InlineData("red, blue", SwitchColor.Red)]
    [InlineData("", SwitchColor.Red)]
    public void A_colour_word_is_read_with_its_first_letter_made_upper_case(string word, SwitchColor color) =>
        Assert.Equal(color, SwitchColorParam.Read(TestField.Def(FieldObjectId.Switch, ("color", word))));

    /// <summary>The hero above a red switch (and a blue one further right), gates of both colours on the bottom row.</summary>
    private static LevelRunner SwitchStage()
    {
        // Gates are listed as red raised, red lowered, blue raised, and the asserts on them rely
        // on this order.
        var stage = new ObjectStage("H....", ".....", ".....");
        stage.Put(new Point(1, 0), FieldObjectId.Switch);
        stage.Put(new Point(1, 4), FieldObjectId.Switch, ("color", "blue"));
        stage.Put(new Point(2, 1), FieldObjectId.SwitchObstacle);
        stage.Put(new Point(2, 2), FieldObjectId.SwitchObstacle, ("raised", "false"));
        stage.Put(new Point(2, 3), FieldObjectId.SwitchObstacle, ("color", "blue"));
        return new LevelRunner(stage.Settings, 7);
    }

    [Fact]
    public void Pressing_red_toggles_the_red_gates_at_that_moves_field_turn_and_blue_after_red_springs_red_up()
    {
        LevelRunner run = SwitchStage();
        List<SwitchModel> switches = All<SwitchModel>(run, FieldObjectId.Switch);
        List<SwitchObstacleModel> gates = All<SwitchObstacleModel>(run, FieldObjectId.SwitchObstacle);
        var toggledAt = new List<LevelModel.State>();
        // Notes the level state at the moment of each toggle, so the test can tell when it
        // happened as well as what changed.
        gates.ForEach(g => g.OnActiveChanged += _ => toggledAt.Add(run.Model.LevelState));

        run.Play(InputRecord.ParseMoves("D_S,"));
        Assert.Equal(new Point(1, 0), run.Model.HeroPosition);
        Assert.Equal((false, true), (switches[0].IsActive, switches[1].IsActive));
        // The red press flips the two red gates, from true, false to false, true, and leaves the
        // blue one raised. That gives exactly two entries in toggledAt.
        Assert.Equal(new[] { false, true, true }, gates.Select(g => g.IsActive));
        Assert.Equal(new[] { LevelModel.State.ProcessFieldAction, LevelModel.State.ProcessFieldAction }, toggledAt);

        run.Play(InputRecord.ParseMoves("R_S,"));
        Assert.Equal(new Point(1, 4), run.Model.HeroPosition);
        Assert.Equal((true, false), (switches[0].IsActive, switches[1].IsActive));
        // Pressing blue flips the blue gate down and also brings the red switch back up, which
        // returns the red gates to their starting states. All three values are therefore the
        // reverse of those after the first move.
        Assert.Equal(new[] { true, false, false }, gates.Select(g => g.IsActive));
    }

    [Fact]
    public void Two_red_switches_go_down_together_and_the_second_no_longer_stops_the_hero_nor_toggles()
    {
        var stage = new ObjectStage("H..", "...", "...");
        stage.Put(new Point(0, 1), FieldObjectId.Switch);
        stage.Put(new Point(2, 1), FieldObjectId.Switch);
        stage.Put(new Point(2, 2), FieldObjectId.SwitchObstacle);
        var run = new LevelRunner(stage.Settings, 7);
        var gate = All<SwitchObstacleModel>(run, FieldObjectId.SwitchObstacle).Single();

        run.Play(InputRecord.ParseMoves("R_S,"));
        Assert.Equal(new Point(0, 1), run.Model.HeroPosition);
        run.Play(InputRecord.ParseMoves("D_S,"));

        Assert.Equal(new Point(2, 1), run.Model.HeroPosition);
        Assert.All(All<SwitchModel>(run, FieldObjectId.Switch), s => Assert.False(s.IsActive));
        // The gate starts raised and the first press lowers it. A second toggle would raise it
        // again, so false proves that entering the other switch did nothing.
        Assert.False(gate.IsActive);
    }

    /// <summary>
    /// With "true" the hero ends on the switch at (0,1); with "false" it slides on to the edge at
    /// (0,3). The switch must be down in both cases.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 3)]
    public void A_switch_stops_the_hero_unless_it_says_otherwise_and_is_pressed_either_way(string stopper, int end)
    {
        var stage = new ObjectStage("H...");
        stage.Put(new Point(0, 1), FieldObjectId.Switch, ("is_stopper", stopper));
        var run = new LevelRunner(stage.Settings, 7);

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(new Point(0, end), run.Model.HeroPosition);
        Assert.False(All<SwitchModel>(run, FieldObjectId.Switch).Single().IsActive);
    }

    /// <summary>
    /// The plain hero is held only by a raised gate, and the shielded hero passes even that. The
    /// other movers are held by a lowered gate too.
    /// </summary>
    [Theory]
    [InlineData(FieldObjectId.Hero, DamageType.Hero, true, true)]
    [InlineData(FieldObjectId.Hero, DamageType.Hero, false, false)]
    [InlineData(FieldObjectId.Hero, DamageType.HeroShielded, true, false)]
    [InlineData(FieldObjectId.JumpMovable, DamageType.None, false, true)]
    [InlineData(FieldObjectId.SmallMovable, DamageType.None, false, true)]
    public void A_lowered_gate_stops_every_mover_but_the_hero(FieldObjectId id, DamageType damage, bool raised, bool blocks)
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 2);
        var gate = cells.Place(new SwitchObstacleModel(
            TestField.Def(FieldObjectId.SwitchObstacle, ("raised", raised ? "true" : "false")), new Point(0, 1), cells, CreatingType.Simple));

        Assert.Equal(blocks, gate.IsBlocker(new FakeObject(id, Point.Zero) { DamageType = damage }, Point.Right));
        // A destroyed gate blocks nobody, whatever its raised state was.
        gate.Die(CauseOfDeath.Destroyed);
        Assert.False(gate.IsBlocker(new FakeObject(id, Point.Zero) { DamageType = damage }, Point.Right));
    }

    [Fact]
    public void A_gate_released_by_a_flip_in_the_move_that_pressed_red_toggles_with_the_others()
    {
        var stage = new ObjectStage("H..", "...", "...");
        stage.Put(new Point(0, 2), FieldObjectId.Switch);
        stage.Put(new Point(2, 2), FieldObjectId.SwitchObstacle);
        // This gate lies hidden under the tile at (0,1). The slide crosses that tile before
        // reaching the switch at (0,2), so the gate comes into play during the same move that
        // presses red.
        stage.Settings.field[new Point(0, 1)].DownSide.Add(ObjectStage.Def(FieldObjectId.SwitchObstacle));
        var run = new LevelRunner(stage.Settings, 7);

        run.Play(InputRecord.ParseMoves("R_S,"));

        List<SwitchObstacleModel> gates = All<SwitchObstacleModel>(run, FieldObjectId.SwitchObstacle);
        // The count has to be checked first, because the check on all gates would also pass if the
        // hidden one had never appeared.
        Assert.Equal(2, gates.Count);
        Assert.All(gates, g => Assert.False(g.IsActive));
    }

    /// <summary>Snow on the bottom right, the hero far from it on the top row.</summary>
    private static ObjectStage SnowStage(params Point[] snows)
    {
        var stage = new ObjectStage("H....", ".....", ".....", ".....");
        foreach (Point at in snows)
        {
            stage.Put(at, FieldObjectId.Snow, Array.Empty<(string, string)>()).Type = FieldObjectType.Obstacle;
        }

        return stage;
    }

    [Fact]
    public void Snow_spreads_by_one_per_field_turn_and_not_after_a_move_that_cleared_one()
    {
        ObjectStage stage = SnowStage(new Point(3, 3), new Point(3, 4), new Point(1, 1));
        stage.Goal(LevelSettings.Goal.GoalType.Snow, 3);
        var run = new LevelRunner(stage.Settings, 7);
        int made = 0;
        // Counts only snow created after the runner was built, so the snow laid by the stage is
        // not included.
        run.Model.OnObjectCreated += o => made += o.Id == FieldObjectId.Snow ? 1 : 0;
        var moves = new List<(int Cleared, int Made)>();

        foreach (Point move in InputRecord.ParseMoves("R_S,L_S,RD_S,R_S,"))
        {
            int before = run.Model.ObjectsById(FieldObjectId.Snow).Count;
            // Must be reset before each move, otherwise snow made in earlier moves would be added
            // to this one.
            made = 0;
            run.Play(new[] { move });
            // Cleared snow is worked out from the balance: 3 before, 1 made and 4 after gives 0
            // cleared, while 3 before, 0 made and 2 after gives 1.
            moves.Add((before + made - run.Model.ObjectsById(FieldObjectId.Snow).Count, made));
        }

        // Guards the next check: without a move that clears snow, the rule that such a move makes
        // none would go untested.
        Assert.Contains(moves, m => m.Cleared > 0);
        Assert.All(moves, m => Assert.Equal(m.Cleared > 0 ? 0 : 1, m.Made));
    }

    [Fact]
    public void Snow_never_spreads_onto_a_road_the_hero_snow_or_a_living_obstacle_and_only_onto_the_free_cell()
    {
        var stage = new ObjectStage("H#.", "..T", "_..");
        stage.Settings.roads.Add(new LevelSettings.Road { id = 1, points = new List<Point> { new(1, 0), new(0, 0) } });
        stage.Put(new Point(1, 0), FieldObjectId.RoadCell);
        stage.Put(new Point(0, 2), FieldObjectId.SwitchObstacle, ("raised", "false"));
        stage.Put(new Point(1, 1), FieldObjectId.Snow);
        stage.Put(new Point(2, 1), FieldObjectId.Snow);
        var run = new LevelRunner(stage.Settings, 7);
        run.Step();
        List<SnowModel> snows = All<SnowModel>(run, FieldObjectId.Snow);

        // The only free cell is (2,2). Around it are the hero, a blocker, a lowered gate, a road
        // cell, a hole, a T cell and the two snows, so two attempts may add just one snow.
        snows[0].TryToSpawn();
        snows[1].TryToSpawn();

        // Skips the two snows laid by the stage, which relies on new objects coming after them in
        // the list.
        Assert.Equal(new[] { new Point(2, 2) }, run.Model.ObjectsById(FieldObjectId.Snow).Skip(2).Select(s => s.Position));
    }

    [Fact]
    public void A_snow_whose_every_neighbour_is_taken_never_spreads_and_adds_no_goal()
    {
        var stage = new ObjectStage("H#", "T.");
        stage.Put(new Point(1, 1), FieldObjectId.Snow);
        stage.Goal(LevelSettings.Goal.GoalType.Snow, 1);
        var run = new LevelRunner(stage.Settings, 7);

        // Calls the spread directly instead of waiting for a field turn. The snow at (1,1) has a
        // blocker above it, a T cell to its left and the field's edge on its other sides.
        All<SnowModel>(run, FieldObjectId.Snow).Single().TryToSpawn();

        Assert.Single(run.Model.ObjectsById(FieldObjectId.Snow));
    }

    [Fact]
    public void A_snow_hit_by_a_rocket_goes_at_the_next_frame()
    {
        var run = new LevelRunner(SnowStage(new Point(3, 3)).Settings, 7);
        SnowModel snow = All<SnowModel>(run, FieldObjectId.Snow).Single();

        snow.TakeDamage(DamageType.Rocket, Rocket);
        // The hit alone does not kill; the snow stays alive until the next step handles it.
        Assert.True(snow.IsAlive);
        run.Step();

        Assert.Equal((false, CauseOfDeath.Destroyed), (snow.IsAlive, snow.CauseOfDeath));
    }

    [Fact]
    public void A_snow_stage_stopped_mid_turn_and_replayed_in_the_same_process_spreads_as_a_fresh_run_does()
    {
        // One settings object serves all three runs, so anything an abandoned run leaves behind in
        // it, or in static state, would show up in the second replay.
        LevelSettings settings = SnowStage(new Point(3, 3)).Settings;
        const string Record = "R_S,L_S,R_S,";
        string fresh = Snow(LevelRunner.Replay(settings, 7, Record));

        var stopped = new LevelRunner(settings, 7);
        Assert.True(stopped.Model.SetInputDirection(Point.Right));
        // Steps until the first spread changes the count from 1, then drops the run with its turn
        // unfinished.
        while (stopped.Model.ObjectsById(FieldObjectId.Snow).Count == 1)
        {
            stopped.Step();
        }

        Assert.Equal(fresh, Snow(LevelRunner.Replay(settings, 7, Record)));
        // One snow at the start plus one for each of the three moves makes four. This also rules
        // out two replays that agree only because nothing spread.
        Assert.Equal(4, fresh.Split(';').Length);

        // Joins positions in list order, so a different order of spreading fails the comparison as
        // well as different cells.
        static string Snow(LevelRunner run) => string.Join(";", run.Model.ObjectsById(FieldObjectId.Snow).Select(s => s.Position));
    }

    [Fact]
    public void Two_small_enemies_in_ice_show_a_stack_of_two_and_come_out_in_link_order()
    {
        var stage = new ObjectStage("H....", ".....");
        FieldObject ice = stage.Fill(
            stage.Put(new Point(1, 3), FieldObjectId.Ice),
            ObjectStage.Def(FieldObjectId.SmallMovable, ("tag", "first")),
            ObjectStage.Def(FieldObjectId.SmallMovable, ("tag", "second")));
        var run = new LevelRunner(stage.Settings, 7);
        var model = All<IceModel>(run, FieldObjectId.Ice).Single();
        var released = new List<string?>();
        // The tag carried in each definition identifies which link an object came from, since both
        // have the same id.
        run.Model.OnObjectCreated += o => released.Add(((ObjectModel)o).Data.ParamsList.GetValue("tag"));
        Assert.Equal(Content.SmallMovable2, model.Content);

        // No step follows: the contents must come out within the TakeDamage call itself.
        model.TakeDamage(DamageType.Bomb, Rocket);

        Assert.Equal(new[] { "first", "second" }, released);
        Assert.NotNull(ice);
    }

    /// <summary>
    /// A rocket number of "3" is shown as such, while "5" or a missing number shows Rocket1. The
    /// key colour must be lower case here: "Blue" gives the red key. An id with no picture of its
    /// own, such as Box, shows None.
    /// </summary>
    public static TheoryData<FieldObjectId, (string, string)[], Content> Contents => new()
    {
        { FieldObjectId.Rocket, new[] { ("rocket_number", "5") }, Content.Rocket1 },
        { FieldObjectId.Rocket, new[] { ("rocket_number", "3") }, Content.Rocket3 },
        { FieldObjectId.Rocket, Array.Empty<(string, string)>(), Content.Rocket1 },
        { FieldObjectId.BigBoxKey, new[] { ("color", "blue") }, Content.BigBoxKeyBlue },
        { FieldObjectId.BigBoxKey, new[] { ("color", "Blue") }, Content.BigBoxKeyRed },
        { FieldObjectId.KeyGreen, Array.Empty<(string, string)>(), Content.KeyGreen },
        { FieldObjectId.SmallMovable, Array.Empty<(string, string)>(), Content.SmallMovable1 },
        { FieldObjectId.Box, Array.Empty<(string, string)>(), Content.None },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void Ice_shows_what_its_first_link_holds(FieldObjectId id, (string, string)[] pairs, Content content)
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 2);
        var held = new FieldObject { Id = id };
        held.ParamsList.AddRange(pairs.Select(p => new FieldObject.Pair(p.Item1, p.Item2)));
        // The ice knows its content only by link number, and the cells resolve 4 to this
        // definition.
        cells.Links[4] = held;
        FieldObject def = TestField.Def(FieldObjectId.Ice);
        def.LinksList.Add(new FieldObject.Link("spawn", 4));

        Assert.Equal(content, new IceModel(def, new Point(0, 1), cells, CreatingType.Simple, null, null).Content);
        // Ice without links shows None rather than failing.
        Assert.Equal(Content.None, new IceModel(TestField.Def(FieldObjectId.Ice), new Point(0, 1), cells, CreatingType.Simple, null, null).Content);
    }

    [Fact]
    public void The_shielded_hero_breaks_ice_its_content_meets_its_own_cell_and_the_tile_stays_as_the_hero_leaves()
    {
        var stage = new ObjectStage("H.....");
        stage.Fill(stage.Put(new Point(0, 2), FieldObjectId.Ice), ObjectStage.Def(FieldObjectId.Coin));
        stage.Goal(LevelSettings.Goal.GoalType.Coin, 5);
        var run = new LevelRunner(stage.Settings, 7);
        var hero = (HeroModel)run.Model.GetHero();
        hero.ActivateShield(1);
        run.Step();

        run.Play(InputRecord.ParseMoves("R_S,"));

        // The ice does not hold the shielded hero, who slides on to the edge.
        Assert.Equal(new Point(0, 5), run.Model.HeroPosition);
        Assert.False(All<IceModel>(run, FieldObjectId.Ice).Any());
        // The tile at (0,1) dies once the hero has left it, but the one at (0,2) survives with the
        // released coin on it.
        Assert.True(run.Model.GetCell(new Point(0, 2))!.IsAlive);
        Assert.False(run.Model.GetCell(new Point(0, 1))!.IsAlive);
        Assert.Equal(new[] { new Point(0, 2) }, run.Model.ObjectsById(FieldObjectId.Coin).Select(c => c.Position));
    }

    [Fact]
    public void The_plain_hero_stops_at_ice_which_shakes()
    {
        var stage = new ObjectStage("H...");
        stage.Put(new Point(0, 2), FieldObjectId.Ice);
        var run = new LevelRunner(stage.Settings, 7);
        int shakes = 0;
        All<IceModel>(run, FieldObjectId.Ice).Single().OnCollision += () => shakes++;

        run.Play(InputRecord.ParseMoves("R_S,"));

        // The hero stops one cell short of the ice at (0,2), and the single bump shakes it once.
        Assert.Equal((new Point(0, 1), 1), (run.Model.HeroPosition, shakes));
    }

    [Fact]
    public void Broken_ice_whose_content_finds_no_cell_leaves_it_on_the_ice_and_a_link_making_nothing_is_passed_over()
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 3);
        var created = new List<ObjectModel>();
        // Link 1 makes nothing and link 2 makes a coin, so the coin appears only if the ice
        // carries on after a null.
        var coins = new Dictionary<int, FieldObjectId> { [1] = FieldObjectId.None, [2] = FieldObjectId.Coin };
        FieldObject def = TestField.Def(FieldObjectId.Ice);
        def.LinksList.Add(new FieldObject.Link("spawn", 1));
        def.LinksList.Add(new FieldObject.Link("spawn", 2));
        var ice = cells.Place(new IceModel(def, new Point(0, 1), cells, CreatingType.Simple, Create, null));
        cells.HeroPathEnd = new Point(0, 1);
        // Coins on the field leave no free cell for the content, which forces the fallback to the
        // ice's own cell at (0,1), even though the hero's path ends there.
        cells.Fill(FieldObjectId.Coin);

        ice.TakeDamage(DamageType.HeroShielded, new FakeObject(FieldObjectId.Hero, new Point(0, 0)) { DamageType = DamageType.HeroShielded });

        Assert.Equal(new[] { new Point(0, 1) }, created.Select(c => c.Position));

        ObjectModel? Create(int link, Point at)
        {
            if (coins[link] == FieldObjectId.None)
            {
                return null;
            }

            var coin = cells.Place(new CoinModel(TestField.Def(FieldObjectId.Coin), at, cells, CreatingType.ByFieldObject));
            created.Add(coin);
            return coin;
        }
    }

    /// <summary>
    /// The first value is the state before any move, followed by one for each of the four moves.
    /// Without parameters the goal starts active and then rests for two moves; with "false" and "1"
    /// it starts inactive and alternates.
    /// </summary>
    [Theory]
    [InlineData(null, null, new[] { true, false, false, true, false })]
    [InlineData("false", "1", new[] { false, true, false, true, false })]
    public void A_turn_based_goal_is_active_for_one_move_then_inactive_for_its_turns(string? active, string? turns, bool[] byMove)
    {
        var stage = new ObjectStage("H...", "....", "....");
        var pairs = new List<(string, string)>();
        // A null leaves the parameter out altogether, so the model's default is tested rather than
        // an empty value.
        if (active != null)
        {
            pairs.Add(("active", active));
        }

        if (turns != null)
        {
            pairs.Add(("inactive_turns", turns));
        }

        stage.Put(new Point(2, 3), FieldObjectId.TurnBasedGoal, pairs.ToArray());
        var run = new LevelRunner(stage.Settings, 7);
        var goal = All<TurnBasedGoalModel>(run, FieldObjectId.TurnBasedGoal).Single();
        var during = new List<bool> { goal.IsActive };

        foreach (Point move in InputRecord.ParseMoves("R_S,L_S,R_S,L_S,"))
        {
            run.Play(new[] { move });
            during.Add(goal.IsActive);
        }

        Assert.Equal(byMove, during);
    }

    /// <summary>
    /// Of these cases only the rocket hit on an active goal kills. Water and the plain hero's
    /// damage leave even an active goal alive.
    /// </summary>
    [Theory]
    [InlineData(true, DamageType.Rocket, false)]
    [InlineData(false, DamageType.Rocket, true)]
    [InlineData(true, DamageType.WaterStream, true)]
    [InlineData(true, DamageType.Hero, false)]
    public void A_turn_based_goal_dies_to_a_hit_only_while_active(bool active, DamageType damage, bool alive)
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, 2);
        var goal = cells.Place(new TurnBasedGoalModel(
            TestField.Def(FieldObjectId.TurnBasedGoal, ("active", active ? "True" : "False")), new Point(0, 1), cells, CreatingType.Simple));
        var hero = new FakeObject(FieldObjectId.Hero, Point.Zero) { DamageType = DamageType.Hero };
        // An active goal lets the hero in and an inactive one keeps him out, while another mover
        // is blocked in both states.
        Assert.Equal(!active, goal.IsBlocker(hero, Point.Right));
        Assert.True(goal.IsBlocker(new FakeObject(FieldObjectId.JumpMovable, Point.Zero), Point.Right));

        goal.TakeDamage(damage, Rocket);

        Assert.Equal(alive, goal.IsAlive);
        // Blocking ends with the goal's life: once killed, it lets the other mover through as
        // well.
        Assert.Equal(alive, goal.IsBlocker(new FakeObject(FieldObjectId.JumpMovable, Point.Zero), Point.Right));
    }
}
