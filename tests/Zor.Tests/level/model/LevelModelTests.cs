/*
 * Runs a LevelModel built from small text maps and checks its field, fences, roads, links, input,
 * turn states and random draws. The Model helpers turn rows of characters into settings through
 * LevelMap and return a model that is not suspended. Tests about sliding set an input direction or
 * a tapped cell and let Step process fixed frames until the hero can be controlled again. Tests
 * about the order of states use LevelRunner, often with a StateListener registered in the model by
 * Announcements. Goals and move limits are sized for each map, so that the stage ends only where
 * the test expects it.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level;
using Zor.Tests.Support;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.Model;

public sealed class LevelModelTests : GameTest
{
    /// <summary>
    /// The default range returns its lower bound, so draws are predictable: a choice from (0, 2)
    /// takes index 0. Tests that care about draws pass their own function and record the arguments.
    /// </summary>
    public static LevelModel Model(LevelSettings settings, Func<int, int, int>? range = null) =>
        new(settings, 0, range ?? ((from, _) => from), false) { Suspended = false };

    /// <summary>
    /// A tileGoal of 0 is for tests that only look at the field. Tests that play a move pass a goal
    /// larger than the tiles the move turns, unless finishing is the point.
    /// </summary>
    public static LevelModel Model(string[] rows, int tileGoal = 0, int moves = 10, params string[] fences) =>
        Model(new LevelMap(rows, tileGoal, moves, fences).Build());

    [Fact]
    public void A_stage_without_a_hero_fails_with_No_hero_in_level()
    {
        LevelSettings settings = new LevelMap(new[] { "...", "..." }, 2, 5).Build();

        var error = Assert.Throws<InvalidOperationException>(() => Model(settings));
        Assert.Equal("No hero in level", error.Message);
    }

    [Fact]
    public void A_flipped_cell_puts_its_down_side_on_the_field_at_the_start()
    {
        // The flip must be set on the settings before the model is built, because the side to
        // place is chosen while the field is created. Only the down side's StopMarker becomes an
        // object, the up side's obstacle is not created at all, and the cell starts as not alive.
        LevelSettings settings = new LevelMap(new[] { "H.." }, 0, 5).Build();
        Cell cell = settings.field[new Point(0, 2)];
        cell.IsFlipped = true;
        cell.UpSide.Add(LevelMap.Object(FieldObjectId.SolidObstacle, FieldObjectType.Obstacle));
        cell.DownSide.Add(LevelMap.Object(FieldObjectId.StopMarker, FieldObjectType.Obstacle));

        LevelModel model = Model(settings);

        Assert.Equal(new[] { FieldObjectId.StopMarker }, model.GetObjectsInCell(new Point(0, 2)).Where(o => !o.IsCell()).Select(o => o.Id));
        Assert.Empty(model.ObjectsById(FieldObjectId.SolidObstacle));
        Assert.Contains(model.CreatedObjects, o => o is StopMarkerModel);
        Assert.False(model.GetCell(new Point(0, 2))!.IsAlive);
    }

    [Fact]
    public void Bounds_cover_used_and_water_cells_by_half_a_cell_and_water_is_no_field_cell()
    {
        // The used cells span columns 1 to 3 and rows 1 to 2. Moving the corner out by half a cell
        // gives 0.5 and 0.5, and the size is 3 columns by 2 rows. The water cell can still be
        // fetched with GetCell, but IsExists and GetAllCells leave it out.
        LevelModel model = Model(new[] { "____", "_H.~", "_..." });

        Assert.Equal(new FloatRect(0.5f, 0.5f, 3, 2), model.Bounds);
        Assert.Equal(new[] { new Point(1, 3) }, model.Water);
        Assert.False(model.IsExists(new Point(1, 3)));
        Assert.Empty(model.GetObjectsInCell(new Point(1, 3)));
        Assert.NotNull(model.GetCell(new Point(1, 3)));
        Assert.DoesNotContain(new Point(1, 3), model.GetAllCells());
    }

    /// <summary>
    /// A fence is written as row, column and edge: R is the right edge of that cell, D its lower
    /// edge. A diagonal step has two L-shaped routes round its corner and is blocked when both are
    /// closed. From (2,2) by (1,1), "2,2,R" with "2,3,D" closes only the route that goes right
    /// first, so the step is free; "2,2,R" with "2,2,D" closes both. With no fence, steps over the
    /// top and left borders are blocked while those over the right and bottom borders are not, and
    /// a zero step counts as blocked.
    /// </summary>
    public static TheoryData<string[], int, int, int, int, bool> FenceCases => new()
    {
        // fences, from row, from column, direction row, direction column, blocked
        { new string[0], 2, 2, 0, 1, false },
        { new[] { "2,2,R" }, 2, 2, 0, 1, true },
        { new[] { "2,1,R" }, 2, 2, 0, -1, true },
        { new[] { "2,2,D" }, 2, 2, 1, 0, true },
        { new[] { "1,2,D" }, 2, 2, -1, 0, true },
        { new string[0], 2, 9, 0, 1, false },
        { new[] { "2,9,R" }, 2, 9, 0, 1, true },
        { new string[0], 2, 0, 0, -1, true },
        { new string[0], 0, 2, -1, 0, true },
        { new string[0], 2, 2, 0, 0, true },
        { new[] { "2,2,R", "2,2,D" }, 2, 2, 1, 1, true },
        { new[] { "2,2,R", "2,3,D" }, 2, 2, 1, 1, false },
        { new[] { "2,2,R", "3,2,R" }, 2, 2, 1, 1, true },
        { new[] { "2,2,D", "2,3,D" }, 2, 2, 1, 1, true },
        { new[] { "3,2,R", "2,3,D" }, 2, 2, 1, 1, true },
        { new[] { "2,2,R" }, 2, 2, 1, 1, false },
        { new string[0], 9, 2, 1, 1, false },
        { new[] { "9,2,R" }, 9, 2, 1, 1, true },
        { new[] { "9,3,D" }, 9, 2, 1, 1, true },
        { new string[0], 2, 9, 1, 1, false },
        { new[] { "2,9,D" }, 2, 9, 1, 1, true },
        { new[] { "2,1,R", "2,2,D" }, 2, 2, 1, -1, true },
        { new[] { "3,1,R", "2,1,D" }, 2, 2, 1, -1, true },
        { new string[0], 2, 0, 1, -1, true },
        { new[] { "2,1,R", "1,2,D" }, 2, 2, -1, -1, true },
        { new[] { "1,1,R", "1,1,D" }, 2, 2, -1, -1, true },
        { new[] { "1,1,R" }, 2, 2, -1, -1, false },
        { new string[0], 0, 3, -1, -1, true },
        { new string[0], 3, 0, -1, -1, true },
        { new[] { "2,2,R", "1,2,D" }, 2, 2, -1, 1, true },
        { new[] { "1,2,R", "1,3,D" }, 2, 2, -1, 1, true },
        { new[] { "2,2,R" }, 2, 2, -1, 1, false },
        { new string[0], 0, 2, -1, 1, true },
        { new[] { "2,9,R" }, 2, 9, -1, 1, false },
        { new[] { "1,9,R" }, 2, 9, -1, 1, true },
        { new string[0], -1, 0, 0, 1, true },
        { new string[0], 10, 10, 0, -1, true },
    };

    /// <summary>
    /// The map holds just the hero's cell, yet the cases ask about rows and columns up to 9 and
    /// beyond. The answer therefore comes from the fences and the bounds of the grid, not from
    /// whether the cells are in use.
    /// </summary>
    [Theory]
    [MemberData(nameof(FenceCases))]
    public void A_fence_stops_a_step_by_its_edge_and_a_diagonal_step_by_its_corner(
        string[] fences, int row, int column, int dRow, int dColumn, bool blocked)
    {
        LevelModel model = Model(new[] { "H" }, 0, 5, fences);

        Assert.Equal(blocked, model.IsFenceExists(new Point(row, column), new Point(dRow, dColumn)));
    }

    [Fact]
    public void Fences_are_listed_row_by_row()
    {
        // The fences are given out of order, and two of them belong to cell (3,1). The listing
        // sorts by cell and merges both edges into one Fence, whose first flag is the right edge
        // and second the lower one.
        LevelModel model = Model(new[] { "H" }, 0, 5, "3,1,D", "0,4,R", "3,1,R");

        Assert.Equal(new[] { (new Point(0, 4), new global::Level.Model.Fence(true, false)), (new Point(3, 1), new global::Level.Model.Fence(true, true)) }, model.GetFences());
    }

    [Fact]
    public void Road_neighbours_wrap_around_every_road()
    {
        // The road is marked as not looping, yet the neighbour of its last point is its first and
        // the other way round. A point on no road, such as (1,0), is its own neighbour. Being
        // listed in a road satisfies IsRoad but not HasRoadCell.
        LevelSettings settings = new LevelMap(new[] { "H..", "..." }, 0, 5).Build();
        settings.roads.Add(new LevelSettings.Road { id = 1, loop = false, points = { new Point(0, 1), new Point(0, 2), new Point(1, 2) } });
        LevelModel model = Model(settings);

        Assert.Equal(new Point(0, 1), model.GetNextRoadCell(new Point(1, 2)));
        Assert.Equal(new Point(1, 2), model.GetPreviousRoadCell(new Point(0, 1)));
        Assert.Equal(new Point(1, 2), model.GetNextRoadCell(new Point(0, 2)));
        Assert.Equal(new Point(1, 0), model.GetNextRoadCell(new Point(1, 0)));
        Assert.True(model.IsRoad(new Point(0, 2)));
        Assert.False(model.HasRoadCell(new Point(0, 2)));
        Assert.Equal(new[] { new[] { new Point(0, 1), new Point(0, 2), new Point(1, 2) } }, model.Roads);
    }

    [Fact]
    public void Links_give_the_stored_id_and_parameters()
    {
        // Add returns the link id, so link + 1 is an id the table does not hold. The two kinds of
        // miss differ: a known link without the parameter gives null, while an unknown link gives
        // an empty string.
        LevelSettings settings = new LevelMap(new[] { "H" }, 0, 5).Build();
        int link = settings.field.spawnObjects.Add(LevelMap.Object(FieldObjectId.Arrow, FieldObjectType.Obstacle, ("direction", "up")));
        LevelModel model = Model(settings);

        Assert.Equal(FieldObjectId.Arrow, model.GetIdByLink(link));
        Assert.Equal(FieldObjectId.None, model.GetIdByLink(link + 1));
        Assert.Equal("up", model.GetParamByLink(link, "direction"));
        Assert.Null(model.GetParamByLink(link, "color"));
        Assert.Equal(string.Empty, model.GetParamByLink(link + 1, "direction"));
    }

    /// <summary>
    /// The three rows stop the hero in different ways: a gap at column 5, an 'o' cell at column 2,
    /// and a fence on the right edge of column 3. The hero ends on the last cell before each.
    /// </summary>
    [Theory]
    [InlineData(new[] { "H...._" }, new string[0], 4)]
    [InlineData(new[] { "H.o..." }, new string[0], 1)]
    [InlineData(new[] { "H....." }, new[] { "0,3,R" }, 3)]
    public void A_swipe_Right_slides_the_hero_to_the_last_cell_before_a_fence_or_gap(string[] rows, string[] fences, int endColumn)
    {
        // No row has ten tiles, so a goal of 10 cannot be met and the turn runs its full course
        // back to WaitForInput. Each tile the hero leaves lowers the goal by one, while the tile
        // under him stays alive: stopping at column 4 leaves 6.
        LevelModel model = Model(rows, 10, 10, fences);

        Assert.True(model.SetInputDirection(Point.Right));
        var runner = Step(model);

        Assert.Equal(new Point(0, endColumn), model.HeroPosition);
        Assert.All(Enumerable.Range(0, endColumn), y => Assert.False(model.GetCell(new Point(0, y))!.IsAlive));
        Assert.True(model.GetCell(new Point(0, endColumn))!.IsAlive);
        Assert.Equal((GoalType.Cell, 10 - endColumn), model.GetGoalsRemainsStatus()[0]);
        Assert.Equal(1, model.TurnCounter);
        Assert.Equal(LevelModel.State.WaitForInput, model.LevelState);
    }

    [Fact]
    public void Objects_under_the_tiles_the_hero_left_are_released()
    {
        // The listener is attached after construction, so it records only what the slide itself
        // creates. The objects under columns 2 and 4 appear once the hero has passed, which is why
        // the obstacle does not stop him on the way to column 5. Five tiles are turned, one short
        // of the goal of 6.
        LevelModel model = Model(new[] { "H.s.x." }, 6, 10);
        var created = new List<IDisplayingObject>();
        model.OnObjectCreated += created.Add;

        model.SetInputDirection(Point.Right);
        Step(model);

        Assert.Equal(new Point(0, 5), model.HeroPosition);
        Assert.Equal(new[] { FieldObjectId.StopMarker, FieldObjectId.SolidObstacle }, created.Select(o => ((IObjectModel)o).Id));
        Assert.Single(model.GetObjectsInCellById(new Point(0, 2), FieldObjectId.StopMarker));
        Assert.Single(model.GetObjectsInCellById(new Point(0, 4), FieldObjectId.SolidObstacle));
        Assert.Empty(model.GetObjectsUnderCell(new Point(0, 2)));
    }

    [Fact]
    public void A_move_that_completes_the_goals_wins_at_the_player_action_without_a_field_action()
    {
        // Sliding from column 0 to column 3 turns exactly the three tiles of the goal. The stage
        // then goes from ProcessPlayerAction straight to Finished, and ProcessFieldAction is never
        // entered.
        var runner = new LevelRunner(new LevelMap(new[] { "H...", "...." }, 3, 5).Build(), 1);
        var announced = Announcements(runner.Model);

        Assert.Equal(LevelModel.Result.Completed, runner.Play(new[] { Point.Right }));

        Assert.Equal(new[] { LevelModel.State.WaitForInput, LevelModel.State.ProcessPlayerAction, LevelModel.State.Finished }, runner.States);
        Assert.Equal(new[] { LevelModel.State.ProcessPlayerAction, LevelModel.State.Finished }, announced);
    }

    [Fact]
    public void The_last_move_without_completing_the_goals_gives_NotEnoughMoves_after_the_field_acted()
    {
        // One move turns 3 of the 6 goal tiles. Running out of moves is decided only after the
        // field has acted, so ProcessFieldAction comes before Finished here, unlike in a winning
        // move.
        var runner = new LevelRunner(new LevelMap(new[] { "H...", "...." }, 6, 1).Build(), 1);
        var announced = Announcements(runner.Model);

        Assert.Equal(LevelModel.Result.NotEnoughMoves, runner.Play(new[] { Point.Right }));

        Assert.Equal(new[] { LevelModel.State.ProcessPlayerAction, LevelModel.State.ProcessFieldAction, LevelModel.State.Finished }, announced);
    }

    [Fact]
    public void A_time_stage_ends_while_waiting_for_input()
    {
        LevelSettings settings = new LevelMap(new[] { "H...", "...." }, 6, 1).Build();
        // With this flag off the stage is limited by time instead of moves, so it ends although no
        // input is given. The cap of 60 frames makes a stage that fails to end show up as a failed
        // assertion, not an endless loop.
        settings.movesOrTimeLimit = false;
        var runner = new LevelRunner(settings, 1);

        for (int frame = 0; frame < 60 && runner.Model.GetResult() == LevelModel.Result.None; frame++)
        {
            runner.Step();
        }

        Assert.Equal(LevelModel.Result.NotEnoughTime, runner.Model.GetResult());
        Assert.Equal(new[] { LevelModel.State.WaitForInput, LevelModel.State.Finished }, runner.States);
    }

    /// <summary>
    /// The offset snaps to the nearest of eight directions. (2,1) lies about 27 degrees from the
    /// row axis, closer to the diagonal at 45, and gives (1,1); (3,1) lies about 18 degrees away
    /// and gives (1,0). A zero offset stays zero.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 1)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(1, 3, 0, 1)]
    [InlineData(-2, -2, -1, -1)]
    [InlineData(0, -4, 0, -1)]
    [InlineData(0, 0, 0, 0)]
    public void A_tapped_offset_rounds_to_the_nearest_direction(int row, int column, int dRow, int dColumn) =>
        Assert.Equal(new Point(dRow, dColumn), LevelModel.RoundDirection(new Point(row, column)));

    [Fact]
    public void A_tap_moves_the_hero_and_a_tap_on_its_own_cell_is_refused()
    {
        LevelModel model = Model(new[] { "H...", "....", "...." }, 12, 5);

        Assert.False(model.SetInputPosition(model.HeroPosition));
        // The tap sets a direction, not a destination. The offset (2,1) rounds to (1,1), so the
        // hero slides diagonally to the last row and ends at (2,2), not on the tapped cell.
        Assert.True(model.SetInputPosition(new Point(2, 1)));
        Step(model);

        Assert.Equal(new Point(2, 2), model.HeroPosition);
    }

    [Fact]
    public void Input_is_refused_and_the_turn_held_while_any_object_is_in_action()
    {
        LevelModel model = Model(new[] { "H...", "...." }, 8, 5);
        var tile = (ObjectModel)model.GetCell(new Point(1, 3))!;
        // An object in action blocks the game at two points: new input is refused, and input
        // already accepted waits. After the second BeginAction a frame leaves the hero and the
        // state unchanged; once the action ends, the next frame starts the turn without the
        // direction being set again.
        tile.BeginAction();

        Assert.False(model.CanControlHero());
        Assert.False(model.SetInputDirection(Point.Right));

        tile.EndAction();
        Assert.True(model.SetInputDirection(Point.Right));
        tile.BeginAction();
        model.Process(LevelRunner.FixedStep);
        Assert.Equal(new Point(0, 0), model.HeroPosition);
        Assert.Equal(LevelModel.State.WaitForInput, model.LevelState);

        tile.EndAction();
        model.Process(LevelRunner.FixedStep);
        Assert.Equal(LevelModel.State.ProcessPlayerAction, model.LevelState);
    }

    [Fact]
    public void A_stuck_hero_is_rescued_to_a_random_empty_cell()
    {
        // Solid cells surround the hero, and the empty cells are (0,2) and (1,2), so one draw is
        // made with the range (0, 2), the upper bound excluded. Returning to - 1 picks index 1,
        // which is (1,2); the default lower bound would have picked (0,2).
        var asked = new List<(int From, int To)>();
        LevelModel model = Model(new LevelMap(new[] { "H#.", "##." }, 5, 5).Build(), (from, to) =>
        {
            asked.Add((from, to));
            return to - 1;
        });
        int movesEnded = 0;
        model.OnMovesEnded += () => movesEnded++;

        model.Process(LevelRunner.FixedStep);

        Assert.Equal(new[] { (0, 2) }, asked);
        Assert.Equal(1, movesEnded);
        Assert.Equal(new Point(1, 2), model.HeroPosition);
        Assert.Equal(LevelModel.Result.None, model.GetResult());
    }

    [Fact]
    public void A_stuck_hero_with_no_empty_cell_left_ends_the_stage_HeroDied()
    {
        // Every other cell is solid, so there is nowhere to move the hero to. The first frame ends
        // the stage from WaitForInput, and since no turn was played, OnTurnFinished is not raised.
        var runner = new LevelRunner(new LevelMap(new[] { "H#", "##" }, 3, 5).Build(), 1);
        int turnsFinished = 0;
        runner.Model.OnTurnFinished += () => turnsFinished++;

        runner.Step();

        Assert.Equal(LevelModel.Result.HeroDied, runner.Model.GetResult());
        Assert.Equal(new[] { LevelModel.State.WaitForInput, LevelModel.State.Finished }, runner.States);
        Assert.Equal(0, turnsFinished);
    }

    [Fact]
    public void Drop_support_spent_during_a_turn_is_reset_at_its_end()
    {
        var runner = new LevelRunner(new LevelMap(new[] { "H...", "....", "...." }, 10, 5).Build(), 1);
        LevelModel model = runner.Model;
        var spentAtStates = new List<(LevelModel.State, float)>();
        // Spending the support when the turn starts puts 1.5 in the counter before the first
        // sampled state. It must last through the player and field actions and read 0 by
        // PostProcessFieldAction.
        model.OnTurnStarted += () => model.Random.IncreaseDropSupportCounter(1.5f);

        model.SetInputDirection(Point.Right);
        // The model starts in WaitForInput, so the check for an empty list lets the first frame
        // run; without it the loop would end at once. The 200 frames are an upper limit in case
        // the turn never returns to waiting.
        while (runner.Frames < 200 && (spentAtStates.Count == 0 || model.LevelState != LevelModel.State.WaitForInput))
        {
            runner.Step();
            spentAtStates.Add((model.LevelState, model.Random.DropSupportCountInTurn));
        }

        Assert.Contains((LevelModel.State.ProcessPlayerAction, 1.5f), spentAtStates);
        Assert.Contains((LevelModel.State.ProcessFieldAction, 1.5f), spentAtStates);
        Assert.Contains((LevelModel.State.PostProcessFieldAction, 0f), spentAtStates);
        Assert.Equal(0f, model.DropSupportCountInTurn);
    }

    [Fact]
    public void Continuing_a_finished_stage_announces_waiting_for_input()
    {
        var runner = new LevelRunner(new LevelMap(new[] { "H...", "...." }, 6, 1).Build(), 1);
        // The first play turns 3 of 6 tiles and uses up the only move. After the five extra moves
        // are granted, going down from (0,3) and then left turns the remaining tiles, which shows
        // that the progress made before the stage ended is kept.
        runner.Play(new[] { Point.Right });
        var announced = Announcements(runner.Model);

        // The announcement comes from this call itself, as no frame is processed before the list
        // is checked.
        runner.Model.ResetResultState(5);

        Assert.Equal(LevelModel.Result.None, runner.Model.GetResult());
        Assert.Equal(new[] { LevelModel.State.WaitForInput }, announced);
        Assert.Equal(5, runner.Model.ExtraMovesLeft);
        Assert.Equal(LevelModel.Result.Completed, runner.Play(new[] { Point.Down, Point.Left }));
    }

    [Fact]
    public void The_combo_ends_once_when_the_hero_can_move_again()
    {
        LevelModel model = Model(new[] { "H...", "...." }, 7, 5);
        var combo = new List<(int Count, bool Finished)>();
        model.ComboCounterChanged += (count, _, finished) => combo.Add((count, finished));

        model.SetInputDirection(Point.Right);
        Step(model);
        // The extra frames give the model a chance to report the end of the combo again. The list
        // must still hold a single finished entry, which repeats the last count of 3.
        for (int i = 0; i < 10; i++)
        {
            model.Process(LevelRunner.FixedStep);
        }

        Assert.Equal(new[] { (1, false), (2, false), (3, false), (3, true) }, combo);
    }

    [Fact]
    public void A_line_holds_the_start_cells_objects_and_stops_at_the_first_cell_off_the_field()
    {
        // Only the gap at column 3 ends the line: the obstacle at column 2 is included, and the
        // cells at columns 4 and 5 are not reached. Objects come cell by cell, each cell before
        // what stands on it, and GetCellsInLine counts just the 3 cells.
        LevelModel model = Model(new[] { "H.#_.." }, 0, 5);

        List<IObjectModel> line = model.GetObjectsInLine(new Point(0, 0), Point.Right);

        Assert.Contains(model.GetHero(), line);
        Assert.Equal(new[] { FieldObjectId.Cell, FieldObjectId.Hero, FieldObjectId.Cell, FieldObjectId.Cell, FieldObjectId.SolidObstacle }, line.Select(o => o.Id));
        Assert.Equal(3, model.GetCellsInLine(new Point(0, 0), Point.Right).Count);
    }

    [Fact]
    public void Empty_cells_skip_invisible_tiles_and_cells_holding_interactable_objects()
    {
        // The 'o' cell at (1,0) is missing from both lists. The cells of the hero, the '#' and the
        // 'S' are on the field but not empty, which leaves the middle column, in row order.
        LevelModel model = Model(new[] { "H.#", "o.S" }, 0, 5);

        Assert.Equal(new[] { new Point(0, 1), new Point(1, 1) }, model.GetEmptyCells());
        Assert.Equal(new[] { new Point(0, 0), new Point(0, 1), new Point(0, 2), new Point(1, 1), new Point(1, 2) }, model.GetAllCells());
        Assert.True(model.IsFenceExists(new Point(0, 0), Point.Zero));
    }

    [Fact]
    public void A_random_group_hands_out_its_lowest_priority_objects_first_in_drawn_order()
    {
        LevelSettings settings = new LevelMap(new[] { "H" }, 0, 5).Build();
        FieldObject Prio(FieldObjectId id, int priority) => new() { Id = id, SpawnPriority = priority };
        settings.randomGroups.Add(new LevelSettings.RandomGroup
        {
            id = 5,
            objects = new List<FieldObject> { Prio(FieldObjectId.Arrow, 1), Prio(FieldObjectId.StopMarker, 0), Prio(FieldObjectId.SolidObstacle, 0) },
        });
        // The function records each range and takes the last candidate. The first draw chooses
        // between the two objects of priority 0 and takes index 1, SolidObstacle; StopMarker is
        // then alone, and Arrow with priority 1 comes last. This gives the ranges (0,2), (0,1),
        // (0,1).
        var asked = new List<(int, int)>();
        LevelModel model = Model(settings, (from, to) =>
        {
            asked.Add((from, to));
            return to - 1;
        });
        // GeneratedByRandomId selects the group. An object that is not such a placeholder is
        // handed back as the same instance.
        var placeholder = new FieldObject { Id = FieldObjectId.Random, GeneratedByRandomId = 5 };

        // ToList makes the three draws happen here and only once. Left lazy, the sequence would
        // draw again each time it was read and empty the pool.
        var drawn = Enumerable.Range(0, 3).Select(_ => model.ToRandomGroupObject(placeholder).Id).ToList();

        Assert.Equal(new[] { FieldObjectId.SolidObstacle, FieldObjectId.StopMarker, FieldObjectId.Arrow }, drawn);
        Assert.Equal(new[] { (0, 2), (0, 1), (0, 1) }, asked);
        var empty = Assert.Throws<ArgumentOutOfRangeException>(() => model.ToRandomGroupObject(placeholder));
        Assert.Contains("Random pool is empty (5)", empty.Message);

        // The draws come from the model's own pool: the definition keeps its group whole, in its order.
        Assert.Equal(
            new[] { FieldObjectId.Arrow, FieldObjectId.StopMarker, FieldObjectId.SolidObstacle },
            settings.randomGroups[0].Objects.Select(o => o.Id));
        var plain = new FieldObject { Id = FieldObjectId.Arrow };
        Assert.Same(plain, model.ToRandomGroupObject(plain));
    }

    [Fact]
    public void Kinds_without_a_model_are_skipped_with_a_warning_and_random_marks_silently()
    {
        LevelSettings settings = new LevelMap(new[] { "H." }, 0, 5).Build();
        settings.field.cells[1].UpSide.Add(new FieldObject { Id = FieldObjectId.ChestRed });
        settings.field.cells[1].UpSide.Add(new FieldObject { Id = FieldObjectId.BossMark });
        settings.field.cells[1].UpSide.Add(new FieldObject { Id = FieldObjectId.Random });

        LevelModel model = Model(settings);

        Assert.Equal(new[] { "Skip spawn object ChestRed" }, Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
        // The three objects are the two cells and the hero, so none of the added kinds was
        // created. Only ChestRed leaves a warning; BossMark and Random are passed over without
        // one.
        Assert.Equal(3, model.GetAllObjects().Count);
    }

    [Fact]
    public void Every_kind_that_has_a_model_is_built_so_no_level_is_refused_for_its_kinds()
    {
        // Ties the kind lists together: no kind in KindsWithModel may count as unbuilt, and
        // BuiltKinds may hold nothing that KindsWithModel lacks. A kind added to BuiltKinds alone
        // fails here.
        Assert.DoesNotContain(LevelModel.KindsWithModel, LevelModel.IsUnbuiltKind);
        Assert.Empty(LevelModel.BuiltKinds.Except(LevelModel.KindsWithModel));
    }

    [Theory]
    [InlineData(new[] { "H..v", "....", "...." }, 2, 3)]
    [InlineData(new[] { "H.P.", "____", ".P.." }, 2, 1)]
    public void Arrows_and_portals_of_a_level_carry_the_sliding_hero_on(string[] rows, int endRow, int endColumn)
    {
        // The goal of 20 exceeds the tiles of both maps, so the slide is not cut short by a win.
        // In the first map the 'v' at (0,3) turns the hero down to the last row; in the second the
        // portal at (0,2) takes him across the empty row to the one at (2,1).
        LevelModel model = Model(rows, 20, 5);

        Assert.True(model.SetInputDirection(Point.Right));
        Step(model);

        Assert.Equal(new Point(endRow, endColumn), model.HeroPosition);
    }

    /// <summary>
    /// Returns the listener's own list, which keeps filling as the model runs. Call it before the
    /// frames under test, since states announced earlier are not in it.
    /// </summary>
    private static List<LevelModel.State> Announcements(LevelModel model)
    {
        var listener = new StateListener(model);
        model.AddObject(listener, false);
        return listener.Heard;
    }

    /// <summary>
    /// Runs at least one frame if the stage has no result yet, because the hero may still be
    /// controllable before the input is processed. After that it stops when he can be controlled
    /// again, when a result is set or after the given number of frames.
    /// </summary>
    private static LevelModel Step(LevelModel model, int frames = 200)
    {
        for (int i = 0; i < frames && model.GetResult() == LevelModel.Result.None && (i == 0 || !model.CanControlHero()); i++)
        {
            model.Process(LevelRunner.FixedStep);
        }

        return model;
    }

    /// <summary>An object off the field that only listens to the turn announcements.</summary>
    private sealed class StateListener : ObjectModel
    {
        /// <summary>
        /// Kind None and the default point keep the listener from standing for anything on the
        /// field.
        /// </summary>
        public StateListener(ICells cells)
            : base(new FieldObject { Id = FieldObjectId.None }, Point.Default, cells, CreatingType.Simple)
        {
        }

        public List<LevelModel.State> Heard { get; } = new();

        public override void LevelStateChanged(LevelModel.State state)
        {
            base.LevelStateChanged(state);
            Heard.Add(state);
        }
    }
}
