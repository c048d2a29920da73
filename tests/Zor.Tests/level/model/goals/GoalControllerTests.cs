/*
 * Pins how GoalController turns game events into goal counts, the move or time limit, the stage
 * result and the statistics. A test builds a controller with Moves or Seconds, feeds it events
 * such as ObjectDied, PlayerMadeTurn or Process, and reads Result and the counters. Listened hooks
 * the three event lists up to the controller where the notifications matter too. The counter shown
 * to the player, the statistics and the reported penalty are separate values that may differ, so
 * many tests check more than one of them.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;
using Power = Zor.Level.RemainsBoosterModel.BoosterPower;
using Result = Zor.Level.LevelModel.Result;

namespace Zor.Tests.Level.Model.Goals;

public class GoalControllerTests : GameTest
{
    /// <summary>
    /// A position away from zero, so that a change that lost its position would be noticed where
    /// the tests compare it.
    /// </summary>
    private static readonly Vector3 Somewhere = new(2, 0, 5);

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so these lists start
    /// empty and hold the events of one test.
    /// </summary>
    private readonly List<CollectGoalChangeInfo> _goalChanges = new();
    private readonly List<RemainsChangeInfo> _remainsChanges = new();
    private readonly List<int> _penalties = new();

    [Fact]
    public void A_stage_without_collect_goals_is_completed_at_once()
    {
        // Having nothing to collect counts as done, and that is decided before the limit: even a
        // level with 0 seconds is completed.
        Assert.Equal(Result.Completed, Moves(5).Result);
        Assert.Equal(Result.Completed, Seconds(0f).Result);
    }

    /// <summary>
    /// Each row plays its events on a new stage with one move, one coin and a race of two. The last
    /// two rows show that the race does not take part in completion: the coin alone completes the
    /// stage, the race alone does not.
    /// </summary>
    public static TheoryData<string, Action<GoalController>, Result> ResultCases => new()
    {
        { "nothing yet", _ => { }, Result.None },
        { "the hero died, even with the goal done", g => { Coins(g, 1); g.ObjectDied(FieldObjectId.Hero, Somewhere, false); }, Result.HeroDied },
        { "the last move completes the goal", g => { g.PlayerMadeTurn(); Coins(g, 1); }, Result.Completed },
        { "out of moves", g => g.PlayerMadeTurn(), Result.NotEnoughMoves },
        { "an enemy racer arrived", g => g.RacingGoalDied(true, Somewhere), Result.NotEnoughMoves },
        { "the race done, the coin not", g => { g.RacingGoalDied(false, Somewhere); g.RacingGoalDied(false, Somewhere); }, Result.None },
        { "the coin done, the race not", g => Coins(g, 1), Result.Completed },
    };

    [Theory]
    [MemberData(nameof(ResultCases))]
    public void The_result_puts_a_dead_hero_first_then_the_goals_then_the_limits(string when, Action<GoalController> play, Result expected)
    {
        // With a single move, one PlayerMadeTurn uses up the limit, so the rows can set a finished
        // goal or a dead hero against it.
        GoalController goals = Moves(1, Goal(GoalType.Coin, 1), Goal(GoalType.RacingGoal, 2));

        play(goals);

        Assert.True(expected == goals.Result, when);
    }

    [Fact]
    public void Time_running_out_is_reported_before_moves_running_out()
    {
        GoalController goals = Seconds(1f, Goal(GoalType.Coin, 1), Goal(GoalType.RacingGoal, 1));
        // A lost race gives NotEnoughMoves even on a time level, which lets this test have both
        // failures at once.
        goals.RacingGoalDied(true, Somewhere);
        Assert.Equal(Result.NotEnoughMoves, goals.Result);

        goals.Process(1f);

        Assert.Equal(Result.NotEnoughTime, goals.Result);
    }

    [Fact]
    public void A_hit_with_two_moves_left_costs_the_last_moves_and_the_stage()
    {
        // A hit costs three moves. The counter stops at 0, but the penalty event still says -3 and
        // the statistics go down to 2 - 3 = -1.
        GoalController goals = Listened(Moves(2, Goal(GoalType.Coin, 1)));

        goals.HeroDamaged(DamageType.Spikes);

        Assert.Equal(0, goals.ExtraMovesLeft);
        Assert.Equal(Result.NotEnoughMoves, goals.Result);
        Assert.Equal(new[] { -3 }, _penalties);
        RemainsChangeInfo change = Assert.Single(_remainsChanges);
        Assert.Equal((0, true, false), (change.Remains, change.Instant, change.ShouldTriggerHighlight));
        Assert.Equal(-1, goals.GetStatistics().TurnsRemains);
    }

    [Fact]
    public void A_hit_on_a_time_level_costs_five_seconds_and_the_next_frame_reports_them()
    {
        // The hit takes 5 from 12 seconds and raises the penalty event at once, while the remains
        // event waits for the next Process. That leaves 6.5 seconds, shown as 7.
        GoalController goals = Listened(Seconds(12f, Goal(GoalType.Coin, 1)));

        goals.HeroDamaged(DamageType.Bomb);
        Assert.Equal(new[] { -5 }, _penalties);
        Assert.Empty(_remainsChanges);
        goals.Process(0.5f);

        Assert.Equal(7, Assert.Single(_remainsChanges).Remains);
        Assert.Equal(6.5f, goals.GetStatistics().TimeRemains, 4);
    }

    [Theory]
    [InlineData(2.1f, 3)]
    [InlineData(0.2f, 1)]
    [InlineData(0f, 0)]
    public void Time_left_shows_in_whole_seconds_rounded_up(float seconds, int shown)
    {
        // Rounding up keeps the counter from showing 0 while time is left: 0.2 shows 1, and 0
        // appears together with the failure.
        var time = new TimeGoal(seconds, false);

        Assert.Equal(shown, time.Remains);
        Assert.Equal(seconds <= 0, time.IsFailed());
    }

    [Fact]
    public void A_time_level_with_a_fifth_of_a_second_left_shows_1_and_then_runs_out()
    {
        GoalController goals = Listened(Seconds(1f, Goal(GoalType.Coin, 1)));

        // After 0.8 seconds about 0.2 is left, still shown as 1 and not yet a failure.
        goals.Process(0.8f);
        Assert.Equal(1, _remainsChanges[^1].Remains);
        Assert.Equal(Result.None, goals.Result);
        goals.Process(0.2f);

        Assert.Equal(0, _remainsChanges[^1].Remains);
        Assert.Equal(Result.NotEnoughTime, goals.Result);
        // Passing time is not counted as moves or turns.
        Assert.Equal((0, 0), (goals.MovesSpent, goals.CurrentTurnByStage));
    }

    [Fact]
    public void An_endless_move_stage_stays_at_1000_moves()
    {
        // The 7 moves asked for are ignored and the counter starts at 1000. Moves, the hit and the
        // booster all leave it there, yet each move still counts in MovesSpent and the hit still
        // reports its penalty of -3.
        GoalController goals = Listened(Moves(7, endless: true, Goal(GoalType.Coin, 1)));

        for (int i = 0; i < 3; i++)
        {
            goals.PlayerMadeTurn();
        }

        goals.HeroDamaged(DamageType.Hero);
        goals.ApplyRemainsBooster(Power.Big, Somewhere);

        Assert.Equal(TurnGoal.DefaultEndlessCount, goals.ExtraMovesLeft);
        // The moves are spent, but the stage turn stays at 0 on an endless stage.
        Assert.Equal((3, 0), (goals.MovesSpent, goals.CurrentTurnByStage));
        Assert.All(_remainsChanges, change => Assert.Equal(1000, change.Remains));
        Assert.DoesNotContain(_remainsChanges, change => change.ShouldTriggerHighlight);
        Assert.Equal(new[] { -3 }, _penalties);
        Assert.Equal(-3, goals.GetStatistics().TurnsRemains);
        Assert.Equal(Result.None, goals.Result);
    }

    [Fact]
    public void The_moves_counter_is_highlighted_once_on_the_first_move_that_leaves_five()
    {
        // The counter runs 6, 5, 4, 3. The highlight belongs to the step that reaches five, not to
        // each step at or below it.
        GoalController goals = Listened(Moves(7, Goal(GoalType.Coin, 1)));

        for (int i = 0; i < 4; i++)
        {
            goals.PlayerMadeTurn();
        }

        Assert.Equal(new[] { false, true, false, false }, _remainsChanges.Select(change => change.ShouldTriggerHighlight));
        Assert.Equal(new[] { 6, 5, 4, 3 }, _remainsChanges.Select(change => change.Remains));
    }

    [Fact]
    public void Snow_targets_grow_with_every_snow_created()
    {
        // Two new snows raise the need from 4 to 6, and one death brings it to 5. Creation is
        // reported with a delta of 1, collecting with -1.
        GoalController goals = Listened(Moves(9, Goal(GoalType.Snow, 4)));

        goals.SnowCreated(Somewhere);
        goals.SnowCreated(Somewhere);
        goals.ObjectDied(FieldObjectId.Snow, Somewhere, false);

        Assert.Equal(5, goals.GetRemains(GoalType.Snow));
        Assert.Equal(new[] { (5, 1), (6, 1), (5, -1) }, _goalChanges.Select(change => (change.Remains, change.Delta)));
        Assert.All(_goalChanges, change => Assert.Equal((GoalType.Snow, FieldObjectId.Snow), (change.GoalType, change.TargetType)));
        // The offset takes the created snow off the collected count: 1 - 2 = -1, so the value may
        // be negative.
        Assert.Equal((1, -1), (goals.GetTotalCollectedGoalsCount(), goals.GetCollectedGoalsCountWithOffset()));
    }

    [Fact]
    public void A_snow_goal_knows_how_much_it_grew()
    {
        // The growth is kept apart in DynamicOffset, so collecting lowers Remains but not the
        // offset.
        var snow = new DynamicCollectGoal(4);

        snow.OnObjectCreated();
        snow.OnObjectCreated();
        snow.Collect();

        Assert.Equal((5, 2, false), (snow.Remains, snow.DynamicOffset, snow.IsComplete()));
    }

    [Fact]
    public void A_race_counts_the_players_racers_and_is_lost_for_good_by_an_enemy()
    {
        // The race drops out of GetGoals and reports its progress through the same change event as
        // the collect goals. An enemy arrival raises no change event, and buying moves does not
        // undo the lost race.
        GoalController goals = Listened(Moves(9, Goal(GoalType.Coin, 1), Goal(GoalType.RacingGoal, 2)));

        goals.RacingGoalDied(false, Somewhere);
        CollectGoalChangeInfo change = Assert.Single(_goalChanges);
        Assert.Equal((GoalType.RacingGoal, 1, -1, FieldObjectId.RacingGoal), (change.GoalType, change.Remains, change.Delta, change.TargetType));
        goals.RacingGoalDied(true, Somewhere);
        goals.PlayerTurnsReset(5);

        Assert.Single(_goalChanges);
        Assert.Equal(Result.NotEnoughMoves, goals.Result);
        Assert.Equal(new[] { GoalType.Coin }, goals.GetGoals());
    }

    [Fact]
    public void Racer_arrivals_big_box_keys_and_snow_are_ignored_without_their_goals()
    {
        // The same events change results or totals once a matching goal exists or hidden goals are
        // set; here just the coin is left to count.
        GoalController goals = Listened(Moves(9, Goal(GoalType.Coin, 1)));

        goals.RacingGoalDied(true, Somewhere);
        goals.SnowCreated(Somewhere);
        goals.ObjectDied(FieldObjectId.BigBoxKey, Somewhere, false);
        goals.ObjectDied(FieldObjectId.RacingGoal, Somewhere, false);

        Assert.Empty(_goalChanges);
        Assert.Equal(Result.None, goals.Result);
        Assert.Equal(1, goals.GetTotalRemainsGoalsCount());
    }

    /// <summary>
    /// Some deaths count for a goal with another name: Simple for EnemyStatic, SmallMovable for
    /// EnemyMovable. A merge object that comes from a container counts as level 3.
    /// </summary>
    [Theory]
    [InlineData(FieldObjectId.Simple, false, GoalType.EnemyStatic)]
    [InlineData(FieldObjectId.Coin, false, GoalType.Coin)]
    [InlineData(FieldObjectId.ShootToBossFire, false, GoalType.ShootToBoss)]
    [InlineData(FieldObjectId.CollectSpawnerBottle, false, GoalType.SpawnerBottle)]
    [InlineData(FieldObjectId.TurnBasedGoal, false, GoalType.TurnBasedSimple)]
    [InlineData(FieldObjectId.SmallMovable, false, GoalType.EnemyMovable)]
    [InlineData(FieldObjectId.MergeObject, true, GoalType.MergeObjectLevel3)]
    public void A_dead_object_counts_for_its_own_goal_only(FieldObjectId id, bool fromContainer, GoalType counted)
    {
        // The goals stand side by side with three each, so a death that also counted for a second
        // goal would show up in the check of the others.
        GoalType[] all = { GoalType.Coin, GoalType.EnemyStatic, GoalType.ShootToBoss, GoalType.SpawnerBottle, GoalType.TurnBasedSimple, GoalType.EnemyMovable, GoalType.MergeObjectLevel2, GoalType.MergeObjectLevel3 };
        GoalController goals = Listened(Moves(9, all.Select(type => Goal(type, 3)).ToArray()));

        goals.ObjectDied(id, Somewhere, fromContainer);

        CollectGoalChangeInfo change = Assert.Single(_goalChanges);
        Assert.Equal((counted, 2, -1, id, Somewhere), (change.GoalType, change.Remains, change.Delta, change.TargetType, change.TargetPosition));
        Assert.All(all.Where(type => type != counted), type => Assert.Equal(3, goals.GetRemains(type)));
    }

    [Fact]
    public void Merge_objects_count_by_their_level_and_never_when_dying_on_the_field()
    {
        GoalController goals = Listened(Moves(9, Goal(GoalType.MergeObjectLevel2, 2), Goal(GoalType.MergeObjectLevel3, 2)));

        // Dying on the field and merging at level 1 count for nothing; levels 2 and 3 each take
        // one from their own goal.
        goals.ObjectDied(FieldObjectId.MergeObject, Somewhere, false);
        goals.MergeObjectDied(1, Somewhere);
        goals.MergeObjectDied(2, Somewhere);
        goals.MergeObjectDied(3, Somewhere);

        Assert.Equal(new[] { GoalType.MergeObjectLevel2, GoalType.MergeObjectLevel3 }, _goalChanges.Select(change => change.GoalType));
        Assert.Equal((1, 1), (goals.GetRemains(GoalType.MergeObjectLevel2), goals.GetRemains(GoalType.MergeObjectLevel3)));
        // Each goal has one left and one collected, while both totals read 4, twice the sum of the
        // two goals.
        Assert.Equal(4, goals.GetTotalRemainsGoalsCount());
        Assert.Equal(4, goals.GetTotalCollectedGoalsCount());
    }

    [Fact]
    public void A_goal_counts_past_its_need_and_hidden_keys_join_the_totals()
    {
        // Five coins for a need of three leave 0 and not -2, but all five count as collected. With
        // two hidden goals, one key leaves 0 + 1 = 1 to go and 5 + 1 = 6 collected.
        GoalController goals = Moves(9, Goal(GoalType.Coin, 3));
        goals.SetHiddenGoalsCount(2);

        Coins(goals, 5);
        goals.ObjectDied(FieldObjectId.BigBoxKey, Somewhere, false);

        Assert.Equal(0, goals.GetRemains(GoalType.Coin));
        Assert.False(goals.HasGoal(GoalType.Coin));
        Assert.Equal((1, 6), (goals.GetTotalRemainsGoalsCount(), goals.GetTotalCollectedGoalsCount()));
        Assert.Empty(goals.GetUnfinishedGoals());
        Assert.Equal(new[] { (GoalType.Coin, true) }, goals.GetCompleteStatus());
    }

    [Theory]
    [InlineData(Power.Tiny, 1, 3)]
    [InlineData(Power.Small, 2, 5)]
    [InlineData(Power.Normal, 3, 7)]
    [InlineData(Power.Big, 5, 10)]
    public void A_remains_booster_grants_moves_or_seconds_by_its_power(Power power, int moves, int seconds)
    {
        // The first argument picks the unit: true gives moves, false gives seconds.
        Assert.Equal(moves, GoalController.BoosterPowerToRemains(true, power));
        Assert.Equal(seconds, GoalController.BoosterPowerToRemains(false, power));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_power_outside_the_table_is_an_error_naming_power(int power)
    {
        // A cast to an enum is not checked by the language, so a number without a named power does
        // reach the method and must be refused there.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GoalController.BoosterPowerToRemains(true, (Power)power));

        Assert.Equal("power", error.ParamName);
        Assert.Equal((Power)power, error.ActualValue);
    }

    [Fact]
    public void A_collected_remains_booster_adds_to_the_limit_but_not_to_the_statistics()
    {
        // Only the move controller is listened to, so the list of changes holds its events alone.
        // Its counter goes from 4 to 4 + 3 = 7, while the statistics stay at 4 because a booster
        // is not part of them.
        GoalController moves = Listened(Moves(4, Goal(GoalType.Coin, 1)));
        GoalController time = Seconds(4f, Goal(GoalType.Coin, 1));

        moves.ApplyRemainsBooster(Power.Normal, Somewhere);
        time.ApplyRemainsBooster(Power.Normal, Somewhere);

        Assert.Equal(7, moves.ExtraMovesLeft);
        RemainsChangeInfo change = Assert.Single(_remainsChanges);
        Assert.Equal((7, false, Somewhere), (change.Remains, change.Instant, change.ObjectPosition));
        Assert.Equal(4, moves.GetStatistics().TurnsRemains);
        // A frame of zero length runs the update without using up time, so the 4 seconds in the
        // statistics can be compared exactly.
        time.Process(0f);
        Assert.Equal(4f, time.GetStatistics().TimeRemains);
        Assert.Equal(Result.None, time.Result);
    }

    [Fact]
    public void A_continuation_adds_moves_and_switches_support_to_its_limits_but_a_dead_hero_stays_dead()
    {
        // The single move is used up first, so the continuation has a lost stage to bring back.
        GoalController goals = Listened(Moves(1, Goal(GoalType.Coin, 1)));
        goals.PlayerMadeTurn();
        Assert.Equal(Result.NotEnoughMoves, goals.Result);

        goals.PlayerTurnsReset(5);
        // A time continuation does nothing on a move level: the count of two changes below is the
        // move made and the five moves bought.
        goals.PlayerTimeReset(5);

        Assert.Equal((5, true, Result.None), (goals.ExtraMovesLeft, goals.ContinuationPurchased, goals.Result));
        Assert.Equal(2, _remainsChanges.Count);
        goals.ObjectDied(FieldObjectId.Hero, Somewhere, false);
        // Buying moves lifts a limit failure but not the hero's death, so the result stays
        // HeroDied.
        goals.PlayerTurnsReset(5);
        Assert.Equal(Result.HeroDied, goals.Result);
    }

    [Fact]
    public void A_continuation_of_the_other_kind_of_limit_does_nothing()
    {
        // A time level ignores bought moves completely: no event is raised and the purchase is not
        // marked.
        GoalController goals = Listened(Seconds(3f, Goal(GoalType.Coin, 1)));

        goals.PlayerTurnsReset(5);

        Assert.False(goals.ContinuationPurchased);
        Assert.Empty(_remainsChanges);
    }

    [Fact]
    public void Moves_carried_over_replace_the_limit_and_earlier_stages_count_for_the_level_turn()
    {
        GoalController goals = Moves(20, Goal(GoalType.Coin, 1));

        // The 20 moves are replaced by 6, not added to, and one move leaves 5. The level turn is
        // the offset of 4 plus this stage's one turn. Unlike a booster, the forced limit does show
        // in the statistics.
        goals.ForceSetRemains(6);
        goals.TurnsOffset = 4;
        goals.PlayerMadeTurn();

        Assert.Equal((5, 1, 5), (goals.ExtraMovesLeft, goals.CurrentTurnByStage, goals.CurrentTurnByLevel));
        Assert.Equal(5, goals.GetStatistics().TurnsRemains);
    }

    [Fact]
    public void Closeness_lists_each_goal_by_its_type_name_then_the_limit()
    {
        // One of three coins leaves 2, and one of eight moves leaves 7. After 0.7 of 30 seconds
        // the data holds 29, the whole seconds left rounded down, while the shown counter rounds
        // up.
        GoalController moves = Moves(8, Goal(GoalType.Coin, 3), Goal(GoalType.Snow, 2));
        GoalController time = Seconds(30f, Goal(GoalType.Grass, 4));
        Coins(moves, 1);
        moves.PlayerMadeTurn();
        time.Process(0.7f);

        Assert.Equal(new Dictionary<string, int> { ["Coin"] = 2, ["Snow"] = 2, ["Turns"] = 7 }, moves.GetStatistics().ClosenessData);
        Assert.Equal(new Dictionary<string, int> { ["Grass"] = 4, ["Time"] = 29 }, time.GetStatistics().ClosenessData);
        // Repeated calls return the same object, so a caller that keeps it or changes it shares it
        // with the others.
        Assert.Same(moves.GetStatistics(), moves.GetStatistics());
    }

    [Fact]
    public void The_last_almost_finished_goal_is_named_only_when_it_is_the_only_one_and_moves_are_short()
    {
        // A goal with one left is named if no other goal is also down to one and at most three
        // moves remain. The coin qualifies beside two grass, but not beside one grass, nor with
        // four moves left, nor on a time level.
        GoalController one = Moves(3, Goal(GoalType.Coin, 1), Goal(GoalType.Grass, 2));
        GoalController two = Moves(3, Goal(GoalType.Coin, 1), Goal(GoalType.Grass, 1));
        GoalController plenty = Moves(4, Goal(GoalType.Coin, 1));

        Assert.Equal(GoalType.Coin, one.GetLastAlmostFinishedGoal());
        Assert.Null(two.GetLastAlmostFinishedGoal());
        Assert.Null(plenty.GetLastAlmostFinishedGoal());
        Assert.Null(Seconds(2f, Goal(GoalType.Coin, 1)).GetLastAlmostFinishedGoal());
    }

    [Fact]
    public void Goal_types_list_their_counting_ids_in_a_new_array_each_time()
    {
        // The list of ids depends on the goal type and not on the stage, so a controller without
        // goals is enough.
        GoalController goals = Moves(1);

        FieldObjectId[] coin = goals.GoalToFieldObjectIds(GoalType.Coin);
        // Overwriting the returned array must not reach the next caller, which the second call
        // below checks.
        coin[0] = FieldObjectId.None;

        Assert.Equal(new[] { FieldObjectId.Coin, FieldObjectId.Simple }, goals.GoalToFieldObjectIds(GoalType.Coin));
        Assert.Equal(new[] { FieldObjectId.ShootToBossBomber, FieldObjectId.ShootToBossFire }, goals.GoalToFieldObjectIds(GoalType.ShootToBoss));
        Assert.Empty(goals.GoalToFieldObjectIds(GoalType.Hidden));
        // The list can be empty for a goal that does count deaths: a dead TurnBasedGoal lowers
        // TurnBasedSimple. Neither is each listed id counted, since a dead Simple goes to
        // EnemyStatic and not to Coin.
        Assert.Empty(goals.GoalToFieldObjectIds(GoalType.TurnBasedSimple));
    }

    [Fact]
    public void A_second_goal_of_a_type_adds_its_value_to_the_first()
    {
        // Coins add up to 2 + 3 = 5 and snow to 1 + 2 = 3. Each type appears once, in the place of
        // its first goal, and the doubled type is written to the log.
        GoalController goals = Moves(9, Goal(GoalType.Coin, 2), Goal(GoalType.Snow, 1), Goal(GoalType.Coin, 3), Goal(GoalType.Snow, 2));

        Coins(goals, 4);

        Assert.Equal(new[] { GoalType.Coin, GoalType.Snow }, goals.GetGoals());
        Assert.Equal((1, 3), (goals.GetRemains(GoalType.Coin), goals.GetRemains(GoalType.Snow)));
        Assert.Equal(4, goals.GetCollectedGoalsCountWithOffset());
        Assert.Contains(Logged, line => line.Text.Contains("more than one Coin goal"));
    }

    private static LevelSettings.Goal Goal(GoalType type, int value) => new() { type = type, value = value };

    /// <summary>
    /// Lets a test list its goals right after the move count, since a params argument can't follow
    /// an omitted optional flag as neatly.
    /// </summary>
    private static GoalController Moves(int moves, params LevelSettings.Goal[] goals) => Moves(moves, false, goals);

    private static GoalController Moves(int moves, bool endless, params LevelSettings.Goal[] goals) =>
        new(new LevelSettings { movesOrTimeLimit = true, endlessLevel = endless, goals = goals.ToList() }, moves);

    /// <summary>
    /// The controller takes a whole number, so a fraction would be cut off here; shorter times are
    /// reached by calling Process.
    /// </summary>
    private static GoalController Seconds(float seconds, params LevelSettings.Goal[] goals) =>
        new(new LevelSettings { movesOrTimeLimit = false, goals = goals.ToList() }, (int)seconds);

    /// <summary>
    /// Each coin dies on the field and not from a container, and the calls may go past what the
    /// goal needs.
    /// </summary>
    private static void Coins(GoalController goals, int count)
    {
        for (int i = 0; i < count; i++)
        {
            goals.ObjectDied(FieldObjectId.Coin, Somewhere, false);
        }
    }

    /// <summary>
    /// Subscribe before playing the events, because earlier changes are not recorded. Returns the
    /// same controller so that it can wrap a factory call. Two controllers listened to in one test
    /// would write to the same lists.
    /// </summary>
    private GoalController Listened(GoalController goals)
    {
        goals.OnGoalChanged += _goalChanges.Add;
        goals.OnRemainsChanged += _remainsChanges.Add;
        goals.OnDamagePenalty += _penalties.Add;
        return goals;
    }
}
